namespace RailHaul.Engine.Input;

/// <summary>A named set of actions and their bindings, in the order they were added; enabled and disabled as a whole or per action.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    /// <summary>The map's name ("Camera").</summary>
    public string Name { get; }

    /// <summary>A unique id (a GUID), for lookups by id.</summary>
    public string Id { get; }

    /// <summary>The asset the map belongs to.</summary>
    public InputActionAsset Asset { get; }

    /// <summary>The actions, in order.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Every binding of the map, in the map's order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True while any action of the map is enabled.</summary>
    public bool Enabled => _actions.Any(a => a.Enabled);

    /// <summary>Adds an action; throws when the name is taken or the map is enabled.</summary>
    public InputAction AddAction(string name, InputActionType type, string? expectedControlType = null, bool initialStateCheck = false, string? id = null)
    {
        ThrowIfEnabled(nameof(AddAction));
        if (FindAction(name) != null)
            throw new ArgumentException($"AddAction: map \"{Name}\" already has an action \"{name}\".", nameof(name));
        var action = new InputAction(this, name, type, expectedControlType, initialStateCheck, id ?? Guid.NewGuid().ToString());
        _actions.Add(action);
        return action;
    }

    /// <summary>Binds an action of this map to a control path; throws for an unknown action or an unknown path.</summary>
    public InputBinding AddBinding(string action, string path, string? groups = null, string? id = null, string? name = null)
    {
        ThrowIfEnabled(nameof(AddBinding));
        if (FindAction(action) == null)
            throw new ArgumentException($"AddBinding: map \"{Name}\" has no action \"{action}\" for \"{path}\".", nameof(action));
        ControlPath.Validate(path);
        var binding = new InputBinding { Action = action, Path = path, Groups = groups ?? "", Id = id ?? Guid.NewGuid().ToString(), Name = name ?? "" };
        _bindings.Add(binding);
        return binding;
    }

    /// <summary>The action with the name (case-insensitive) or id, or null.</summary>
    public InputAction? FindAction(string nameOrId) =>
        _actions.FirstOrDefault(a => string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || IdEquals(a.Id, nameOrId));

    /// <summary>Enables every action of the map.</summary>
    public void Enable()
    {
        foreach (var action in _actions)
            action.Enable();
    }

    /// <summary>Disables every action of the map; those in progress are cancelled.</summary>
    public void Disable()
    {
        foreach (var action in _actions)
            action.Disable();
    }

    internal static bool IdEquals(string id, string text) =>
        string.Equals(id.Trim('{', '}'), text.Trim('{', '}'), StringComparison.OrdinalIgnoreCase);

    private void ThrowIfEnabled(string operation)
    {
        if (Enabled)
            throw new InvalidOperationException($"{operation}: map \"{Name}\" is enabled; disable it before changing it.");
    }

    public override string ToString() => Name;
}
