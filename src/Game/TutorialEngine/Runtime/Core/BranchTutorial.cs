namespace TutorialEngine.Runtime.Core;

/// <summary>One lesson: its slides in play order and how far the player has come through them.</summary>
public class BranchTutorial
{
    /// <summary>A label for the log and the scene data.</summary>
    public string Name = "";

    /// <summary>The branch's identifier and the key of its saved completion.</summary>
    public int ID;

    /// <summary>Whether the branch may run in this scene.</summary>
    public bool isOpen = true;

    /// <summary>Whether the branch was completed earlier; set from the saved data when the engine initialises.</summary>
    public bool isDone;

    /// <summary>The id of the slide that is to open next.</summary>
    public int NextSlideID;

    public List<SlideTutorial> Slides = new();

    /// <summary>The first slide whose id is <paramref name="id"/>, or none.</summary>
    public SlideTutorial? Get(int id) => Slides.FirstOrDefault(s => s.ID == id);

    /// <summary>Numbers the slides by their place: slide i gets the id i and the next slide i + 1.</summary>
    public void InitSlidesID()
    {
        for (var i = 0; i < Slides.Count; i++)
        {
            Slides[i].ID = i;
            Slides[i].NextSlide = i + 1;
        }
    }
}
