namespace Game.Shell;

/// <summary>
/// The arithmetic of the screen adaptation, for a view of the given pixel size. The shape size is the
/// camera half-height that keeps the layout width of <paramref name="referenceWidth"/> units × 0.005 across
/// the view (10.24 at 3:4, 13.65 at 9:16, about 16.64 at 9:19.5); a tablet is a view as wide as 3:4 or
/// wider.
/// </summary>
public readonly record struct ScreenShape(float ShapeSize, bool Tablet, bool TallerThanTablet, bool VeryTall)
{
    /// <summary>The shape size of a 3:4 view: it and anything wider is a tablet.</summary>
    public const float TabletSize = 10.24f;

    /// <summary>Above this shape size (about 19.5:9 and taller) the view counts as very tall.</summary>
    public const float VeryTallSize = 16.6f;

    public static ScreenShape Of(float referenceWidth, int width, int height)
    {
        var size = width > 0 ? referenceWidth * (height / (float)width) * 0.005f : 0f;
        return new ScreenShape(size, size <= TabletSize, size > TabletSize, size > VeryTallSize);
    }
}
