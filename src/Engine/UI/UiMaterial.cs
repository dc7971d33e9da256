using System.Numerics;

namespace RailHaul.Engine.UI;

/// <summary>
/// Shader parameters of one UI element ("_Dissolve", "_GrayscaleColorMult", progress, fill and the like), kept as
/// values. A backend that implements <see cref="IUiMaterialBackend"/> reads them around the element's draw; headless
/// they are only recorded, so tests can read them back.
/// </summary>
public sealed class UiMaterial
{
    private readonly Dictionary<string, Vector4> _values = new();

    /// <summary>Creates a material for a named shader effect.</summary>
    public UiMaterial(string shader) => Shader = shader;

    /// <summary>The effect's name, which the desktop backend maps to a shader.</summary>
    public string Shader { get; }

    /// <summary>The parameters set so far.</summary>
    public IReadOnlyDictionary<string, Vector4> Values => _values;

    /// <summary>Whether a parameter has been set.</summary>
    public bool HasProperty(string name) => _values.ContainsKey(name);

    /// <summary>Sets a scalar parameter (stored as x of a vector).</summary>
    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    /// <summary>Sets a vector parameter.</summary>
    public void SetVector(string name, Vector4 value) => _values[name] = value;

    /// <summary>A scalar parameter, 0 when not set.</summary>
    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v.X : 0f;

    /// <summary>A vector parameter, zero when not set.</summary>
    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var v) ? v : Vector4.Zero;

    /// <summary>A copy with the same shader and values, for an element that changes its parameters on its own.</summary>
    public UiMaterial Clone()
    {
        var copy = new UiMaterial(Shader);
        foreach (var pair in _values)
            copy._values[pair.Key] = pair.Value;
        return copy;
    }
}

/// <summary>A render backend that applies UI materials; the canvas calls it around each element that has one.</summary>
public interface IUiMaterialBackend
{
    /// <summary>Called before the element's triangles are submitted.</summary>
    void BeginMaterial(UiMaterial material);

    /// <summary>Called after them.</summary>
    void EndMaterial();
}
