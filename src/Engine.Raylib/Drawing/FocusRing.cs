using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the keyboard's focus ring: light with a dark edge so it shows on any picture, a circle round a
/// round collider and a rounded frame round any other, around the collider's box as the main camera sees
/// it, on top of the game view. Drawn only while the navigator shows it (after a key press, until the
/// mouse moves).
/// </summary>
public sealed class FocusRing
{
    /// <summary>Space between the collider's box and the frame, in window pixels.</summary>
    private const float Margin = 6f;

    private Vector4? _drawn;
    private bool _round;

    /// <summary>Whether the frame on screen already shows the ring as it is now (so a kept frame stays right).</summary>
    public bool Unchanged(GameWorld world, Letterbox box) => _drawn == Wanted(world, box);

    /// <summary>Draws the ring; called inside the window's drawing, after the game view.</summary>
    public void Draw(GameWorld world, Letterbox box)
    {
        _drawn = Wanted(world, box);
        if (_drawn is not { } v) return;
        _round = world.Focus.Focused is CircleCollider2D;
        var r = new Rectangle(v.X, v.Y, v.Z, v.W);
        var thickness = MathF.Max(2f, box.Height / 400f);
        if (_round)
        {
            var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
            var radius = MathF.Max(r.Width, r.Height) / 2f;
            Raylib.DrawRing(centre, radius, radius + 2f * thickness, 0f, 360f, 96, new Raylib_cs.Color(20, 20, 30, 200));
            Raylib.DrawRing(centre, radius - thickness, radius + thickness, 0f, 360f, 96, new Raylib_cs.Color(255, 244, 200, 255));
            return;
        }
        var roundness = 0.25f;
        var outer = new Rectangle(r.X - thickness, r.Y - thickness, r.Width + 2f * thickness, r.Height + 2f * thickness);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thickness, new Raylib_cs.Color(20, 20, 30, 200));
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 8, thickness, new Raylib_cs.Color(255, 244, 200, 255));
    }

    /// <summary>The ring's rectangle in window pixels (left, top, width, height), or null when none is to be drawn.</summary>
    private static Vector4? Wanted(GameWorld world, Letterbox box)
    {
        var focus = world.Focus;
        if (!focus.RingVisible || focus.Focused is not { IsDestroyed: false } collider || world.MainCamera is not { } camera || box.IsEmpty) return null;
        var (min, max) = collider.WorldBounds;
        var scale = new Vector2(box.Width / (float)Math.Max(1, world.Screen.Width), box.Height / (float)Math.Max(1, world.Screen.Height));
        var low = camera.WorldToScreen(min) * scale;
        var high = camera.WorldToScreen(max) * scale;
        // The view's pixels run up from its bottom edge; the window's run down from its top.
        var left = box.X + low.X - Margin;
        var top = box.Y + box.Height - high.Y - Margin;
        return new Vector4(left, top, high.X - low.X + 2f * Margin, high.Y - low.Y + 2f * Margin);
    }
}
