using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Logic.Tutor;

/// <summary>
/// Adjusts a scene for a player who has not finished a mission yet: each time <see cref="Checked"/> is raised
/// (after each scene has loaded, and when the shop closes) it hides its objects and raises its events; it shows
/// nothing again.
/// </summary>
public class TutorAdjust : Component
{
    /// <summary>Raised after a scene has loaded, and when the shop closes.</summary>
    public static Action? Checked;

    public List<GameObject> disableOnTutorial = new();

    public List<UiEvent?> events = new();

    private IMissionService? _missionService;

    protected override void OnEnable() => Checked += Check;

    protected override void OnDisable() => Checked -= Check;

    public void Check()
    {
        _missionService = AllServices.Container.Single<IMissionService>();
        if (_missionService == null || _missionService.GetCountOfCompletedMissions(true) > 0)
            return;
        foreach (var target in disableOnTutorial)
            if (!target.IsDestroyed)
                target.SetActive(false);
        foreach (var authored in events)
            authored?.Invoke();
    }
}
