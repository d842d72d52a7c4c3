using Engine;

namespace Game.Visibility;

/// <summary>The handles of a level, on the main camera's object: the controls whose handles dim each other.</summary>
public sealed class AllHandlesList : Behaviour
{
    public SceneObject?[] handles = [];
    public HandleAlphaControl?[]? handlesHAC;

    protected override void OnStart()
    {
        if (handles.Length == 0) return;
        handlesHAC = [.. handles.Select(h => h?.GetComponent<HandleAlphaControl>())];
    }
}
