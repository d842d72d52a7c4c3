using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Game.Text;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>
/// Every level's texts stand out from the picture behind them: the English line at the start of the
/// level and the translated text held to read over the blurred picture. The level is drawn with the
/// text and again without it; where the two differ the glyphs lie, and there the text's colour, laid
/// over the picture at its own opacity, must have a contrast ratio of at least 4.5:1 against the
/// picture without the text (on 95 % of those pixels, so a stray bright speck does not fail a line).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LevelTextContrastTests
{
    private const double MinimumRatio = 4.5;
    private const double Share = 0.95;
    private readonly WindowFixture _window;

    public LevelTextContrastTests(WindowFixture window) => _window = window;

    public static TheoryData<string> Levels()
    {
        var names = new TheoryData<string>();
        var content = Content(new RecordingLog());
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            if (host.World.FindFirst<Game.Puzzle.levelComplitedIndication>() is not null) names.Add(scene);
        }
        return names;
    }

    [WindowTheory]
    [MemberData(nameof(Levels))]
    public void The_English_line_stands_out_from_the_picture(string scene)
    {
        var host = Content(_window.Log).NewHeadlessHost();
        host.Preferences.SetString("language", "EN");
        host.LoadScene(scene);
        host.Step(60);
        var main = host.World.MainCamera!;
        var lines = host.World.FindAll<RichTextLabel>()
            .Where(l => l.IsActiveAndEnabled && l.Text.Length > 0 && l.DrawColor.A > 0.1f && main.SeesLayer(l.SceneObject.Layer))
            .ToList();
        Assert.NotEmpty(lines);
        using var pictures = new Pictures(_window.Log);
        foreach (var line in lines) AssertStandsOut(pictures, host.World, line, $"'{scene}' English line \"{line.Text.Replace('\n', ' ')}\"");
    }

    [WindowTheory]
    [MemberData(nameof(Levels))]
    public void The_held_text_stands_out_from_the_blurred_picture(string scene)
    {
        foreach (var language in new[] { "DE", "JP" })
        {
            var host = Content(_window.Log).NewHeadlessHost();
            host.Preferences.SetString("language", language);
            host.LoadScene(scene);
            host.Step(60);
            var item = host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!.localizationItems[0]!;
            host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, -12.5f));
            host.StepUntil(() => item.localizationText!.Color.A == 1f, 60, "the held text to fade in");
            host.Step(10);
            using var pictures = new Pictures(_window.Log);
            AssertStandsOut(pictures, host.World, item.localizationText!, $"'{scene}' held text in {language}");
        }
    }

    private static void AssertStandsOut(Pictures pictures, GameWorld world, RichTextLabel line, string what)
    {
        using var shown = pictures.Draw(world);
        line.Enabled = false;
        using var hidden = pictures.Draw(world);
        line.Enabled = true;

        var colour = line.DrawColor;
        var (glyphs, readable, worst) = (0, 0, double.MaxValue);
        for (var y = 0; y < shown.Height; y++)
        for (var x = 0; x < shown.Width; x++)
        {
            var (a, b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
            if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 24) continue;
            glyphs++;
            var behind = (b.Red / 255.0, b.Green / 255.0, b.Blue / 255.0);
            var text = (Mix(colour.R, behind.Item1, colour.A), Mix(colour.G, behind.Item2, colour.A), Mix(colour.B, behind.Item3, colour.A));
            var ratio = ContrastRatio(text, behind);
            worst = Math.Min(worst, ratio);
            if (ratio >= MinimumRatio) readable++;
        }
        Assert.True(glyphs > 200, $"{what}: the text should be drawn ({glyphs} pixels changed)");
        Assert.True(readable >= Share * glyphs,
            $"{what}: only {readable * 100.0 / glyphs:F0} % of its {glyphs} pixels reach {MinimumRatio}:1 against the picture (worst {worst:F1}:1)");
    }

    private static double Mix(float text, double behind, float alpha) => alpha * text + (1 - alpha) * behind;

    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each plus 0.05.</summary>
    private static double ContrastRatio((double R, double G, double B) first, (double R, double G, double B) second)
    {
        var (a, b) = (Luminance(first), Luminance(second));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static double Luminance((double R, double G, double B) c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(double channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static ContentSetup Content(ILog log) => ContentSetup.Open(RepositoryPaths.Assets, log, Game.GameAssembly.Assembly);

    /// <summary>One renderer (so a frozen blur keeps its picture between the two drawings) at half the design size.</summary>
    private sealed class Pictures : IDisposable
    {
        private const int Width = ScreenInfo.DesignWidth / 2;
        private const int Height = ScreenInfo.DesignHeight / 2;
        private readonly FontLibrary _fonts;
        private readonly GameViewRenderer _renderer;
        private double _now = 100;

        public Pictures(ILog log)
        {
            _fonts = FontLibrary.Load(RepositoryPaths.Assets, log);
            _renderer = new GameViewRenderer(log, _fonts);
        }

        public SKBitmap Draw(GameWorld world)
        {
            world.Screen.Width = Width;
            world.Screen.Height = Height;
            Assert.True(_renderer.Render(world, Width, Height, _now += 1.0), "the view target could not be made");
            return PictureReadback.Read(_renderer.View);
        }

        public void Dispose()
        {
            _renderer.Dispose();
            _fonts.Dispose();
        }
    }
}
