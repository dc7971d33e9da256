namespace RailHaul.Desktop.Tests.RealInput;

/// <summary>
/// A test that drives the built game with real X events: it needs Xvfb, xdotool and ImageMagick's import. Without
/// them it is skipped with the reason, except under CI (CI=true), where they are installed and it must run.
/// </summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public static readonly string[] Tools = { "Xvfb", "xdotool", "import" };

    public RealInputFactAttribute()
    {
        var missing = Tools.Where(t => XSession.FindTool(t) == null).ToList();
        if (missing.Count > 0 && !WindowFactAttribute.IsCi)
            Skip = "Real-input test skipped: " + string.Join(", ", missing) + " not on PATH.";
    }
}
