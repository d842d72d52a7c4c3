namespace Engine;

/// <summary>
/// The per-renderer drawing parameters: a colour that multiplies the renderer's own colour, named float
/// properties for the effect shaders ("_BlurSize", "_Lightness", ...), and the shader's name. Each
/// renderer owns its instance, so fading one object never fades another.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Color Color { get; set; } = Color.White;

    /// <summary>"" draws with the plain textured shader.</summary>
    public string Shader { get; set; } = "";

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public bool HasFloat(string name) => _floats.ContainsKey(name);
}
