using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Loading;

/// <summary>
/// Finds the member a scene name refers to: the exact name first (the game's fields keep their own
/// mixed-case names), then the name with its first letter upper-cased (engine properties), then the
/// alias table. Members of the engine's base classes (the scene object, the world) are not settable;
/// <c>enabled</c> is handled by the loader itself.
/// </summary>
internal static class MemberCatalog
{
    /// <summary>Scene names that differ from the member's own name more than by the first letter.</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal)
    {
        ["sortingLayer"] = nameof(Renderer.SortingLayerName),
    };

    private static readonly ConcurrentDictionary<Type, Dictionary<string, SceneMember>> Cache = new();

    /// <summary>The member, or null; <paramref name="suggestion"/> then holds a "did you mean" part or "".</summary>
    public static SceneMember? Find(Type type, string sceneName, out string suggestion)
    {
        suggestion = "";
        var members = MembersOf(type);
        if (members.TryGetValue(sceneName, out var exact)) return exact;
        if (sceneName.Length > 0 && members.TryGetValue(char.ToUpperInvariant(sceneName[0]) + sceneName[1..], out var upper)) return upper;
        if (Aliases.TryGetValue(sceneName, out var alias) && members.TryGetValue(alias, out var aliased)) return aliased;
        suggestion = NameSuggester.DidYouMean(sceneName, members.Values.Select(m => m.SceneName));
        return null;
    }

    /// <summary>Every member scene data can set or fill on the type, in declaration order.</summary>
    public static IEnumerable<SceneMember> All(Type type) => MembersOf(type).Values;

    private static Dictionary<string, SceneMember> MembersOf(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var members = new Dictionary<string, SceneMember>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (IsSceneSettable(f)) members.TryAdd(f.Name, new SceneMember(f));
        foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && IsSceneSettable(p))
            {
                var member = new SceneMember(p);
                if (member.CanSet || member.CanFill) members.TryAdd(p.Name, member);
            }
        return members;
    });

    private static bool IsSceneSettable(MemberInfo m) =>
        m.DeclaringType != typeof(Component) && m.DeclaringType != typeof(EngineObject) && m.DeclaringType != typeof(Behaviour);
}
