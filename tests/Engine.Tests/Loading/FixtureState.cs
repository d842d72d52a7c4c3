using Engine;

namespace Engine.Tests.Loading;

/// <summary>A nested class with properties and an asset, as engine components keep their lists of settings.</summary>
public sealed class FixtureState
{
    public string Name { get; set; } = "";

    public AudioClipAsset? Sound { get; set; }

    public float Speed { get; set; } = 1f;
}
