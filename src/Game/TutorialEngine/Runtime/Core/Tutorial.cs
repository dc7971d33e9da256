using CodeBase.Logic.Tutor;
using RailHaul.Engine.Core;

namespace TutorialEngine.Runtime.Core;

/// <summary>
/// The tutorial engine of a scene: its authored branches of slides, which one is being played and whether a
/// slide is open or waiting for its event. The scene's tutorial controller initialises it before the scene's
/// windows and activates it once the scene has loaded; completion is saved through <see cref="SaveData"/>.
/// </summary>
public class Tutorial : Component
{
    /// <summary>The engine initialised last; the window selectors ask it whether a lesson runs.</summary>
    public static Tutorial? Instance;

    public List<BranchTutorial> branches = new();

    /// <summary>True while a slide is open or waiting for its project event.</summary>
    public bool IsTutorialActive;

    /// <summary>The full-screen object that takes every click while a slide's click blocker is up.</summary>
    public GameObject? ClickBlocker;

    /// <summary>Where completed branches are stored; nothing is read or saved without it.</summary>
    public TutorialSaveData? SaveData;

    private BranchTutorial? m_ActiveBranch;

    /// <summary>Raised when a slide has closed, before the next one is activated.</summary>
    public event Action<BranchTutorial, SlideTutorial>? m_SliderClosed;

    /// <summary>Raised when a slide is activated.</summary>
    public event Action<BranchTutorial, SlideTutorial>? m_SlideOpen;

    /// <summary>Raised when a slide switches all buttons off (false) or on (true), with its open and close triggers.</summary>
    public event Action<bool, List<GameObject>>? m_ChangeButtonsState;

    /// <summary>Raised after a slide stopped or restored game time.</summary>
    public event Action? m_TimeChanged;

    /// <summary>The branch being played, or none.</summary>
    public BranchTutorial? GetActiveBranch => m_ActiveBranch;

    /// <summary>Numbers the slides, hands them the engine's callbacks and marks the branches completed earlier.</summary>
    public void Init()
    {
        Instance = this;
        foreach (var branch in branches)
        {
            branch.InitSlidesID();
            foreach (var slide in branch.Slides)
            {
                slide.SetEvents(OnOpenSlide, OnCloseSlide, OnChangeButtonsState, TimeChanged, branch, Host);
                if (ClickBlocker != null)
                    slide.SetClicksBlocker(ClickBlocker);
            }
        }
        if (SaveData == null)
            return;
        foreach (var record in SaveData.LoadData().Branches)
        {
            var branch = branches.FirstOrDefault(b => b.ID == record.ID);
            if (branch != null)
                branch.isDone = record.IsCompleted;
        }
    }

    /// <summary>Starts the first branch that is open, not done and opens at its first slide.</summary>
    public void Activate() => ActivateTutor();

    private void ActivateTutor()
    {
        var branch = branches.FirstOrDefault(b => !b.isDone && b.isOpen && b.Slides.Count > 0 && b.Slides[0].ActivationType == SlideTriggerType.Default);
        if (branch == null)
            return;
        branch.InitSlidesID();
        ActivateSlide(branch.ID, branch.NextSlideID, false);
    }

    /// <summary>
    /// Makes a slide of a branch the current one. <paramref name="isTriggered"/> is for game code firing a slide
    /// from its own event: it then opens only when it is the branch's next slide. Slide -1 ends the branch for the
    /// scene without saving; asking for a slide the branch does not have ends the run.
    /// </summary>
    public void ActivateSlide(int IDbranch, int IDslide, bool isTriggered)
    {
        m_ActiveBranch = branches.FirstOrDefault(b => b.ID == IDbranch);
        var branch = m_ActiveBranch;
        if (branch == null)
        {
            Log.Info($"Tutorial: try open slide with ID {IDslide} from branch with ID {IDbranch}. Branch not found");
            return;
        }
        if (!branch.isOpen)
        {
            Log.Info($"Tutorial: try open slide with ID {IDslide} from branch with ID {IDbranch}. branch not open");
            return;
        }
        if (IDslide == -1)
        {
            Log.Info($"Tutorial: branch with ID {IDbranch} will done.");
            branch.isOpen = false;
            branch.isDone = true;
            return;
        }
        if (isTriggered)
        {
            if (IDslide != branch.NextSlideID)
            {
                Log.Info($"Tutorial: Custom trigger. slide with ID {IDslide} from branch with ID {IDbranch}. Slide not ready");
                return;
            }
        }
        else
            branch.NextSlideID = IDslide;
        var slide = branch.Get(IDslide);
        if (slide == null)
        {
            Log.Info($"Tutorial: try open slide with ID {IDslide} from branch with ID {IDbranch}. Slide not found");
            IsTutorialActive = false;
            m_ActiveBranch = null;
            return;
        }
        Log.Info($"Tutorial: activate  slide with ID {IDslide} from branch with ID {IDbranch}.");
        slide.Activate(null, OnCloseSlide, OnChangeButtonsState, branch, TimeChanged);
        m_SlideOpen?.Invoke(branch, slide);
        IsTutorialActive = true;
        if (!branch.isDone)
            SaveData?.BranchComplete(branch.ID);
    }

    public void OnCloseSlide(BranchTutorial branch, SlideTutorial slide)
    {
        Log.Info($"Tutorial: deactivate  slide with ID {slide.ID} from branch with ID {branch.ID}.");
        if (!branch.isDone)
            SaveData?.BranchComplete(branch.ID);
        m_SliderClosed?.Invoke(branch, slide);
        branch.NextSlideID = slide.NextSlide;
        ActivateSlide(branch.ID, slide.NextSlide, false);
    }

    public void OnOpenSlide(BranchTutorial branch, SlideTutorial slide) => IsTutorialActive = true;

    public void OnChangeButtonsState(bool state, List<GameObject> triggers) => m_ChangeButtonsState?.Invoke(state, triggers);

    public void TimeChanged() => m_TimeChanged?.Invoke();

    protected override void OnDestroy()
    {
        // A lesson of an unloaded scene runs no more.
        if (Instance == this)
            Instance = null;
    }
}
