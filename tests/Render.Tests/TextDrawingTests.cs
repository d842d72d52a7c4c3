/*
 * Draws labels end to end and judges the resulting bitmap. Each test builds a scene with a black
 * background, steps it once, loads the shipped fonts, renders to 256 x 256 and passes the picture
 * to InkBounds, which finds the lit pixels. Scene, font loading and drawing write to the same log,
 * so one check covers all three. Colours are read at the brightest ink pixel, where anti-aliasing
 * dilutes them least.
 */
using System.Numerics;
using Engine;
using Engine.Desktop.Text;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>Labels drawn through the text rasterizer with the shipped fonts, in every language the game has.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextDrawingTests
{
    private readonly WindowFixture _window;

    public TextDrawingTests(WindowFixture window) => _window = window;

    public static TheoryData<string, string> Samples()
    {
        var data = new TheoryData<string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryPaths.Root, "tests", "Render.Tests", "Text", "LanguageSamples.txt")))
        {
            // Only lines with exactly one tab become cases; others, such as blank lines, are
            // skipped without an error.
            var parts = line.Split('\t');
            if (parts.Length == 2) data.Add(parts[0], parts[1]);
        }
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Samples))]
    public void A_rich_label_is_drawn_in_its_colour_on_its_box_with_every_glyph(string language, string text)
    {
        var scene = new TestScene();
        // A size of 2 shows four units over the picture's height, which gives 256 / 4 = 64 px per
        // unit.
        scene.Camera(2f, new Color(0, 0, 0, 1));
        var o = scene.World.CreateObject("Label");
        var label = o.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = 4f;
        label.Color = new Color(1, 0.8f, 0, 1);
        label.Size = new Vector2(3.6f, 1.5f);
        label.Font = language is "ZHS" or "JP" ? "Hiragino" : language == "KO" ? "Gothic" : "";
        scene.Step();
        using var fonts = FontLibrary.Load(RepositoryPaths.Assets, scene.Log);
        using var picture = Drawn.Picture(scene.World, 256, 256, scene.Log, fonts: fonts);

        // The ink checks below would not notice a single missing glyph, so that part of the test
        // rests on the log holding nothing but Info entries.
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level != LogLevel.Info);
        var ink = InkBounds(picture);
        // 64 px per unit: lines 25.6 px high in a box 230 px wide, centred on the middle of the picture.
        Assert.True(ink.Width > 70 && ink.Bottom - ink.Top > 12, $"{language}: the text's ink should be a line or two of letters, it spans {ink}");
        Assert.InRange(ink.MidY, 112, 144);
        Assert.InRange(ink.MidX, 112, 144);
        // The label's colour is (255, 204, 0) in bytes; the ranges leave room for blending with
        // the black background.
        var (r, g, b, _) = Drawn.At(picture, ink.BrightestX, ink.BrightestY);
        Assert.True(r > 200 && g is > 140 and < 230 && b < 40, $"{language}: the brightest ink pixel should be the label's amber, it is ({r},{g},{b})");
    }

    [WindowFact]
    public void A_plain_label_is_drawn_through_its_mesh_renderer_in_label_colour_times_material_colour()
    {
        var scene = new TestScene();
        scene.Camera(2f, new Color(0, 0, 0, 1));
        var o = scene.World.CreateObject("Label");
        var label = o.AddComponent<TextLabel>();
        label.Text = "Calm water";
        label.FontSize = 40;
        label.CharacterSize = 0.1f;
        label.Color = new Color(1, 1, 1, 1);
        var renderer = o.AddComponent<MeshRenderer>();
        // White label times amber material must come out amber. Had the material been ignored,
        // green and blue would be near 255 and fail the check below.
        renderer.Material.Color = new Color(1, 0.8f, 0, 1);
        scene.Step();
        using var fonts = FontLibrary.Load(RepositoryPaths.Assets, scene.Log);
        using var picture = Drawn.Picture(scene.World, 256, 256, scene.Log, fonts: fonts);

        Assert.DoesNotContain(scene.Log.Entries, e => e.Level != LogLevel.Info);
        var ink = InkBounds(picture);
        // Line height 40 x 0.1 / 10 = 0.4 units = 25.6 px, centred on the object.
        Assert.True(ink.Width > 70, $"the label's ink spans {ink}");
        Assert.InRange(ink.MidY, 112, 144);
        var (r, g, b, _) = Drawn.At(picture, ink.BrightestX, ink.BrightestY);
        Assert.True(r > 200 && g is > 140 and < 230 && b < 40, $"the brightest ink pixel should be white times amber, it is ({r},{g},{b})");
        renderer.Enabled = false;
        using var hidden = Drawn.Picture(scene.World, 256, 256, scene.Log, fonts: fonts);
        // InkBounds leaves Right at -1 when it finds no lit pixel, so this proves that disabling
        // the renderer hides the text.
        Assert.Equal(-1, InkBounds(hidden).Right);
    }

    /// <summary>
    /// Right and Bottom are the last lit pixels, so Width is one less than the number of columns.
    /// With no ink, Left is int.MaxValue and Right is -1, which makes Width negative and fails the
    /// minimum-width checks; the midpoints mean nothing then.
    /// </summary>
    private readonly record struct Ink(int Left, int Top, int Right, int Bottom, int BrightestX, int BrightestY)
    {
        public int Width => Right - Left;
        public int MidX => (Left + Right) / 2;
        public int MidY => (Top + Bottom) / 2;
    }

    private static Ink InkBounds(SKBitmap picture)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, best = -1, bx = 0, by = 0;
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                // Red alone is enough because both tests draw text with full red on black. Values
                // under 40 count as background, which drops the faintest edge pixels from the
                // bounds.
                var red = picture.GetPixel(x, y).Red;
                if (red < 40) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                if (red > best) (best, bx, by) = (red, x, y);
            }
        return new Ink(left, top, right, bottom, bx, by);
    }
}
