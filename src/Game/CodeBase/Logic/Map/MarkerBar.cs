using RailHaul.Engine.Core;

namespace CodeBase.Logic.Map;

/// <summary>A progress bar drawn under a timer marker: <see cref="Value"/> of <see cref="MaxValue"/> is filled.</summary>
public sealed class MarkerBar : Component
{
    private float _maxValue = 1;

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = Math.Min(Value, value);
        }
    }

    /// <summary>Clamped to 0 … <see cref="MaxValue"/>.</summary>
    public float Value { get; set => field = Math.Clamp(value, 0, Math.Max(0, _maxValue)); }
}
