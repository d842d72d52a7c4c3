using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>
/// The blur behind a held text at the default tall window (956x1700): its strength ramps up while it
/// refreshes at most 30 times a second and then freezes. At this height the last ramp step needs a
/// smaller blur target than the steps before, so the pictures are drawn under several frame pacings
/// (when renders fall between the world's steps, some are not due for a refresh) and the frozen
/// picture must be the blurred scene, never an empty copy.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BlurRampTests
{
    private const int Width = 956;
    private const int Height = 1700;
    private readonly WindowFixture _window;

    public BlurRampTests(WindowFixture window) => _window = window;

    /// <summary>Time between renders, in world steps, repeating: a render falls between steps when the sum is not whole.</summary>
    public static TheoryData<double[]> Pacings => new()
    {
        new[] { 1.0 },
        new[] { 0.5 },
        new[] { 0.7, 0.3 },
        new[] { 0.3, 0.7 },
        new[] { 1.5, 0.5 },
        new[] { 0.4, 0.4, 0.2 },
    };

    [WindowTheory]
    [MemberData(nameof(Pacings))]
    public void A_ramped_blur_at_the_tall_window_freezes_on_the_blurred_picture(double[] pacing)
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, new Color(0.2f, 0.3f, 0.5f, 1));
        var blur = camera.SceneObject.AddComponent<BlurEffect>();
        scene.Sprite("Square", Vector2.Zero, Color.White, scale: 0.8f);
        scene.Step();
        var paced = new PacedRenderer(_window.Log, pacing);
        using var sharp = paced.Picture(scene.World);

        // The controller's ramp: 200 strength units a second to 40, refreshing at 30 while it moves.
        paced.Run(scene.World, 12, () =>
        {
            var moving = blur.Strength < 40f;
            blur.MaxUpdateRate = moving ? 30f : 0f;
            if (moving) blur.Strength = MathF.Min(40f, blur.Strength + 200f / 30f);
        });
        using var frozen = paced.Picture(scene.World);
        paced.Dispose();
        AssertBlurredNotBlack(sharp, frozen, pacing);
    }

    [WindowTheory]
    [MemberData(nameof(Pacings))]
    public void A_held_level_text_in_Russian_shows_over_the_blurred_level(double[] pacing)
    {
        var host = ContentSetup.Open(RepositoryPaths.Assets, _window.Log, Game.GameAssembly.Assembly).NewHeadlessHost();
        host.World.Screen.Width = Width;
        host.World.Screen.Height = Height;
        host.Preferences.SetString("language", "RU");
        host.LoadScene("Tides");
        host.Step(60);
        using var fonts = FontLibrary.Load(RepositoryPaths.Assets, _window.Log);
        var paced = new PacedRenderer(_window.Log, pacing, fonts);
        using var sharp = paced.Picture(host.World);

        var text = host.World.FindFirst<Game.Text.LocalizationBehaviour>()!;
        host.Pointer.PressAt(new Vector2(-6.5f, -12.5f));
        paced.Run(host.World, 40, () => host.Step());
        Assert.True(text.blurSize == text.endBlur && host.World.MainCameraObject!.GetComponent<BlurEffect>()!.MaxUpdateRate == 0f,
            $"the hold should have built the blur to rest (strength {text.blurSize})");
        using var held = paced.Picture(host.World);
        paced.Dispose();
        AssertBlurredNotBlack(sharp, held, pacing);
    }

    private static void AssertBlurredNotBlack(SKBitmap sharp, SKBitmap blurred, double[] pacing)
    {
        var (before, after) = (MeanLuminance(sharp), MeanLuminance(blurred));
        Assert.True(after > 0.6 * before,
            $"with renders every [{string.Join(", ", pacing)}] steps the blurred picture's mean luminance is {after:F1}, the sharp one's {before:F1}: the blur shows an empty copy");
        Assert.True(PictureDifference.Of(sharp, blurred).MeanAbsolute > 0.5, "the picture should be blurred");
    }

    private static double MeanLuminance(SKBitmap picture)
    {
        double sum = 0;
        for (var y = 0; y < picture.Height; y += 4)
        for (var x = 0; x < picture.Width; x += 4)
        {
            var c = picture.GetPixel(x, y);
            sum += 0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue;
        }
        return sum / ((picture.Height + 3) / 4 * ((picture.Width + 3) / 4));
    }

    /// <summary>
    /// One renderer kept across frames, as the window keeps it, and a clock: each render comes the
    /// pacing's next interval after the last one, and the world steps that fell due before it run first.
    /// </summary>
    private sealed class PacedRenderer : IDisposable
    {
        private readonly GameViewRenderer _renderer;
        private readonly double[] _pacing;
        private double _now;
        private int _renders;

        public PacedRenderer(ILog log, double[] pacing, FontLibrary? fonts = null)
        {
            _renderer = new GameViewRenderer(log, fonts);
            _pacing = pacing;
        }

        /// <summary>Renders on until <paramref name="steps"/> world steps have run.</summary>
        public void Run(GameWorld world, int steps, Action step)
        {
            var done = 0;
            var start = _now;
            while (done < steps)
            {
                _now += _pacing[_renders++ % _pacing.Length] * HeadlessHost.FixedStep;
                for (; done < steps && start + (done + 1) * HeadlessHost.FixedStep <= _now + 1e-9; done++) step();
                Render(world, _now);
            }
        }

        /// <summary>Renders once more, a moment after the last render, and reads the picture.</summary>
        public SKBitmap Picture(GameWorld world)
        {
            _now += 0.001;
            Render(world, _now);
            return PictureReadback.Read(_renderer.View);
        }

        private void Render(GameWorld world, double now)
        {
            world.Screen.Width = Width;
            world.Screen.Height = Height;
            Assert.True(_renderer.Render(world, Width, Height, now), "the view target could not be made");
        }

        public void Dispose() => _renderer.Dispose();
    }
}
