namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>
/// What the loading scene uses of the needle gauge of the train's driving display; declared here until the
/// gauge lands with it.
/// </summary>
public interface IArrowIndicator
{
    /// <summary>Sets the value at the right end of the scale.</summary>
    void Initialize(float maximum);

    /// <summary>Moves the needle towards the value.</summary>
    void SetValue(float value);
}
