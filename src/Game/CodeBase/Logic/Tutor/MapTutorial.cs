using CodeBase.Infostructure.Input;

namespace CodeBase.Logic.Tutor;

/// <summary>The map's tutorial controller; its slides can hold the map still while they point at something on it.</summary>
public class MapTutorial : TutorialController
{
    /// <summary>Switches the map's touch controls off (for a slide's authored event).</summary>
    public void FixMapCamera() => InputService.Container(Host).touchControls.Disable();

    /// <summary>Switches the map's touch controls back on.</summary>
    public void ReturnValuesMap() => InputService.Container(Host).touchControls.Enable();
}
