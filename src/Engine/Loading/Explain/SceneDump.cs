using System.Globalization;

namespace Engine.Loading;

/// <summary>
/// The built form of a scene as text, for <c>--validate --explain</c>: every object by its path with its
/// transform, flags and components, and of each component every member whose value differs from a fresh
/// component of that type, derived values included. The scene is built into a world of its own and
/// never woken, so what is shown is what the files (and the values derived from them) give, before any
/// behaviour runs.
/// </summary>
public static class SceneDump
{
    /// <summary>One line per object and per changed member, in build order.</summary>
    public static List<string> Lines(SceneFileLibrary library, AssetLibrary assets, string scene)
    {
        var world = library.BuildForInspection(scene, assets);
        var lines = new List<string>();
        var values = new DumpValues(assets);
        foreach (var root in world.Roots) Object(root, values, lines);
        return lines;
    }

    private static void Object(SceneObject o, DumpValues values, List<string> lines)
    {
        var t = o.Transform;
        var parts = new List<string>();
        if (t.LocalPosition != default) parts.Add($"position {values.Format(t.LocalPosition)}");
        if (t.LocalEulerAngles != default) parts.Add($"rotation {values.Format(t.LocalEulerAngles)}");
        if (t.LocalScale != System.Numerics.Vector3.One) parts.Add($"scale {values.Format(t.LocalScale)}");
        if (!o.ActiveSelf) parts.Add("inactive");
        if (o.Layer != 0) parts.Add("layer " + o.Layer.ToString(CultureInfo.InvariantCulture));
        lines.Add(o.Path + (parts.Count > 0 ? "  " + string.Join(", ", parts) : ""));
        var seen = new Dictionary<Type, int>();
        foreach (var c in o.Components)
        {
            if (c is Transform) continue;
            var type = c.GetType();
            seen[type] = seen.GetValueOrDefault(type) + 1;
            var label = $"{o.Path} :{type.Name}" + (seen[type] > 1 ? $"#{seen[type]}" : "");
            var flags = new List<string>();
            if (!c.Enabled) flags.Add("disabled");
            if (c is Behaviour { StartOrder: not 0 } b) flags.Add("startOrder " + b.StartOrder.ToString(CultureInfo.InvariantCulture));
            lines.Add(label + (flags.Count > 0 ? "  " + string.Join(", ", flags) : ""));
            foreach (var (member, text) in values.ChangedMembers(c)) lines.Add($"{label}.{member} = {text}");
        }
        foreach (var child in o.Children) Object(child, values, lines);
    }
}
