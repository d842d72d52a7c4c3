namespace Game.Story;

/// <summary>How near the pager stands to a page, shared by the page buttons.</summary>
internal static class PageProgress
{
    /// <summary>
    /// 1 at the page's point, falling linearly to 0 at the neighbouring point on the side where
    /// <paramref name="x"/> lies; 0 when the page has no point.
    /// </summary>
    public static float Of(float[] points, int pageIndex, float x)
    {
        if (pageIndex < 0 || pageIndex >= points.Length) return 0f;
        var p = points[pageIndex];
        if (x == p) return 1f;
        var neighbour = x > p ? pageIndex + 1 : pageIndex - 1;
        if (neighbour < 0 || neighbour >= points.Length) return 0f;
        return Game.Core.GameMath.InverseLerp(points[neighbour], p, x);
    }

    /// <summary>The pulse of a page icon: time × <paramref name="rate"/> going 0 → 1 → 0 (period 2 ÷ rate).</summary>
    public static float PingPong(float time, float rate)
    {
        var t = (time * rate) % 2f;
        return t <= 1f ? t : 2f - t;
    }

    /// <summary>True when the book rests on the page: position, page point and the pager's target are one.</summary>
    public static bool RestsOn(HSCameraController pager, int pageIndex) =>
        pageIndex >= 0 && pageIndex < pager.points.Length && pager.containerPos.X == pager.points[pageIndex] && pager.points[pageIndex] == pager.nearestPoint;
}
