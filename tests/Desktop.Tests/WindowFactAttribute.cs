using RailHaul.Engine.Desktop;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace RailHaul.Desktop.Tests;

/// <summary>
/// A test that needs a real window. Without a display it is skipped with the reason, except under CI
/// (CI=true), where a missing display is a failure: CI must prove the window works.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var reason = DesktopWindow.MissingDisplayReason();
        if (reason != null && !IsCi)
            Skip = "Window test skipped: " + reason + ".";
    }

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
