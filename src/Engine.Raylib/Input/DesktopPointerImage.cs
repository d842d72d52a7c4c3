using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The pointer image on the desktop: while a game image is shown the system cursor is hidden over the window
/// and the image is drawn at the mouse, above the game view and the letterbox bars, at its own size (one
/// pixel per SVG unit); outside the window the system pointer shows as always. Both cursor modes draw the
/// same way, since raylib offers no hardware cursor images.
/// </summary>
public sealed class DesktopPointerImage : IPointerImage
{
    private SpriteAsset? _image;
    private Vector2 _hotSpot;
    private (SpriteAsset? Image, Vector2 At) _drawn;

    public void Show(SpriteAsset image, Vector2 hotSpot, CursorMode mode)
    {
        _image = image;
        _hotSpot = hotSpot;
        Raylib.HideCursor();
    }

    public void Restore()
    {
        _image = null;
        _hotSpot = Vector2.Zero;
        Raylib.ShowCursor();
    }

    /// <summary>Whether the window hides the system pointer now (raylib's own state).</summary>
    public static bool SystemPointerHidden => Raylib.IsCursorHidden();

    /// <summary>Whether the frame on screen already shows the pointer as it is now (so a kept frame stays right).</summary>
    public bool Unchanged => _drawn == Wanted();

    /// <summary>Draws the image at the mouse when one is shown and the mouse is over the window; called inside the window's drawing.</summary>
    public void Draw(SvgTextureCache textures)
    {
        _drawn = Wanted();
        if (_drawn.Image is not { } image) return;
        if (!textures.TryGet(image, Vector2.One, out var texture)) return;
        var mouse = _drawn.At;
        Blending.Over();
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var target = new Rectangle(mouse.X - _hotSpot.X, mouse.Y - _hotSpot.Y, image.SvgWidth, image.SvgHeight);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    private (SpriteAsset?, Vector2) Wanted() =>
        _image is not null && Raylib.IsCursorOnScreen() ? (_image, Raylib.GetMousePosition()) : (null, Vector2.Zero);
}
