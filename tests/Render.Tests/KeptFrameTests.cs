/*
 * Drives GameViewRenderer with explicit times and counts what it really did, through the result of
 * Present and the KeptFrames and GlowsMade counters. Present aims at the shared window and may
 * skip a frame, while Render fills the renderer's own view, which can be read back as a picture.
 * Each test makes its own renderer, because the counters and the memory of the last frame live
 * there. The order of the calls and their times is part of each test.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>
/// Work the renderer leaves out: a frame equal to the one on screen is kept (drawn again only after
/// half a second); a bloom over an unchanged picture reuses its glow; without effects the window gets
/// the same picture drawn straight as through the view target.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeptFrameTests
{
    private readonly WindowFixture _window;

    public KeptFrameTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_frame_equal_to_the_one_on_screen_is_kept_until_something_moves_or_half_a_second_passes()
    {
        var scene = new TestScene();
        scene.Camera(1f, Color.Black);
        var dot = scene.Sprite("Dot", Vector2.Zero, Color.White, scale: 0.5f);
        scene.Step();
        using var renderer = new GameViewRenderer(_window.Log);
        var box = _window.Window.Letterbox;
        var shown = new List<bool>();
        // Records true for a drawn frame and false for a kept one.
        void Frame(double now) => shown.Add(Present(renderer, scene, box, now));

        Frame(0.0);
        Frame(0.1);
        Frame(0.2);
        dot.Transform.LocalPosition = new Vector3(0.1f, 0, 0);
        Frame(0.3);
        Frame(0.4);
        // A colour change must count as a change just as a move does.
        dot.Color = new Color(1, 0, 0, 1);
        Frame(0.5);
        Frame(0.9);
        Frame(1.01);
        // Draws fall at 0.0, 0.3 (moved), 0.5 (recoloured) and 1.01. The frame at 0.9 is only 0.4
        // s after the last draw and is kept; 1.01 is 0.51 s after it and is drawn though nothing
        // changed.
        Assert.Equal([true, false, false, true, false, true, false, true], shown);
        Assert.Equal(4, renderer.KeptFrames);
    }

    [WindowFact]
    public void A_bloom_over_an_unchanged_picture_reuses_its_glow_and_looks_the_same()
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, Color.Black);
        var bloom = camera.SceneObject.AddComponent<BloomEffect>();
        bloom.Threshold = 0.5f;
        var dot = scene.Sprite("Dot", Vector2.Zero, Color.White, scale: 0.5f);
        scene.Step();
        using var renderer = new GameViewRenderer(_window.Log);
        renderer.Render(scene.World, 128, 128, 0);
        using var first = PictureReadback.Read(renderer.View);
        renderer.Render(scene.World, 128, 128, 0.1);
        using var second = PictureReadback.Read(renderer.View);
        // Two renders but one glow: the second took the first one's.
        Assert.Equal(1, renderer.GlowsMade);
        var diff = PictureDifference.Of(first, second);
        Assert.True(diff.MeanAbsolute == 0, $"the reused glow differs by {diff.MeanAbsolute:F2} on average");
        // The glow reaches past the dot's edge (0.25 units = 16 pixels from the centre).
        Assert.True(Drawn.At(second, 64 + 19, 64).R > 0, "the bloom should glow past the dot's edge");

        // From here each render changes one input of the glow, and the running count must rise by
        // one each time: the picture, then the threshold, then the width of the target.
        dot.Transform.LocalPosition = new Vector3(0.2f, 0, 0);
        renderer.Render(scene.World, 128, 128, 0.2);
        Assert.Equal(2, renderer.GlowsMade);
        bloom.Threshold = 0.6f;
        renderer.Render(scene.World, 128, 128, 0.3);
        Assert.Equal(3, renderer.GlowsMade);
        renderer.Render(scene.World, 130, 128, 0.4);
        Assert.Equal(4, renderer.GlowsMade);
    }

    [WindowFact]
    public void Without_effects_the_window_gets_the_same_picture_drawn_straight_as_through_the_view()
    {
        var scene = new TestScene();
        scene.Camera(1f, new Color(0.1f, 0.2f, 0.3f, 1));
        scene.Sprite("Dot", new Vector2(0.3f, 0.2f), new Color(0.9f, 0.5f, 0.2f, 0.7f), scale: 0.8f);
        scene.Sprite("Half", new Vector2(-0.4f, -0.3f), Color.White, scale: 0.5f, rotation: 20f);
        scene.Step();
        var box = _window.Window.Letterbox;
        using var renderer = new GameViewRenderer(_window.Log);
        renderer.Render(scene.World, box.Width, box.Height, 0);
        using var throughView = PictureReadback.Read(renderer.View);
        // A second renderer has no earlier frame, so its first Present has to draw, which the next
        // line asserts before the screen is read.
        using var straight = new GameViewRenderer(_window.Log);
        Assert.True(Present(straight, scene, box, 0));
        using var screen = PictureReadback.ReadScreen(box);
        var diff = PictureDifference.Of(throughView, screen);
        // Near equality is enough here, unlike the reused glow above, which must match exactly.
        Assert.True(diff.MeanAbsolute < 1.0 && diff.BadShare < 0.005,
            $"drawn straight differs from the view: mean {diff.MeanAbsolute:F2}, {diff.BadShare:P2} of pixels off");
    }

    [WindowFact]
    public void A_blur_held_at_nothing_goes_straight_to_the_window_and_starts_afresh_when_it_grows()
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, Color.Black);
        var blur = camera.SceneObject.AddComponent<BlurEffect>();
        // At a rate of 1 the next refresh is a second away, so the regrowth at 10.3 comes only 0.2
        // s after the blur of 10.1.
        blur.MaxUpdateRate = 1f;
        var square = scene.Sprite("Square", new Vector2(-0.5f, 0), Color.White, scale: 0.6f);
        scene.Step();
        var box = _window.Window.Letterbox;
        using var renderer = new GameViewRenderer(_window.Log);
        Assert.True(Present(renderer, scene, box, 10.0));
        // A width of 0 shows that the view target was not made, so the picture went straight to
        // the window.
        Assert.Equal(0, renderer.View.Width);

        blur.Strength = 100f;
        Assert.True(Present(renderer, scene, box, 10.1));
        // With a real strength the picture has to pass through the view, which now has the window
        // box's size.
        Assert.Equal(box.Width, renderer.View.Width);
        using var left = PictureReadback.Read(renderer.View);

        // Back to nothing, the square moves, and the blur grows again before its next refresh is due.
        blur.Strength = 0f;
        // This frame without blur is what must make the renderer drop its old blurred copy.
        Present(renderer, scene, box, 10.2);
        square.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        blur.Strength = 100f;
        Present(renderer, scene, box, 10.3);
        using var right = PictureReadback.Read(renderer.View);
        // Three quarters across lies on the side the square moved to. A stale copy would give
        // nearly the same red in both pictures and miss the margin of 30.
        int x = box.Width * 3 / 4, y = box.Height / 2;
        Assert.True(Drawn.At(right, x, y).R > Drawn.At(left, x, y).R + 30, "the blur should start from the moved square, not from its old copy");
    }

    private bool Present(GameViewRenderer renderer, TestScene scene, Letterbox box, double now)
    {
        // The world's screen must have the box's size before presenting, since the camera's shape
        // comes from it.
        scene.World.Screen.Width = box.Width;
        scene.World.Screen.Height = box.Height;
        var drawn = renderer.Present(scene.World, _window.Window, box, now);
        // Present returns false when it drew nothing; the window must then be told to keep the
        // frame it shows.
        if (!drawn) _window.Window.KeepFrame();
        return drawn;
    }

}
