using SkiaSharp;

namespace Render.Tests.Support;

/// <summary>How far two pictures of one size are apart: the mean channel difference and the share of clearly different pixels.</summary>
public readonly record struct PictureDifference(double MeanAbsolute, double BadShare)
{
    /// <summary>A pixel with any channel further apart than this counts as different.</summary>
    public const int BadPixel = 24;

    public static PictureDifference Of(SKBitmap actual, SKBitmap expected)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        long sum = 0;
        var bad = 0;
        for (var y = 0; y < actual.Height; y++)
            for (var x = 0; x < actual.Width; x++)
            {
                var a = actual.GetPixel(x, y);
                var e = expected.GetPixel(x, y);
                int dr = Math.Abs(a.Red - e.Red), dg = Math.Abs(a.Green - e.Green), db = Math.Abs(a.Blue - e.Blue), da = Math.Abs(a.Alpha - e.Alpha);
                sum += dr + dg + db + da;
                if (Math.Max(Math.Max(dr, dg), Math.Max(db, da)) > BadPixel) bad++;
            }
        var pixels = (double)actual.Width * actual.Height;
        return new PictureDifference(sum / (pixels * 4), bad / pixels);
    }
}
