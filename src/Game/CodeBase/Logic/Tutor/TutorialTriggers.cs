namespace CodeBase.Logic.Tutor;

/// <summary>The game events a slide can be linked to in the scene data.</summary>
public enum TutorialTriggers
{
    /// <summary>The workshop window has finished opening.</summary>
    RepairTrain = 0,
}

/// <summary>An authored link: the slide of a branch that the game event opens.</summary>
public class SliderTriggerLink
{
    public TutorialTriggers SliderTrigger;

    public int BranchID;

    public int SliderID;
}
