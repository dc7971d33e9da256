using CodeBase.UI.Windows;
using RailHaul.Engine.Core;

// Stand-ins, see README.md in this folder.

namespace CodeBase.UI.Windows.SharedScreens;

/// <summary>The review-prompt window as the map selector queues it.</summary>
public class RateUs : WindowBase
{
    /// <summary>Whether the prompt should be shown now; the review subsystem answers.</summary>
    public virtual bool ShowReviewWindow() => false;
}
