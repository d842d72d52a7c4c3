using System.Numerics;

namespace Engine;

/// <summary>
/// Finds what the focus ring can stand on: every collider the pointer could press now, that is an
/// enabled collider on an active object with a behaviour to hear the press, front-most at some point of
/// its shape, that point inside the view, and not the text's hold area. Each comes with the point a tap
/// presses, and they are listed in reading order (rows from the top, left to right within a row).
/// Works in reused lists: a key press allocates nothing.
/// </summary>
internal static class FocusTargets
{
    /// <summary>Samples per side of the grid laid over a collider's box to find where it can be pressed.</summary>
    private const int Samples = 7;

    /// <summary>Rows of the reading order, as a share of the view's height.</summary>
    private const float RowHeight = 0.04f;

    public static void Collect(GameWorld world, List<FocusTarget> into)
    {
        into.Clear();
        if (world.MainCamera is not { } camera) return;
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!IsPressable(c) || !TryPressPoint(world, c, c.WorldCenter, nearest: true, out var point)) continue;
            var screen = camera.WorldToScreen(point);
            var row = (int)MathF.Floor((world.Screen.Height - screen.Y) / MathF.Max(1f, world.Screen.Height * RowHeight));
            into.Add(new FocusTarget(c, point, row, screen.X));
        }
        into.Sort(ReadingOrder.Instance);
    }

    /// <summary>Whether the collider could take a press: enabled, on an active object with a behaviour, not the hold-to-read area.</summary>
    public static bool IsPressable(Collider2D c)
    {
        if (c.IsDestroyed || !c.IsActiveAndEnabled) return false;
        var components = c.SceneObject.Components;
        var behaviour = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IHoldToRead) return false;
            behaviour |= components[i] is Behaviour;
        }
        return behaviour;
    }

    /// <summary>
    /// A point of the collider's shape where it is the front-most collider and which lies in the view:
    /// the one nearest <paramref name="reference"/>, or the farthest from it (a turn presses far from its
    /// pivot, on the lower side on a tie, as a hand would on a dial's rim). False when there is none.
    /// </summary>
    public static bool TryPressPoint(GameWorld world, Collider2D collider, Vector2 reference, bool nearest, out Vector2 point)
    {
        point = default;
        if (world.MainCamera is not { } camera) return false;
        var (min, max) = collider.WorldBounds;
        var size = max - min;
        var found = false;
        var best = 0f;
        for (var ix = 0; ix < Samples; ix++)
        for (var iy = 0; iy < Samples; iy++)
        {
            var p = min + size * new Vector2((ix + 0.5f) / Samples, (iy + 0.5f) / Samples);
            if (!OnScreen(world, camera.WorldToScreen(p)) || !ReferenceEquals(world.HitTest(p), collider)) continue;
            var distance = Vector2.Distance(p, reference);
            var score = nearest ? -distance : distance - p.Y * 1e-3f;
            if (found && score <= best) continue;
            found = true;
            best = score;
            point = p;
        }
        return found;
    }

    private static bool OnScreen(GameWorld world, Vector2 screen) =>
        screen.X >= 0f && screen.Y >= 0f && screen.X <= world.Screen.Width && screen.Y <= world.Screen.Height;

    private sealed class ReadingOrder : IComparer<FocusTarget>
    {
        public static readonly ReadingOrder Instance = new();

        public int Compare(FocusTarget a, FocusTarget b)
        {
            var byRow = a.Row.CompareTo(b.Row);
            if (byRow != 0) return byRow;
            var byX = a.ScreenX.CompareTo(b.ScreenX);
            return byX != 0 ? byX : a.Collider.Serial.CompareTo(b.Collider.Serial);
        }
    }
}

/// <summary>A place the focus ring can stand: the collider, where a tap presses it, and its place in the reading order.</summary>
internal readonly record struct FocusTarget(Collider2D Collider, Vector2 TapPoint, int Row, float ScreenX);
