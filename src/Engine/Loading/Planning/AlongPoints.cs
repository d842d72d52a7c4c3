using System.Globalization;
using System.Numerics;

namespace Engine.Loading;

/// <summary>
/// The places of an object's numbered copies: <c>along: { count: N, curve: [[x, y], ...] }</c> spaces N
/// points evenly in the curve's parameter from its first point to its last (two points are a line,
/// three a quadratic and four a cubic Bézier curve); <c>along: { points: [[x, y], ...] }</c> lists them.
/// </summary>
internal static class AlongPoints
{
    public static bool TryRead(DataNode node, out List<Vector2> points, out string problem)
    {
        points = [];
        problem = "along is { count: N, curve: [[x, y], ...] } with 2 to 4 curve points, or { points: [[x, y], ...] }";
        if (node is not DataMap map) return false;
        DataNode? count = null, curve = null, listed = null;
        foreach (var (key, value) in map.Entries)
        {
            switch (key.Text)
            {
                case "count": count = value; break;
                case "curve": curve = value; break;
                case "points": listed = value; break;
                default: problem = $"along has no key '{key.Text}'; {problem}"; return false;
            }
        }
        if (listed is not null && count is null && curve is null) return TryPoints(listed, 1, int.MaxValue, points, ref problem);
        if (listed is not null || count is not DataScalar c || curve is null) return false;
        if (!int.TryParse(c.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
        {
            problem = $"along.count is a whole number of at least 1, not '{c.Text}'";
            return false;
        }
        var controls = new List<Vector2>();
        if (!TryPoints(curve, 2, 4, controls, ref problem)) return false;
        for (var i = 0; i < n; i++) points.Add(Bezier(controls, n == 1 ? 0f : i / (float)(n - 1)));
        return true;
    }

    /// <summary>The point at t of the Bézier curve of the control points (de Casteljau).</summary>
    public static Vector2 Bezier(IReadOnlyList<Vector2> controls, float t)
    {
        Span<Vector2> p = stackalloc Vector2[controls.Count];
        for (var i = 0; i < p.Length; i++) p[i] = controls[i];
        for (var level = p.Length - 1; level > 0; level--)
            for (var i = 0; i < level; i++) p[i] = Vector2.Lerp(p[i], p[i + 1], t);
        return p[0];
    }

    private static bool TryPoints(DataNode node, int least, int most, List<Vector2> into, ref string problem)
    {
        if (node is not DataSequence seq || seq.Items.Count < least || seq.Items.Count > most) return false;
        foreach (var item in seq.Items)
        {
            if (!ScalarValues.TryNumbers(item, 2, 2, out var n, out var why))
            {
                problem = $"an along point is [x, y]: {why}";
                return false;
            }
            into.Add(new Vector2(n[0], n[1]));
        }
        return true;
    }
}
