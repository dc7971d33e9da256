namespace RailHaul.Engine.Input;

/// <summary>
/// A binding of an action to a control path, with its binding groups ("PC", "mobile;Android"). Used as a mask,
/// every field that is set must match: path and action by name (case-insensitive), groups by any shared group.
/// </summary>
public sealed record InputBinding
{
    /// <summary>A unique id (a GUID).</summary>
    public string? Id { get; init; }

    /// <summary>An optional name.</summary>
    public string? Name { get; init; }

    /// <summary>The control path, "&lt;Mouse&gt;/leftButton".</summary>
    public string? Path { get; init; }

    /// <summary>Binding groups separated by ';'.</summary>
    public string? Groups { get; init; }

    /// <summary>The name of the action in the same map.</summary>
    public string? Action { get; init; }

    /// <summary>A mask that lets through the bindings of one group.</summary>
    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>The binding's groups, split.</summary>
    public IEnumerable<string> GroupList =>
        (Groups ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>True when this binding, taken as a mask, lets <paramref name="binding"/> through.</summary>
    public bool Matches(InputBinding binding)
    {
        if (Id != null && !string.Equals(Id, binding.Id, StringComparison.OrdinalIgnoreCase))
            return false;
        if (Name != null && !string.Equals(Name, binding.Name, StringComparison.OrdinalIgnoreCase))
            return false;
        if (Path != null && !string.Equals(Path, binding.Path, StringComparison.OrdinalIgnoreCase))
            return false;
        if (Action != null && !string.Equals(Action, binding.Action, StringComparison.OrdinalIgnoreCase))
            return false;
        if (Groups != null && !GroupList.Any(g => binding.GroupList.Contains(g, StringComparer.OrdinalIgnoreCase)))
            return false;
        return true;
    }
}
