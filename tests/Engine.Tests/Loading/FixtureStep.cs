using Engine;

namespace Engine.Tests.Loading;

/// <summary>A plain nested class as game behaviours hold them, written in scenes as a map.</summary>
[Serializable]
public class FixtureStep
{
    public string label = "";
    public float duration;
    public SceneObject? target;
}
