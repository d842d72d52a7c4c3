using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>How the locks show their openness: as the alpha of a line's or a dot's material, or through its alpha control.</summary>
internal static class LockAlpha
{
    /// <summary>
    /// With <paramref name="useAlphaControl"/> the object's alpha control gets the relative alpha from
    /// <paramref name="min"/> to <paramref name="max"/> at <paramref name="alpha"/>; otherwise its renderer's
    /// material alpha becomes <paramref name="alpha"/> clamped to min..max, keeping red, green and blue.
    /// </summary>
    public static void Set(SceneObject? o, float alpha, float min, float max, bool useAlphaControl)
    {
        if (o is null) return;
        if (useAlphaControl)
        {
            if (o.GetComponent<IAlpha>() is { } control) control.relativeAlpha = min + (max - min) * Math.Clamp(alpha, 0f, 1f);
            return;
        }
        if (o.GetComponent<Renderer>() is { } renderer)
            renderer.Material.Color = renderer.Material.Color.WithAlpha(Math.Clamp(alpha, min, max));
    }

    /// <summary>Whether the level on the main camera is solved; a scene without a completion detector never is.</summary>
    public static bool LevelCompleted(levelComplitedIndication? detector) => detector is { levelCompleted: true };
}
