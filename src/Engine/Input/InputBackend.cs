namespace RailHaul.Engine.Input;

/// <summary>Where raw device state comes from: the window, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Reads the devices into <paramref name="frame"/> (already cleared); called once at the start of each frame.</summary>
    void Poll(RawInput frame);
}

/// <summary>No devices: nothing is ever pressed.</summary>
public sealed class NullInputBackend : IInputBackend
{
    /// <summary>Leaves the cleared frame as it is.</summary>
    public void Poll(RawInput frame) { }
}
