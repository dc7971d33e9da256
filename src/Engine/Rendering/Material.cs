using System.Numerics;

namespace RailHaul.Engine.Rendering;

/// <summary>
/// A shader with its parameter values ("_Progress" = 0.4). Renderers and images draw through it; changing a
/// value takes effect on the next frame. Floats are kept as the x of a vector, colours as RGBA in 0..1.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);

    /// <summary>A material of a shader with no values set yet.</summary>
    public Material(Shader shader) => Shader = shader;

    /// <summary>A copy with the same shader and values, so one user can change it without touching the others.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        foreach (var (name, value) in source._values)
            _values[name] = value;
    }

    /// <summary>The shader drawn through.</summary>
    public Shader Shader { get; }

    /// <summary>Counts changes, so a backend can tell that values it applied are stale.</summary>
    public int Version { get; private set; }

    /// <summary>Every value set, by name.</summary>
    public IReadOnlyDictionary<string, Vector4> Values => _values;

    /// <summary>True when a value is set under the name.</summary>
    public bool HasProperty(string name) => _values.ContainsKey(name);

    /// <summary>Sets a float value; it reaches the uniform of the same name.</summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    /// <summary>The float set under the name, or 0 when none is.</summary>
    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v.X : 0f;

    /// <summary>Sets a colour value (RGBA in 0..1) for a vec4 uniform of the same name.</summary>
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    /// <summary>The colour set under the name, or opaque white when none is.</summary>
    public Color GetColor(string name) => _values.TryGetValue(name, out var v) ? Color.FromVector4(v) : Color.White;

    /// <summary>Sets a vector value for a uniform of the same name.</summary>
    public void SetVector(string name, Vector4 value)
    {
        _values[name] = value;
        Version++;
    }

    /// <summary>The vector set under the name, or zero when none is.</summary>
    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public override string ToString() => Shader.Name + " material";
}
