namespace RailHaul.Engine.Input;

/// <summary>The keyboard: one button control per <see cref="Key"/>, named like the key with a lower-case first letter.</summary>
public sealed class Keyboard : InputDevice
{
    private readonly ButtonControl[] _keys;

    internal Keyboard() : base("Keyboard")
    {
        var keys = Enum.GetValues<Key>();
        _keys = new ButtonControl[keys.Length];
        foreach (var key in keys)
            _keys[(int)key] = Add(new ButtonControl(this, null, ControlName(key)));
    }

    /// <summary>The control of a key.</summary>
    public ButtonControl this[Key key] => _keys[(int)key];

    /// <summary>Held this frame.</summary>
    public bool IsDown(Key key) => _keys[(int)key].IsPressed;

    /// <summary>Went down this frame.</summary>
    public bool WasPressed(Key key) => _keys[(int)key].WasPressedThisFrame;

    /// <summary>Went up this frame.</summary>
    public bool WasReleased(Key key) => _keys[(int)key].WasReleasedThisFrame;

    /// <summary>The key's control name in binding paths: "escape", "upArrow", "f11".</summary>
    public static string ControlName(Key key)
    {
        var name = key.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    internal override void Update(RawInput raw)
    {
        for (var i = 0; i < _keys.Length; i++)
            _keys[i].Set(raw.KeysDown.Contains((Key)i) ? 1 : 0);
    }
}
