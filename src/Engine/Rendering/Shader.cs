namespace RailHaul.Engine.Rendering;

/// <summary>
/// A pixel effect: a name and GLSL 3.30 fragment source that the desktop backend compiles on first use.
/// The source receives <c>fragTexCoord</c> (vec2), <c>fragColor</c> (vec4, the vertex colour),
/// <c>texture0</c> (the drawn texture, white when none) and writes <c>finalColor</c>; every material or global
/// value is a uniform of the same name (floats as <c>float</c>, colours and vectors as <c>vec4</c>).
/// Headless, shaders are never compiled; materials just keep their values.
/// </summary>
public sealed class Shader
{
    /// <summary>A shader of a name and GLSL 3.30 fragment source.</summary>
    public Shader(string name, string fragmentSource)
    {
        Name = name;
        FragmentSource = fragmentSource;
    }

    /// <summary>Name for logs and lookups ("Dissolve").</summary>
    public string Name { get; }

    /// <summary>GLSL 3.30 fragment shader source.</summary>
    public string FragmentSource { get; }

    /// <summary>A kind label ("Mask") that a camera's replacement material looks for; empty for none.</summary>
    public string Tag { get; init; } = "";

    public override string ToString() => Name;
}
