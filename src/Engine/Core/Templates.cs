using System.Numerics;

namespace RailHaul.Engine.Core;

/// <summary>Fills a freshly made root object with children and components.</summary>
public delegate void TemplateBuilder(GameObject root);

/// <summary>
/// Object templates registered by resource path ("Prefabs/Map/MapObjects/Map/Map") and built in code.
/// A template is built in a staging area, so its components awaken only once the whole object exists.
/// </summary>
public sealed class Templates
{
    private readonly GameHost _host;
    private readonly Dictionary<string, TemplateBuilder> _builders = new(StringComparer.Ordinal);

    internal Templates(GameHost host) => _host = host;

    public void Register(string path, TemplateBuilder builder) => _builders[path] = builder;

    public bool Contains(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Builds the template at a world pose, under a parent or at the active scene's root.</summary>
    /// <exception cref="AssetNotFoundException">No template is registered under the path.</exception>
    public GameObject Instantiate(string path, Transform? parent = null, Vector2? position = null, float? rotation = null)
    {
        if (!_builders.TryGetValue(path, out var builder))
            throw new AssetNotFoundException(path, "template");
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Build(name, builder, parent, position, rotation);
    }

    /// <summary>
    /// Makes another object like a live one that was built from a template: the template is built again and
    /// takes the original's name, local pose and active state. Objects built by hand have no template to copy.
    /// </summary>
    /// <exception cref="InvalidOperationException">The original was not built from a template.</exception>
    public GameObject Instantiate(GameObject original, Transform? parent = null, Vector2? position = null, float? rotation = null)
    {
        var builder = original.SourceTemplate
                      ?? throw new InvalidOperationException($"Instantiate: '{original.Name}' was not built from a template, so there is nothing to copy it from.");
        var copy = Build(original.Name, root =>
        {
            builder(root);
            root.Transform.LocalPosition = original.Transform.LocalPosition;
            root.Transform.LocalRotation = original.Transform.LocalRotation;
            root.Transform.LocalScale = original.Transform.LocalScale;
            root.Tag = original.Tag;
            root.Layer = original.Layer;
            root.SetActive(original.ActiveSelf);
        }, parent ?? original.Transform.Parent, position, rotation);
        copy.SourceTemplate = builder;
        return copy;
    }

    /// <summary>Builds an unregistered builder the same way as a template.</summary>
    public GameObject Build(string name, TemplateBuilder builder, Transform? parent = null, Vector2? position = null, float? rotation = null)
    {
        var root = new GameObject(_host, name, _host.Scenes.StagingHolder.Transform);
        root.SourceTemplate = builder;
        builder(root);
        root.Transform.Reattach(parent, parent?.GameObject.Scene ?? _host.Scenes.SceneForNewObjects);
        if (position.HasValue)
            root.Transform.Position = position.Value;
        if (rotation.HasValue)
            root.Transform.Rotation = rotation.Value;
        _host.Lifecycle.RefreshLive(root);
        return root;
    }
}

/// <summary>An asset or template path that nothing is registered or stored under.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string path, string kind)
        : base($"No {kind} at path \"{path}\".") => Path = path;

    public string Path { get; }
}
