/*
 * Builds small scenes with TestScene, renders them through Drawn.Picture and compares single
 * pixels with expected colours. Each test takes the same path: add a camera and sprites, set their
 * properties, call Step once so that everything has started, then draw and sample. The camera's
 * half height of 1 shows 2 units over 64 pixels, so one unit is 32 pixels and the world origin
 * falls at pixel (32, 32). The black backdrop makes anything undrawn read as zero.
 */
using System.Numerics;
using Engine;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>Sprites drawn into a 64x64 view: sorting, colours, mirrors, zero scale and sliced borders.</summary>
[Collection(WindowCollection.Name)]
public sealed class SpriteDrawingTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Backdrop = new(0, 0, 0, 1);
    private readonly WindowFixture _window;

    public SpriteDrawingTests(WindowFixture window) => _window = window;

    [WindowTheory]
    [InlineData("Default", 0, "Default", 0, "green", "same layer and order: the later-made sprite is in front")]
    [InlineData("Default", 1, "Default", 0, "red", "a higher order is in front")]
    [InlineData("Top", -5, "Default", 5, "red", "a later layer beats any order")]
    [InlineData("Background", 10, "Default", -10, "green", "an earlier layer is behind")]
    [InlineData("NoSuchLayer", 1, "Default", 0, "red", "an unknown layer sorts as Default")]
    public void Overlapping_sprites_follow_sorting_layer_then_order_then_creation(string redLayer, int redOrder, string greenLayer, int greenOrder, string front, string why)
    {
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        // Both squares cover the centre, so the pixel there shows whichever sorts in front. Red is
        // made first, so in the first case, with layer and order equal, green wins by creation
        // alone; in the third, red's order of -5 is below 5 but its layer decides.
        scene.Sprite("Square", Vector2.Zero, Red, redLayer, redOrder);
        scene.Sprite("Square", Vector2.Zero, Green, greenLayer, greenOrder);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        Drawn.AssertColor(picture, 32, 32, front == "red" ? (255, 0, 0) : (0, 255, 0), what: why);
    }

    [WindowTheory]
    [InlineData(1f, 0.5f, 0f, 1f, 0.5f, 1f, 1f, 1f, 128, 128, 0)]
    [InlineData(1f, 1f, 1f, 0.5f, 1f, 1f, 1f, 1f, 128, 128, 128)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.25f, 64, 64, 64)]
    public void The_drawn_colour_is_sprite_colour_times_material_colour(float r, float g, float b, float a, float mr, float mg, float mb, float ma, int er, int eg, int eb)
    {
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        var sprite = scene.Sprite("Square", Vector2.Zero, new Color(r, g, b, a));
        // Channels multiply, and alpha then blends over black: in the first case red is 1 x 0.5,
        // or 128 of 255, and in the last an alpha of 0.25 leaves white at 64.
        sprite.Material.Color = new Color(mr, mg, mb, ma);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        Drawn.AssertColor(picture, 32, 32, (er, eg, eb), tolerance: 3);
    }

    [WindowTheory]
    [InlineData(false, false, 1f, "left is red as drawn")]
    [InlineData(true, false, 1f, "FlipX mirrors")]
    [InlineData(false, false, -1f, "a negative x scale mirrors")]
    [InlineData(true, false, -1f, "FlipX and a negative scale cancel")]
    [InlineData(false, true, 1f, "FlipY leaves left and right alone")]
    public void Mirrors_swap_the_sides_of_a_picture(bool flipX, bool flipY, float scaleX, string why)
    {
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        var sprite = scene.Sprite("Half", Vector2.Zero, Color.White);
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;
        sprite.Transform.LocalScale = new Vector3(scaleX * 1.5f, 1.5f, 1);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // Two horizontal mirrors undo each other, hence the exclusive or: FlipX with scale -1
        // gives false and red stays left. FlipY has no part in it.
        var mirrored = flipX ^ (scaleX < 0);
        Drawn.AssertColor(picture, 20, 32, mirrored ? (0, 0, 255) : (255, 0, 0), what: why + ", left:");
        Drawn.AssertColor(picture, 44, 32, mirrored ? (255, 0, 0) : (0, 0, 255), what: why + ", right:");
    }

    [WindowTheory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void A_zero_scale_draws_nothing(float scaleX, float scaleY)
    {
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        var parent = scene.World.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        // The zero comes from the parent, so the sprite's own scale of 2 must not bring it back.
        var sprite = scene.Sprite("Square", Vector2.Zero, Red, scale: 2f);
        sprite.SceneObject.SetParent(parent);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // A 4-pixel grid over the whole view, at zero tolerance, finds faint remains away from the
        // centre too.
        for (var y = 0; y < 64; y += 4)
            for (var x = 0; x < 64; x += 4)
                Drawn.AssertColor(picture, x, y, (0, 0, 0), tolerance: 0, what: $"scale ({scaleX}, {scaleY}):");
    }

    [WindowFact]
    public void Inactive_objects_and_disabled_renderers_are_not_drawn()
    {
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        // Half a unit is 16 pixels, so the squares would be centred on x 16 and 48, where the
        // samples are taken.
        scene.Sprite("Square", new Vector2(-0.5f, 0), Red).Enabled = false;
        scene.Sprite("Square", new Vector2(0.5f, 0), Green).SceneObject.SetActive(false);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        Drawn.AssertColor(picture, 16, 32, (0, 0, 0), tolerance: 0, what: "disabled renderer:");
        Drawn.AssertColor(picture, 48, 32, (0, 0, 0), tolerance: 0, what: "inactive object:");
    }

    [WindowTheory]
    [InlineData(1.8f, 1.0f)]
    [InlineData(1.2f, 1.8f)]
    [InlineData(0.8f, 0.8f)]
    public void Sliced_sprites_keep_their_borders_at_their_world_width(float width, float height)
    {
        // 32 pixels per unit: Frame.svg is one unit with a quarter-unit (8 px) red border.
        var scene = new TestScene();
        scene.Camera(1f, Backdrop);
        var sprite = scene.Sprite("Frame", Vector2.Zero, Color.White);
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(width, height);
        sprite.SliceBorder = new Vector4(0.25f);
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);
        // Half the size in pixels is size x 16. Width 1.8 gives 28.8, cut to 28, so left is 4
        // while the true edge lies at 3.2.
        var left = 32 - (int)(width * 16);
        var top = 32 - (int)(height * 16);
        Drawn.AssertColor(picture, left + 4, 32, (255, 0, 0), what: "inside the left border:");
        Drawn.AssertColor(picture, 32, top + 4, (255, 0, 0), what: "inside the top border:");
        // The border ends 8 pixels in. Had it stretched with a width of 1.8, it would be 14.4
        // pixels wide and this sample still red. At 0.8 the blue middle is only 9.6 pixels across,
        // 27.2 to 36.8, and the sample lands on 32 inside it.
        Drawn.AssertColor(picture, left + 12, 32, (0, 0, 255), what: "just past the left border:");
        Drawn.AssertColor(picture, 32, top + 12, (0, 0, 255), what: "just below the top border:");
        Drawn.AssertColor(picture, left - 3, 32, (0, 0, 0), what: "outside:");
    }
}
