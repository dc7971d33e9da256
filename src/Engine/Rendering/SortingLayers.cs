namespace RailHaul.Engine.Rendering;

/// <summary>
/// The named draw-order layers, back to front. "Default" always exists; the game defines the rest once at
/// start-up, before renderers name them.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string DefaultLayer = "Default";

    private readonly List<string> _names = new() { DefaultLayer };

    /// <summary>Layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Appends layers in front of the existing ones, in the order given; known names keep their place.</summary>
    public void Add(params string[] names)
    {
        foreach (var name in names)
            if (!_names.Contains(name))
                _names.Add(name);
    }

    /// <summary>Place of a layer, 0 at the back.</summary>
    /// <exception cref="ArgumentException">The layer is not defined.</exception>
    public int IndexOf(string name)
    {
        var index = _names.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"Sorting layer \"{name}\" is not defined.", nameof(name));
    }

    /// <summary>True when the layer is defined.</summary>
    public bool Contains(string name) => _names.Contains(name);
}
