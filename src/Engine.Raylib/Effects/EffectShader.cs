using System.Numerics;
using System.Reflection;
using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// One of our fragment shaders (embedded GLSL 330, drawn with raylib's default vertex shader) and its
/// uniform locations. A shader that does not compile is logged and reports <see cref="IsValid"/> false,
/// and the effect that needs it is skipped rather than drawn wrong.
/// </summary>
public sealed class EffectShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private Shader _shader;

    public EffectShader(string name, ILog log)
    {
        Name = name;
        var source = ReadSource(name);
        if (source is null)
        {
            log.Error($"The shader '{name}' is not embedded in the desktop host.");
            return;
        }
        _shader = Load(source);
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) log.Error($"The shader '{name}' did not compile (see the GL messages above).");
    }

    public string Name { get; }

    public bool IsValid { get; private set; }

    public Shader Shader => _shader;

    public void Set(string uniform, float value) => Raylib.SetShaderValue(_shader, Location(uniform), value, ShaderUniformDataType.Float);

    public void Set(string uniform, int value) => Raylib.SetShaderValue(_shader, Location(uniform), value, ShaderUniformDataType.Int);

    public void Set(string uniform, float[] values) =>
        Raylib.SetShaderValueV(_shader, Location(uniform), values, ShaderUniformDataType.Float, values.Length);

    public void Set(string uniform, Vector2 value) => Raylib.SetShaderValue(_shader, Location(uniform), value, ShaderUniformDataType.Vec2);

    private int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var loc)) _locations[uniform] = loc = Raylib.GetShaderLocation(_shader, uniform);
        return loc;
    }

    private static string? ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders.{name}.fs");
        if (stream is null) return null;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static unsafe Shader Load(string fragment)
    {
        var bytes = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* fs = bytes) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    /// <summary>Unloads the shader; called before the window closes. A second call does nothing.</summary>
    public void Dispose()
    {
        if (!IsValid) return;
        IsValid = false;
        Raylib.UnloadShader(_shader);
    }
}
