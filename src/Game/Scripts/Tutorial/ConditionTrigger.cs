using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;
using TutorialEngine.Runtime.Core;

namespace Scripts.Tutorial;

/// <summary>
/// Ties a slide to a state of the game that has no event of its own, checked once a frame. While the condition
/// holds it raises its event, to which it subscribes its slide (through the trigger listener, so a branch already
/// done is left alone) once the engine is up; on a slide's close-trigger object it closes that slide.
/// </summary>
public class ConditionTrigger : Component, IUpdatable
{
    public Func<bool> Condition = () => false;

    public TutorialTriggerListener? Listener;

    /// <summary>The branch and slide to open; -1 when the trigger only closes a slide.</summary>
    public int BranchID = -1;

    public int SlideID = -1;

    private bool _subscribed;

    private event Action? Raised;

    public void Update()
    {
        // Its slide has opened (opening drops the listener), or its branch was done before: nothing more to watch.
        if (_subscribed && Raised == null)
        {
            Enabled = false;
            return;
        }
        if (!Condition())
            return;
        var engine = Listener?.GetComponent<TutorialEngine.Runtime.Core.Tutorial>();
        if (Listener is { IsReady: true } && engine != null && BranchID >= 0 && !engine.branches.Any(b => b.ID == BranchID && b.isOpen))
        {
            Enabled = false;
            return;
        }
        // A lesson's first slide waits while another lesson runs; a branch the scene does not offer is left alone.
        if (SlideID == 0 && engine is { IsTutorialActive: true })
            return;
        if (!_subscribed && Listener is { IsReady: true } && engine != null)
        {
            Listener.Triggered(BranchID, SlideID, new ProjectEvent(a => Raised += a, a => Raised -= a));
            _subscribed = true;
        }
        Raised?.Invoke();
        GetComponent<EventTutorial>()?.onClick.Invoke();
    }
}
