using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;
using RailHaul.Engine.Core;
using EngineShader = RailHaul.Engine.Rendering.Shader;

namespace RailHaul.Engine.Desktop;

/// <summary>
/// Compiles engine shaders to OpenGL programs on first use and sets their uniforms from material and global
/// values, typed by the uniform declarations in the source (float, vec2, vec3, vec4).
/// </summary>
internal sealed partial class RaylibShaders : IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<EngineShader, Compiled?> _compiled = new();

    public RaylibShaders(Log log) => _log = log;

    /// <summary>The compiled program, or null when it failed to compile (reported once; drawn without the effect).</summary>
    public Compiled? Get(EngineShader shader)
    {
        if (_compiled.TryGetValue(shader, out var compiled))
            return compiled;
        var program = Raylib.LoadShaderFromMemory(null, shader.FragmentSource);
        if (!Raylib.IsShaderValid(program) || program.Id == Rlgl.GetShaderIdDefault())
        {
            _log.Error($"Shader \"{shader.Name}\" did not compile; drawn without it.");
            _compiled[shader] = null;
            return null;
        }
        var uniforms = new Dictionary<string, (int Location, ShaderUniformDataType Type)>(StringComparer.Ordinal);
        foreach (Match m in UniformDeclaration().Matches(shader.FragmentSource))
        {
            var location = Raylib.GetShaderLocation(program, m.Groups[2].Value);
            if (location >= 0)
                uniforms[m.Groups[2].Value] = (location, m.Groups[1].Value switch
                {
                    "float" => ShaderUniformDataType.Float,
                    "vec2" => ShaderUniformDataType.Vec2,
                    "vec3" => ShaderUniformDataType.Vec3,
                    _ => ShaderUniformDataType.Vec4,
                });
        }
        compiled = new Compiled(program, uniforms);
        _compiled[shader] = compiled;
        return compiled;
    }

    public void Dispose()
    {
        foreach (var compiled in _compiled.Values)
            if (compiled != null)
                Raylib.UnloadShader(compiled.Program);
        _compiled.Clear();
    }

    [GeneratedRegex(@"uniform\s+(float|vec2|vec3|vec4)\s+(\w+)\s*;")]
    private static partial Regex UniformDeclaration();

    internal sealed class Compiled
    {
        private readonly Dictionary<string, (int Location, ShaderUniformDataType Type)> _uniforms;

        public Compiled(Raylib_cs.Shader program, Dictionary<string, (int Location, ShaderUniformDataType Type)> uniforms)
        {
            Program = program;
            _uniforms = uniforms;
        }

        public Raylib_cs.Shader Program { get; }

        /// <summary>Sets a uniform the source declares; names it does not declare are ignored.</summary>
        public unsafe void Set(string name, Vector4 value)
        {
            if (!_uniforms.TryGetValue(name, out var uniform))
                return;
            Raylib.SetShaderValue(Program, uniform.Location, &value, uniform.Type);
        }
    }
}
