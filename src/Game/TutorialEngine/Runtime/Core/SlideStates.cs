using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Core;

/// <summary>What opening a slide does.</summary>
public class SliderOpenState
{
    /// <summary>Seconds handed to the message's opening animation.</summary>
    public float DelayTime;

    /// <summary>Seconds of unscaled time the full-screen click blocker stays up; 0 for none.</summary>
    public float ClicksDisablerTimer;

    public bool IsDisableAllButtons;

    public bool IsStopTime;

    /// <summary>Buttons that stay usable while all the others are switched off.</summary>
    public List<GameObject> OpenTriggers = new();

    /// <summary>Scene objects to show or behaviours to enable; other entries are skipped.</summary>
    public List<object?> ObjectsToEnable = new();

    /// <summary>Scene objects to hide or behaviours to disable; other entries are skipped.</summary>
    public List<object?> ObjectsToDisable = new();

    public UiEvent OnOpen { get; } = new();
}

/// <summary>What closing a slide does, and what closes it.</summary>
public class SliderCloseState
{
    /// <summary>Seconds handed to the message's closing animation.</summary>
    public float DelayTime;

    public bool IsEnableAllButtons;

    /// <summary>Writes the time scale saved at the opening back when the slide closes.</summary>
    public bool IsLaunchTime = true;

    /// <summary>Activating one of these closes the slide.</summary>
    public List<GameObject> CloseTriggers = new();

    /// <summary>Close on a completed click rather than on the pointer going down.</summary>
    public bool IsCloseByClick;

    public List<object?> ObjectsToEnable = new();

    public List<object?> ObjectsToDisable = new();

    public UiEvent OnClose { get; } = new();
}
