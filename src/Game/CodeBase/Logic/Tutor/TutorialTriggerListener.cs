using CodeBase.UI.Windows.MapScreen;
using RailHaul.Engine.Core;
using TutorialEngine.Runtime.Core;

namespace CodeBase.Logic.Tutor;

/// <summary>
/// Links slides to game events: a linked slide that is a branch's first slide is subscribed when the engine
/// initialises, a later one when the slide before it closes; game code can subscribe a slide to its own event.
/// </summary>
public class TutorialTriggerListener : Component
{
    public List<SliderTriggerLink> SliderTriggers = new();

    private Tutorial? m_Tutorial;

    /// <summary>Whether <see cref="Init"/> has found the engine.</summary>
    public bool IsReady => m_Tutorial != null;

    public void Init()
    {
        m_Tutorial = GetComponent<Tutorial>();
        if (m_Tutorial == null)
            return;
        m_Tutorial.m_SliderClosed += LinkNextSlide;
        m_Tutorial.m_SlideOpen += SlideOpen;
        LinkSliders();
    }

    public void LinkSliders()
    {
        foreach (var link in SliderTriggers)
            if (link.SliderID == 0 && m_Tutorial!.branches.Any(b => !b.isDone && b.ID == link.BranchID))
                Subscribe(link);
    }

    public void LinkNextSlide(BranchTutorial branch, SlideTutorial slide) =>
        Subscribe(SliderTriggers.FirstOrDefault(l => l.BranchID == branch.ID && l.SliderID == slide.NextSlide));

    public void Subscribe(SliderTriggerLink? link)
    {
        if (link == null || m_Tutorial == null)
            return;
        var branch = m_Tutorial.branches.FirstOrDefault(b => b.ID == link.BranchID && b.isOpen && !b.isDone);
        var slide = branch?.Get(link.SliderID);
        if (slide == null || link.SliderTrigger != TutorialTriggers.RepairTrain)
            return;
        var workshop = Host.Scenes.FindObjectOfType<WorkshopUI>(includeInactive: true)
                       ?? throw new InvalidOperationException("Tutorial: object to subscribe not found, for RepairTrain");
        slide.SubscribeToProjectEvent(new ProjectEvent(a => workshop.Action_WindowOpen += a, a => workshop.Action_WindowOpen -= a));
    }

    /// <summary>Subscribes the slide <paramref name="slideID"/> of the first branch <paramref name="branchID"/> not done to a game event.</summary>
    public void Triggered(int branchID, int slideID, ProjectEvent projectEvent)
    {
        if (Tutorial.Instance == null || branchID < 0 || slideID < 0 || m_Tutorial == null)
            return;
        m_Tutorial.branches.FirstOrDefault(b => !b.isDone && b.ID == branchID)?.Get(slideID)?.SubscribeToProjectEvent(projectEvent);
    }

    public void SendEvent(BranchTutorial branch, SlideTutorial slide, bool closed)
    {
    }

    public void SlideOpen(BranchTutorial branch, SlideTutorial slide)
    {
    }
}
