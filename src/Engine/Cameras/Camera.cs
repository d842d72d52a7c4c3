using System.Numerics;

namespace Engine;

/// <summary>Where a camera draws within the game view, in fractions of the view (0..1, y up).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>
/// An orthographic camera looking down the z axis at its object's x and y. It sees
/// <see cref="OrthographicSize"/> world units above and below its centre; the width follows from the
/// aspect of its viewport. It draws the objects whose layer is in <see cref="CullingMask"/>.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Cameras draw in increasing depth; the main camera is listed first regardless.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set: draws objects on layer i. All layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The scene's main camera: the pointer and most lookups go through it.</summary>
    public bool IsMain { get; set; }

    /// <summary>Whether the camera fills its viewport with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Width over height of the camera's viewport on the current screen.</summary>
    public float Aspect
    {
        get
        {
            var screen = World.Screen;
            var h = Viewport.Height * screen.Height;
            return h > 0 ? Viewport.Width * screen.Width / h : 1f;
        }
    }

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Converts a screen pixel (y up) to a world point on the camera's plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var s = World.Screen;
        var vx = Viewport.X * s.Width;
        var vy = Viewport.Y * s.Height;
        var vw = Viewport.Width * s.Width;
        var vh = Viewport.Height * s.Height;
        if (vw <= 0 || vh <= 0) return Center;
        var nx = (screen.X - vx) / vw - 0.5f;
        var ny = (screen.Y - vy) / vh - 0.5f;
        return Center + new Vector2(nx * 2f * OrthographicSize * Aspect, ny * 2f * OrthographicSize);
    }

    /// <summary>Converts a world point to a screen pixel (y up).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var s = World.Screen;
        var rel = world - Center;
        var nx = OrthographicSize > 0 ? rel.X / (2f * OrthographicSize * Aspect) + 0.5f : 0.5f;
        var ny = OrthographicSize > 0 ? rel.Y / (2f * OrthographicSize) + 0.5f : 0.5f;
        return new Vector2((Viewport.X + nx * Viewport.Width) * s.Width, (Viewport.Y + ny * Viewport.Height) * s.Height);
    }

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
