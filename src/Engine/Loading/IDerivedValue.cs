namespace Engine.Loading;

/// <summary>
/// A member value computed when a scene is built rather than written: a file writes <c>"=ClassName"</c>
/// for a component's member (<c>progressTreshold: "=LevelGoalTotal"</c>), and the loader asks a new
/// instance of that class, found among the behaviour assemblies by its name, after every written value
/// of the build is set. The result is converted to the member's type. Deriving a value in data leaves
/// what a component's own defaults mean untouched: a component made in code never sees it.
/// </summary>
public interface IDerivedValue
{
    /// <param name="owner">the component whose member receives the value</param>
    /// <param name="built">every object the build made, parents before children</param>
    object? Compute(Component owner, IReadOnlyList<SceneObject> built);
}
