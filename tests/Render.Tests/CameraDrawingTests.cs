/*
 * Each test builds a TestScene, steps it, draws it into a 64x64 bitmap and checks chosen pixels. A
 * camera of size 1 shows 2 world units from top to bottom, so one unit is 32 pixels, the view's
 * centre is pixel 32,32, and picture y runs down while world y runs up. The tests share one window
 * through WindowCollection. The blur rate test drives GameViewRenderer itself, since it needs two
 * renders at chosen times.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>Cameras drawn into a 64x64 view: viewports, culling masks, bloom, blur under a sharp second camera, particles.</summary>
[Collection(WindowCollection.Name)]
public sealed class CameraDrawingTests
{
    private static readonly Color Black = new(0, 0, 0, 1);
    private readonly WindowFixture _window;

    public CameraDrawingTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_camera_draws_only_inside_its_viewport_and_only_its_layers()
    {
        var scene = new TestScene();
        scene.Camera(1f, Black);
        var right = scene.Camera(1f, new Color(1, 1, 1, 1), new ViewportRect(0.5f, 0, 0.5f, 1), main: false);
        // The main camera sees x from -1 to 1, so content around x 10 can only appear through this
        // second camera.
        right.SceneObject.Transform.LocalPosition = new Vector3(10, 0, 0);
        // Only bit 3 is set, so sprites on layer 0 are left out of this camera's picture.
        right.CullingMask = 1 << 3;
        // This would cover x 40..56 and y 24..40 if drawn, so pixel 48,32 turns red if the mask is
        // ignored.
        var hidden = scene.Sprite("Square", new Vector2(10, 0), new Color(1, 0, 0, 1), scale: 0.5f);
        var seen = scene.Sprite("Square", new Vector2(10, 0.5f), new Color(0, 0, 1, 1), scale: 0.5f);
        seen.SceneObject.Layer = 3;
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        Drawn.AssertColor(picture, 16, 32, (0, 0, 0), what: "left half, main camera:");
        Drawn.AssertColor(picture, 60, 60, (255, 255, 255), what: "right half, second camera's clear colour:");
        Drawn.AssertColor(picture, 48, 32, (255, 255, 255), what: "layer 0 is culled by the second camera:");
        Drawn.AssertColor(picture, 48, 16, (0, 0, 255), what: "layer 3 is drawn by the second camera:");
        // Shows that the red square is missing because of the mask and not because it was
        // disabled.
        Assert.True(hidden.IsActiveAndEnabled);
    }

    /// <summary>
    /// White has a brightness of 1, which does not exceed a threshold of 1 and so gives no glow; at
    /// 0.3 the same square is far above it.
    /// </summary>
    [WindowTheory]
    [InlineData(1.0f, false)]
    [InlineData(0.3f, true)]
    public void Bloom_makes_bright_parts_glow_past_their_edges_below_the_threshold(float threshold, bool glows)
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, Black);
        var bloom = camera.SceneObject.AddComponent<BloomEffect>();
        bloom.Threshold = threshold;
        bloom.Intensity = 2f;
        bloom.Radius = 0.1f;
        scene.Sprite("Square", Vector2.Zero, Color.White, scale: 0.5f);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // The square is 16 px high and its top edge lies at y 24, so this reads y 21, where only
        // glow can bring light.
        var (r, _, _, _) = Drawn.At(picture, 32, 32 - 8 - 3);
        if (glows) Assert.True(r > 20, $"3 px above the square should glow, red is {r}");
        else Assert.True(r <= 2, $"nothing is brighter than threshold 1, yet 3 px above the square red is {r}");
        Drawn.AssertColor(picture, 32, 32, (255, 255, 255), tolerance: 2, what: "the square itself:");
    }

    [WindowFact]
    public void A_second_camera_draws_sharp_over_the_blurred_main_picture()
    {
        var scene = new TestScene();
        var main = scene.Camera(1f, Black);
        main.CullingMask = 1;
        main.SceneObject.AddComponent<BlurEffect>().Strength = 300f;
        // Without a clear, the main camera's blurred picture stays in place under this one; a
        // clear would paint it black.
        var overlay = scene.Camera(1f, Black, main: false, clears: false);
        // The masks do not overlap: layer 0 goes to the blurred camera and layer 5 to the sharp
        // one, so neither square is drawn twice.
        overlay.CullingMask = 1 << 5;
        scene.Sprite("Square", new Vector2(-0.5f, 0), Color.White, scale: 0.5f);
        var sharp = scene.Sprite("Square", new Vector2(0.5f, 0), Color.White, scale: 0.5f);
        sharp.SceneObject.Layer = 5;
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // 32 px per unit: the blurred square covers x 8..24, the sharp one x 40..56 and y 24..40.
        var (outsideBlurred, _, _, _) = Drawn.At(picture, 5, 32);
        var (insideBlurred, _, _, _) = Drawn.At(picture, 16, 32);
        // Pixel 5 lies 3 px outside the square's unblurred edge and pixel 16 at its centre. A
        // strong blur leaves both grey, so the range shuts out pure black and pure white.
        Assert.InRange(outsideBlurred, 10, 250);
        Assert.InRange(insideBlurred, 10, 250);
        Drawn.AssertColor(picture, 41, 32, (255, 255, 255), tolerance: 2, what: "inside the sharp square's left edge:");
        Drawn.AssertColor(picture, 48, 25, (255, 255, 255), tolerance: 2, what: "inside the sharp square's top edge:");
        // Two pixels above the sharp square's top edge at y 24, so full white here would mean that
        // the square had spread.
        var (aboveSharp, _, _, _) = Drawn.At(picture, 48, 22);
        Assert.True(aboveSharp < 250, $"the blurred picture shows around the sharp square ({aboveSharp})");
    }

    [WindowFact]
    public void A_camera_blurs_only_its_own_viewport()
    {
        var scene = new TestScene();
        scene.Camera(1f, Black);
        var right = scene.Camera(1f, Black, new ViewportRect(0.5f, 0, 0.5f, 1), main: false);
        right.SceneObject.Transform.LocalPosition = new Vector3(10, 0, 0);
        right.CullingMask = 1 << 4;
        // The blur sits on the right camera alone, so the left half serves as the unblurred
        // control.
        right.SceneObject.AddComponent<BlurEffect>().Strength = 200f;
        scene.Sprite("Square", new Vector2(-0.5f, 0), Color.White, scale: 0.5f);
        var blurred = scene.Sprite("Square", new Vector2(10f, 0), Color.White, scale: 0.5f);
        blurred.SceneObject.Layer = 4;
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // 32 px per unit; the right camera's viewport is 32 px wide, so its square covers x 40..56.
        Drawn.AssertColor(picture, 9, 32, (255, 255, 255), tolerance: 2, what: "the left camera's square stays sharp:");
        // The left square starts at x 8. Pixel 9 must be fully white and pixel 6 fully black,
        // which even a slight blur would spoil.
        Drawn.AssertColor(picture, 6, 32, (0, 0, 0), tolerance: 2, what: "left of the sharp square:");
        // Two pixels left of the square's edge at x 40, yet still inside the viewport that starts
        // at x 32, so grey here is the blur's own spread.
        var (smeared, _, _, _) = Drawn.At(picture, 38, 32);
        Assert.InRange(smeared, 10, 250);
    }

    /// <summary>
    /// A rate of 0 keeps the first picture for good. At 30 per second a refresh is due after about
    /// 0.033 s, so 0.01 s is too early and 0.5 s is enough.
    /// </summary>
    [WindowTheory]
    [InlineData(0f, 0.5, false)]
    [InlineData(30f, 0.01, false)]
    [InlineData(30f, 0.5, true)]
    public void A_blur_refreshes_its_picture_at_most_at_its_update_rate(float maxUpdateRate, double secondsLater, bool follows)
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, Black);
        var blur = camera.SceneObject.AddComponent<BlurEffect>();
        blur.Strength = 100f;
        blur.MaxUpdateRate = maxUpdateRate;
        var square = scene.Sprite("Square", new Vector2(-0.5f, 0), Color.White, scale: 0.6f);
        scene.Step();
        scene.World.Screen.Width = scene.World.Screen.Height = 64;
        // One renderer serves both renders, so that a picture kept from the first can be reused in
        // the second.
        using var renderer = new GameViewRenderer(_window.Log);
        renderer.Render(scene.World, 64, 64, now: 10.0);
        using var before = PictureReadback.Read(renderer.View);
        // Moved after the first readback, so any difference between the two pictures comes from
        // this move and the blur's refresh.
        square.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        renderer.Render(scene.World, 64, 64, now: 10.0 + secondsLater);
        using var after = PictureReadback.Read(renderer.View);
        // Pixel 48 is the square's new centre, so red rises there only if the blur has taken in
        // the move.
        var moved = Drawn.At(after, 48, 32).R - Drawn.At(before, 48, 32).R;
        if (follows) Assert.True(moved > 30, $"the blurred picture should follow the square to the right (red changed by {moved})");
        else Assert.True(Math.Abs(moved) <= 1, $"the blurred picture should be kept (red changed by {moved})");
    }

    [WindowFact]
    public void Particles_are_drawn_where_they_fly()
    {
        var scene = new TestScene();
        scene.Camera(1f, Black);
        var emitter = scene.World.CreateObject("Sparks");
        var particles = emitter.AddComponent<ParticleSystem>();
        particles.EmissionRate = 200f;
        // Without speed the particles stay near the emitter at the view's centre, which makes the
        // sampled pixel predictable.
        particles.Speed = 0f;
        particles.Size = 0.5f;
        particles.StartColor = new Color(0, 1, 0, 1);
        // Equal start and end colours keep the result independent of a particle's age.
        particles.EndColor = new Color(0, 1, 0, 1);
        // Emission needs time to pass, so several steps run before the count is checked.
        for (var i = 0; i < 3; i++) scene.Step();
        Assert.True(particles.AliveCount > 0, "the system should have emitted");
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        var (_, g, _, _) = Drawn.At(picture, 32, 32);
        Assert.True(g > 100, $"the centre should be green from the dots, green is {g}");
        Drawn.AssertColor(picture, 2, 2, (0, 0, 0), tolerance: 0, what: "far from the emitter:");
    }
}
