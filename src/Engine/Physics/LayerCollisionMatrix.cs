namespace RailHaul.Engine.Physics;

/// <summary>
/// Which object layers (0–31, <see cref="Core.GameObject.Layer"/>) collide with which; every pair collides
/// until told otherwise. The matrix is symmetric, and it filters trigger contacts as well as solid ones.
/// </summary>
public sealed class LayerCollisionMatrix
{
    /// <summary>A mask holding every layer.</summary>
    public const int AllLayers = -1;

    private readonly uint[] _masks = new uint[32];

    internal LayerCollisionMatrix() => Array.Fill(_masks, uint.MaxValue);

    /// <summary>Raised after a change, so the world refilters its colliders.</summary>
    internal event Action? Changed;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch.</summary>
    public bool Collides(int a, int b) => (_masks[Check(a)] & (1u << Check(b))) != 0;

    /// <summary>Lets the two layers touch or makes them pass through each other; takes effect at once.</summary>
    public void SetCollides(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (Collides(a, b) == collide)
            return;
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
        Changed?.Invoke();
    }

    /// <summary>The layers that <paramref name="layer"/> touches, as a bit mask.</summary>
    public uint MaskOf(int layer) => _masks[Check(layer)];

    private static int Check(int layer) =>
        layer is >= 0 and < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0–31.");
}
