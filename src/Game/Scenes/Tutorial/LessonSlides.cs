using RailHaul.Engine.Core;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Core;

namespace Scenes.Tutorial;

/// <summary>The ways the game's lessons open and close their slides.</summary>
public static class LessonSlides
{
    /// <summary>Only the slide's triggers can be pressed while it is open; every button comes back when it closes.</summary>
    public static SlideTutorial OnlyTriggers(this SlideTutorial slide)
    {
        slide.OpenState.IsDisableAllButtons = true;
        slide.ClosedState.IsEnableAllButtons = true;
        return slide;
    }

    /// <summary>The mark the slide points with.</summary>
    public static TutorialPointer Mark(this SlideTutorial slide) => TutorialRig.MarkOf(slide);

    /// <summary>Closed by a completed click on <paramref name="target"/>, or by the pointer going down on it.</summary>
    public static SlideTutorial ClosedBy(this SlideTutorial slide, GameObject? target, bool click = true)
    {
        if (target != null)
            slide.ClosedState.CloseTriggers.Add(target);
        slide.ClosedState.IsCloseByClick = click;
        return slide;
    }

    /// <summary>
    /// Closed by a trigger object of its own that is shown only while the slide is open (so a lever trigger on
    /// it arms when the slide opens and not before).
    /// </summary>
    public static SlideTutorial ClosedByOwnTrigger(this SlideTutorial slide, TutorialRig rig, string name, Func<GameObject, Component> trigger)
    {
        var holder = new GameObject(rig.Container.Host, "Trigger_" + name, rig.Marks.Transform);
        holder.SetActive(false);
        trigger(holder);
        slide.OpenState.ObjectsToEnable.Add(holder);
        slide.ClosedState.ObjectsToDisable.Add(holder);
        return slide.ClosedBy(holder);
    }

    /// <summary>
    /// The slide waits until <paramref name="condition"/> holds, checked every frame, and the scene change that
    /// brought the scene has finished (a slide stopping time under the loading screen would hold the loading up).
    /// </summary>
    public static SlideTutorial OpensWhen(this SlideTutorial slide, TutorialRig rig, int branch, int index, Func<bool> condition)
    {
        slide.ActivationType = SlideTriggerType.ProjectTrigger;
        var host = rig.Container.Host;
        var holder = new GameObject(host, "When_" + slide.Name, rig.Marks.Transform);
        holder.AddComponent(new ConditionTrigger
        {
            Condition = () => host.Scenes.GetSceneByName(GameContent.Loader) == null && condition(), Listener = rig.Listener, BranchID = branch, SlideID = index,
        });
        return slide;
    }
}
