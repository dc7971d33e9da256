namespace RailHaul.Engine.Input;

/// <summary>
/// Binding paths: "&lt;Layout&gt;/control/child", matched case-insensitively; a segment may end in "*" to match
/// every control starting with the rest ("&lt;Touchscreen&gt;/touch*/press").
/// </summary>
public static class ControlPath
{
    /// <summary>The layouts the input system has devices for.</summary>
    public static readonly IReadOnlyList<string> Layouts = new[] { "Mouse", "Keyboard", "Touchscreen" };

    /// <summary>Splits a path into its layout and control segments; throws with the path when it is malformed.</summary>
    public static (string Layout, string[] Segments) Parse(string path)
    {
        var close = path.IndexOf('>');
        if (!path.StartsWith('<') || close < 2 || close + 2 >= path.Length || path[close + 1] != '/')
            throw new FormatException($"Control path \"{path}\" is not of the form \"<Layout>/control\".");
        var segments = path[(close + 2)..].Split('/');
        if (segments.Any(s => s.Length == 0))
            throw new FormatException($"Control path \"{path}\" has an empty segment.");
        return (path[1..close], segments);
    }

    /// <summary>Checks that a path names a known layout and at least one control of it; throws with the path when not.</summary>
    public static void Validate(string path)
    {
        var (layout, _) = Parse(path);
        InputDevice? device = layout.ToLowerInvariant() switch
        {
            "mouse" => new Mouse(),
            "keyboard" => new Keyboard(),
            "touchscreen" => new Touchscreen(),
            _ => null,
        };
        if (device == null)
            throw new FormatException($"Control path \"{path}\": no device layout \"{layout}\" (known: {string.Join(", ", Layouts)}).");
        var found = new List<InputControl>();
        Resolve(path, device, found);
        if (found.Count == 0)
            throw new FormatException($"Control path \"{path}\": the {device.Layout} has no such control.");
    }

    /// <summary>Adds the controls of the device that the path names to <paramref name="into"/>; none when the layout differs.</summary>
    public static void Resolve(string path, InputDevice device, List<InputControl> into)
    {
        var (layout, segments) = Parse(path);
        if (!string.Equals(layout, device.Layout, StringComparison.OrdinalIgnoreCase))
            return;
        Match(device.Controls, segments, 0, into);
    }

    private static void Match(IReadOnlyList<InputControl> level, string[] segments, int index, List<InputControl> into)
    {
        var segment = segments[index];
        foreach (var control in level)
        {
            if (!SegmentMatches(segment, control.Name))
                continue;
            if (index == segments.Length - 1)
            {
                if (control.Kind != ControlValueKind.None)
                    into.Add(control);
            }
            else
            {
                Match(control.Children, segments, index + 1, into);
            }
        }
    }

    private static bool SegmentMatches(string segment, string name) =>
        segment.EndsWith('*')
            ? name.StartsWith(segment[..^1], StringComparison.OrdinalIgnoreCase)
            : string.Equals(segment, name, StringComparison.OrdinalIgnoreCase);
}
