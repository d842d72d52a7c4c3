/*
 * Turns live values into comparable text by recursion: Format picks the written form, and a nested
 * object goes to ChangedMembers, which formats its members in turn. ChangedMembers reads each
 * catalogued member from the value and from a default instance of the same type, and yields those
 * whose texts differ. The default instances are cached per type, so a caller dumping many
 * components through one DumpValues reuses them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Engine.Loading;

/// <summary>
/// Writes built member values the way a scene file would write them: numbers in the invariant culture,
/// vectors and lists in brackets, colours as "#RRGGBBAA", objects and components as "@path" references,
/// assets by their path, nested values as a map of their changed members.
/// </summary>
internal sealed class DumpValues
{
    private readonly AssetLibrary _assets;
    /// <summary>
    /// A type that cannot be made is stored as null, so a failing constructor is not run again at
    /// each lookup.
    /// </summary>
    private readonly Dictionary<Type, object?> _fresh = [];

    public DumpValues(AssetLibrary assets) => _assets = assets;

    /// <summary>The members of the value whose text differs from that of a fresh value of its type.</summary>
    public IEnumerable<(string Member, string Text)> ChangedMembers(object value)
    {
        var fresh = Fresh(value.GetType());
        foreach (var member in MemberCatalog.All(value.GetType()))
        {
            var text = Read(member, value);
            // Without a default instance every member is listed. A getter that throws the same
            // exception type on both sides gives equal texts, so it is left out.
            if (fresh is null || text != Read(member, fresh)) yield return (member.SceneName, text);
        }
    }

    /// <summary>
    /// The IsPrimitive guard lets enums and vectors, which are IFormattable too, reach their own
    /// arms. References to scene objects stop at a path, so the recursion does not walk into the
    /// scene.
    /// </summary>
    public string Format(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"",
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive => n.ToString(null, CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        Vector2 v => $"[{Format(v.X)}, {Format(v.Y)}]",
        Vector3 v => $"[{Format(v.X)}, {Format(v.Y)}, {Format(v.Z)}]",
        Vector4 v => $"[{Format(v.X)}, {Format(v.Y)}, {Format(v.Z)}, {Format(v.W)}]",
        Color c => $"#{Byte(c.R)}{Byte(c.G)}{Byte(c.B)}{Byte(c.A)}" + (IsExact(c) ? "" : $" {Format(new Vector4(c.R, c.G, c.B, c.A))}"),
        SceneObject o => "@" + o.Path,
        Transform t => $"@{t.SceneObject.Path}:Transform",
        Component c => $"@{c.SceneObject.Path}:{c.GetType().Name}",
        IList list => "[" + string.Join(", ", list.Cast<object?>().Select(Format)) + "]",
        _ when _assets.CanLoad(value.GetType()) => AssetPath(value),
        _ => "{ " + string.Join(", ", ChangedMembers(value).Select(m => $"{m.Member}: {m.Text}")) + " }",
    };

    private string Read(SceneMember member, object target)
    {
        try { return Format(member.Get(target)); }
        catch (TargetInvocationException e) { return $"(unreadable: {e.InnerException?.GetType().Name})"; }
    }

    private object? Fresh(Type type)
    {
        if (_fresh.TryGetValue(type, out var known)) return known;
        object? made = null;
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
        {
            try { made = Activator.CreateInstance(type); }
            catch (TargetInvocationException) { made = null; }
        }
        return _fresh[type] = made;
    }

    private static string AssetPath(object asset) =>
        asset.GetType().GetProperty("Path")?.GetValue(asset) as string ?? asset.ToString() ?? "";

    private static string Byte(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);

    private static bool IsExact(Color c) => Exact(c.R) && Exact(c.G) && Exact(c.B) && Exact(c.A);

    /// <summary>
    /// For 0.5, the product 127.5 rounds to 128, and 128/255 is about 0.502, so the channel is not
    /// exact and Format adds the full vector after the hex form.
    /// </summary>
    private static bool Exact(float channel) => MathF.Round(channel * 255f) / 255f == channel;
}
