using System.Collections;

namespace RailHaul.Engine.Input;

/// <summary>
/// A named set of action maps and control schemes ("New Controls"), read by one input system. Built in code
/// (<see cref="AddMap"/>, <see cref="AddControlScheme"/>) or from its JSON text (<see cref="FromJson"/>).
/// Enumerates every action of every map.
/// </summary>
public sealed partial class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();
    private InputBinding? _bindingMask;
    private IReadOnlyList<InputDevice>? _devices;

    /// <summary>An empty asset whose actions will be evaluated by <paramref name="system"/> while enabled.</summary>
    public InputActionAsset(InputSystem system, string name, int version = 1)
    {
        System = system;
        Name = name;
        Version = version;
    }

    /// <summary>The input system that evaluates the asset's actions.</summary>
    public InputSystem System { get; }

    /// <summary>The asset's name ("New Controls").</summary>
    public string Name { get; }

    /// <summary>The version of the asset's text form.</summary>
    public int Version { get; }

    /// <summary>The maps, in order.</summary>
    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    /// <summary>The control schemes, in order.</summary>
    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;

    /// <summary>Every binding of every map, map by map.</summary>
    public IEnumerable<InputBinding> Bindings => _maps.SelectMany(m => m.Bindings);

    /// <summary>When set, only bindings it matches are used (for example the bindings of one group).</summary>
    public InputBinding? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            MaskVersion++;
        }
    }

    /// <summary>When set, only controls of these devices are used; null uses every device of the system.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => _devices;
        set
        {
            _devices = value;
            MaskVersion++;
        }
    }

    /// <summary>True while any action is enabled.</summary>
    public bool Enabled => _maps.Any(m => m.Enabled);

    /// <summary>True once disposed; a disposed asset cannot be enabled.</summary>
    public bool IsDisposed { get; private set; }

    internal int MaskVersion { get; private set; }

    /// <summary>Adds an empty map; throws when the name is taken.</summary>
    public InputActionMap AddMap(string name, string? id = null)
    {
        if (FindActionMap(name) != null)
            throw new ArgumentException($"AddMap: asset \"{Name}\" already has a map \"{name}\".", nameof(name));
        var map = new InputActionMap(this, name, id ?? Guid.NewGuid().ToString());
        _maps.Add(map);
        return map;
    }

    /// <summary>Adds a control scheme; throws when the name is taken.</summary>
    public InputControlScheme AddControlScheme(string name, string bindingGroup, params DeviceRequirement[] devices)
    {
        if (FindControlSchemeIndex(name) >= 0)
            throw new ArgumentException($"AddControlScheme: asset \"{Name}\" already has a scheme \"{name}\".", nameof(name));
        var scheme = new InputControlScheme(name, bindingGroup, devices);
        _schemes.Add(scheme);
        return scheme;
    }

    /// <summary>The index of the scheme with the name (case-insensitive), or -1.</summary>
    public int FindControlSchemeIndex(string name) =>
        _schemes.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The map with the name or id, or null.</summary>
    public InputActionMap? FindActionMap(string nameOrId) =>
        _maps.FirstOrDefault(m => string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || InputActionMap.IdEquals(m.Id, nameOrId));

    /// <summary>
    /// The action named "Action", "Map/Action" or by id; null when absent, or an ArgumentException naming it
    /// when <paramref name="throwIfNotFound"/>.
    /// </summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        InputAction? found;
        var slash = nameOrId.IndexOf('/');
        if (slash > 0)
            found = FindActionMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..]);
        else
            found = _maps.Select(m => m.FindAction(nameOrId)).FirstOrDefault(a => a != null);
        if (found == null && throwIfNotFound)
            throw new ArgumentException($"FindAction: asset \"{Name}\" has no action \"{nameOrId}\".", nameof(nameOrId));
        return found;
    }

    /// <summary>The index, among its action's bindings, of the first binding the mask matches, and that action; -1 when none.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var map in _maps)
        {
            foreach (var candidate in map.Actions)
            {
                var index = 0;
                foreach (var binding in candidate.Bindings)
                {
                    if (mask.Matches(binding))
                    {
                        action = candidate;
                        return index;
                    }
                    index++;
                }
            }
        }
        action = null;
        return -1;
    }

    /// <summary>True when the action belongs to a map of this asset.</summary>
    public bool Contains(InputAction action) => _maps.Contains(action.Map);

    /// <summary>Enables every action of every map.</summary>
    public void Enable()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(Name, $"Enable: input actions \"{Name}\" are disposed.");
        foreach (var map in _maps)
            map.Enable();
    }

    /// <summary>Disables every action; those in progress are cancelled.</summary>
    public void Disable()
    {
        foreach (var map in _maps)
            map.Disable();
    }

    /// <summary>Disables every action and leaves the asset unusable.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        Disable();
        IsDisposed = true;
    }

    /// <summary>Every action of every map, map by map.</summary>
    public IEnumerator<InputAction> GetEnumerator() => _maps.SelectMany(m => m.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;
}
