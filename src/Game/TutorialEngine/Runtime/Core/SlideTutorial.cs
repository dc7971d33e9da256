using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace TutorialEngine.Runtime.Core;

/// <summary>
/// One step of a lesson. Opening it can stop game time, block clicks for a moment, show and hide objects,
/// switch off every button but its triggers and show its message, arrow and glow; activating one of its close
/// triggers closes it, and the engine goes on with the branch's next slide.
/// </summary>
public class SlideTutorial
{
    public string Name = "";

    public SlideTriggerType ActivationType;

    public AnimationObjects AnimObjects = new();

    public SliderOpenState OpenState = new();

    public SliderCloseState ClosedState = new();

    /// <summary>The slide's place in its branch, set when the engine initialises.</summary>
    public int ID;

    /// <summary>The id of the slide after this one; -1 until the engine numbers the slides.</summary>
    public int NextSlide = -1;

    /// <summary>The time scale saved when this slide stopped time; written back when it closes.</summary>
    public float TimeScaleLast = 1;

    private readonly List<EventTutorial> _triggers = new();
    private readonly List<Button> _buttonsToDisable = new();
    private Action<BranchTutorial, SlideTutorial>? _onOpen;
    private Action<BranchTutorial, SlideTutorial>? _onClose;
    private Action<bool, List<GameObject>>? _onChangeButtonsState;
    private Action? _timeChanged;
    private ProjectEvent? _projectActivateEvent;
    private BranchTutorial? _branch;
    private GameObject? m_ClickBlocker;
    private GameHost? _host;

    /// <summary>The trigger components this slide has added to its close-trigger objects.</summary>
    public IReadOnlyList<EventTutorial> Triggers => _triggers;

    /// <summary>Stores the engine's callbacks and the owning branch; <paramref name="host"/> is the scene's host.</summary>
    public void SetEvents(Action<BranchTutorial, SlideTutorial>? onOpen, Action<BranchTutorial, SlideTutorial>? onClose,
        Action<bool, List<GameObject>>? onChangeButtonsState, Action? timeChanged, BranchTutorial branch, GameHost host)
    {
        _onOpen = onOpen;
        _onClose = onClose;
        _onChangeButtonsState = onChangeButtonsState;
        _timeChanged = timeChanged;
        _branch = branch;
        _host = host;
    }

    public void SetClicksBlocker(GameObject blocker) => m_ClickBlocker = blocker;

    /// <summary>Stores the callbacks and opens at once unless the slide waits for its project event.</summary>
    public void Activate(Action<BranchTutorial, SlideTutorial>? onOpen, Action<BranchTutorial, SlideTutorial>? onClose,
        Action<bool, List<GameObject>>? onChangeButtonsState, BranchTutorial branch, Action? timeChanged)
    {
        _onOpen = onOpen;
        _onClose = onClose;
        _onChangeButtonsState = onChangeButtonsState;
        _branch = branch;
        _timeChanged = timeChanged;
        if (ActivationType == SlideTriggerType.Default)
            Open();
    }

    /// <summary>Opens the slide when it is its branch's next slide and no other branch is being played.</summary>
    public void Open()
    {
        if (_branch == null || _host == null || _branch.NextSlideID != ID)
            return;
        if (Tutorial.Instance?.GetActiveBranch is { } active && active != _branch)
            return;
        if (m_ClickBlocker != null && OpenState.ClicksDisablerTimer != 0)
            BlockClicks(m_ClickBlocker, OpenState.ClicksDisablerTimer).Forget(_host.Log);
        RemoveTriggerFromObjects();
        if (OpenState.IsStopTime)
        {
            TimeScaleLast = _host.Time.TimeScale;
            _host.Time.TimeScale = 0;
            _timeChanged?.Invoke();
        }
        SetObjects(OpenState.ObjectsToEnable, true);
        SetObjects(OpenState.ObjectsToDisable, false);
        if (OpenState.IsDisableAllButtons)
            SetButtonsState(false);
        AddTriggersToObjects(ClosedState.CloseTriggers, ClosedState.IsCloseByClick, Close);
        OpenState.OnOpen.Invoke();
        _onOpen?.Invoke(_branch, this);
        // A project event opens its slide once.
        _projectActivateEvent?.RemoveListener(Open);
        AnimObjects.SetState(true, OpenState.DelayTime, null);
    }

    /// <summary>The close triggers' listener: disarms them and closes the message; <see cref="CloseCallBack"/> follows.</summary>
    public void Close()
    {
        RemoveTriggerFromObjects();
        AnimObjects.SetState(false, ClosedState.DelayTime, CloseCallBack);
    }

    /// <summary>Runs when the message has finished closing: objects, buttons, time, the authored event, then the engine.</summary>
    public void CloseCallBack()
    {
        SetObjects(ClosedState.ObjectsToEnable, true);
        SetObjects(ClosedState.ObjectsToDisable, false);
        if (ClosedState.IsEnableAllButtons)
            SetButtonsState(true);
        if (ClosedState.IsLaunchTime && _host != null)
        {
            _host.Time.TimeScale = TimeScaleLast;
            _timeChanged?.Invoke();
        }
        ClosedState.OnClose.Invoke();
        if (_branch != null)
            _onClose?.Invoke(_branch, this);
    }

    /// <summary>Makes the event open this slide when it fires.</summary>
    public void SubscribeToProjectEvent(ProjectEvent projectEvent)
    {
        _projectActivateEvent = projectEvent;
        projectEvent.AddListener(Open);
    }

    /// <summary>Adds a trigger component raising <paramref name="callback"/> to each object and remembers it.</summary>
    public void AddTriggersToObjects(List<GameObject> objects, bool click, Action callback)
    {
        foreach (var target in objects)
        {
            if (target == null || target.IsDestroyed)
                continue;
            var trigger = target.AddComponent(new EventTutorial { click = click });
            trigger.onClick.AddListener(callback);
            _triggers.Add(trigger);
        }
    }

    public void RemoveTriggerFromObjects()
    {
        foreach (var trigger in _triggers)
        {
            if (!trigger.IsDestroyed)
                trigger.Host.Destroy(trigger);
        }
        _triggers.Clear();
    }

    /// <summary>
    /// Off: records every engine button of the scene and switches off those that are not this slide's triggers.
    /// On: switches every recorded button back on, also those that were off before. Either way the engine hears of it.
    /// </summary>
    public void SetButtonsState(bool isActive)
    {
        var triggers = OpenState.OpenTriggers.Concat(ClosedState.CloseTriggers).ToList();
        if (!isActive)
        {
            _buttonsToDisable.Clear();
            if (_host != null)
                _buttonsToDisable.AddRange(_host.Scenes.FindObjectsOfType<Button>(includeInactive: true));
            foreach (var button in _buttonsToDisable)
                if (!ClosedState.CloseTriggers.Contains(button.GameObject) && !OpenState.OpenTriggers.Contains(button.GameObject))
                    button.Enabled = false;
        }
        else
        {
            foreach (var button in _buttonsToDisable)
                if (!button.IsDestroyed)
                    button.Enabled = true;
        }
        _onChangeButtonsState?.Invoke(isActive, triggers);
    }

    private static void SetObjects(List<object?> entries, bool show)
    {
        foreach (var entry in entries)
        {
            switch (entry)
            {
                case GameObject { IsDestroyed: false } go:
                    go.SetActive(show);
                    break;
                case Component { IsDestroyed: false } behaviour:
                    behaviour.Enabled = show;
                    break;
            }
        }
    }

    private async Task BlockClicks(GameObject blocker, float seconds)
    {
        blocker.SetActive(true);
        await _host!.MainLoop.Delay(seconds, DelayTime.Unscaled);
        if (!blocker.IsDestroyed)
            blocker.SetActive(false);
    }
}
