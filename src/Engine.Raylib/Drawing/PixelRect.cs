namespace Engine.Desktop;

/// <summary>A rectangle in pixels of a target, from its top-left corner with y down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public static PixelRect ViewportOf(in CameraProjection projection) =>
        new(projection.ViewportX, projection.ViewportY, projection.ViewportWidth, projection.ViewportHeight);
}
