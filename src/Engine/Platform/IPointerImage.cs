using System.Numerics;

namespace Engine;

/// <summary>How the platform draws a pointer image: as the system's own cursor or drawn by the game itself.</summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}

/// <summary>
/// The pointer's picture. By default the system pointer shows; <see cref="Show"/> puts an image in its place
/// until <see cref="Restore"/> brings the system pointer back.
/// </summary>
public interface IPointerImage
{
    /// <summary>Shows <paramref name="image"/> as the pointer, with its click point at <paramref name="hotSpot"/> (in image units from its top-left corner).</summary>
    void Show(SpriteAsset image, Vector2 hotSpot, CursorMode mode);

    /// <summary>Shows the system pointer again.</summary>
    void Restore();
}

/// <summary>The pointer image as tests see it: what is shown now, and every change in order.</summary>
public sealed class RecordingPointerImage : IPointerImage
{
    /// <summary>The image shown instead of the system pointer, or null while the system pointer shows.</summary>
    public SpriteAsset? Current { get; private set; }

    public Vector2 HotSpot { get; private set; }

    public List<string> Changes { get; } = [];

    public void Show(SpriteAsset image, Vector2 hotSpot, CursorMode mode)
    {
        Current = image;
        HotSpot = hotSpot;
        Changes.Add($"show {image.Path}");
    }

    public void Restore()
    {
        Current = null;
        HotSpot = Vector2.Zero;
        Changes.Add("restore");
    }
}
