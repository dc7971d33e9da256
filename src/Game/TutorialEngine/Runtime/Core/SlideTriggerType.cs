namespace TutorialEngine.Runtime.Core;

/// <summary>How a slide opens once it is its branch's next slide.</summary>
public enum SlideTriggerType
{
    /// <summary>At its activation.</summary>
    Default = 0,

    /// <summary>When the project event it is subscribed to fires.</summary>
    ProjectTrigger = 1,
}
