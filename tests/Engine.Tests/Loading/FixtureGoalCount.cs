using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>A derived value for the fixtures: how many built objects carry a FixtureValues with isActive set.</summary>
public sealed class FixtureGoalCount : IDerivedValue
{
    public object? Compute(Component owner, IReadOnlyList<SceneObject> built) =>
        built.Count(o => o.GetComponent<FixtureValues>() is { isActive: true });
}
