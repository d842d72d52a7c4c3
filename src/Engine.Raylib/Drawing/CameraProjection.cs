using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// How one camera maps the world onto a target of the given pixel size: its viewport as a pixel
/// rectangle (y down, as raylib draws) and the matrix from world points to target pixels. The camera
/// sees <see cref="Camera.OrthographicSize"/> world units above and below its centre, so one world unit
/// is viewport height / (2 × size) pixels on both axes and nothing is distorted.
/// </summary>
public readonly record struct CameraProjection(int ViewportX, int ViewportY, int ViewportWidth, int ViewportHeight, Matrix3x2 WorldToPixels, float PixelsPerUnit)
{
    public static CameraProjection For(Camera camera, int targetWidth, int targetHeight) =>
        For(camera.Viewport, camera.Center, camera.OrthographicSize, targetWidth, targetHeight);

    public static CameraProjection For(ViewportRect viewport, Vector2 center, float orthographicSize, int targetWidth, int targetHeight)
    {
        var x0 = (int)MathF.Round(viewport.X * targetWidth);
        var x1 = (int)MathF.Round((viewport.X + viewport.Width) * targetWidth);
        var yTop = (int)MathF.Round((1f - viewport.Y - viewport.Height) * targetHeight);
        var yBottom = (int)MathF.Round((1f - viewport.Y) * targetHeight);
        x0 = Math.Clamp(x0, 0, targetWidth);
        x1 = Math.Clamp(x1, x0, targetWidth);
        yTop = Math.Clamp(yTop, 0, targetHeight);
        yBottom = Math.Clamp(yBottom, yTop, targetHeight);
        var w = x1 - x0;
        var h = yBottom - yTop;
        var k = orthographicSize > 0 ? viewport.Height * targetHeight / (2f * orthographicSize) : 0f;
        var m = Matrix3x2.CreateTranslation(-center)
              * Matrix3x2.CreateScale(k, -k)
              * Matrix3x2.CreateTranslation((viewport.X + viewport.Width * 0.5f) * targetWidth, (1f - viewport.Y - viewport.Height * 0.5f) * targetHeight);
        return new CameraProjection(x0, yTop, w, h, m, k);
    }

    public bool IsEmpty => ViewportWidth <= 0 || ViewportHeight <= 0 || PixelsPerUnit <= 0;

    public Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);
}
