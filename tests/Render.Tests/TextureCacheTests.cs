using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>
/// What becomes a texture and how large: flat pictures are fills, never rasterized; a picture is
/// rasterized at no more than √2 of its drawn size on each axis; textures beyond the memory budget
/// go least recently drawn first, never one drawn in the last frame.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextureCacheTests
{
    private readonly WindowFixture _window;

    public TextureCacheTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_flat_rectangle_over_the_view_is_a_tinted_fill_and_gets_no_texture()
    {
        var scene = new TestScene();
        scene.Camera(1f, Color.Black);
        // Drawn far larger than the view, as a scene cover is.
        scene.Sprite("Square", Vector2.Zero, new Color(0.2f, 0.4f, 0.8f, 1f), scale: 40f);
        scene.Step();
        using var renderer = new GameViewRenderer(_window.Log);
        Assert.True(renderer.Render(scene.World, 64, 64, 0));
        using var picture = PictureReadback.Read(renderer.View);
        Assert.Equal(0, renderer.Textures.Count);
        Drawn.AssertColor(picture, 0, 0, (51, 102, 204), tolerance: 2, what: "corner of the fill");
        Drawn.AssertColor(picture, 63, 63, (51, 102, 204), tolerance: 2, what: "opposite corner of the fill");
    }

    [WindowTheory]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(1.9f, 0.1f)]
    public void A_picture_is_rasterized_at_its_drawn_size_on_each_axis_and_at_most_root_two_over(float scaleX, float scaleY)
    {
        var scene = new TestScene();
        scene.Camera(1f, Color.Black);
        var dot = scene.Sprite("Dot", Vector2.Zero, Color.White);
        dot.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        scene.Step();
        using var renderer = new GameViewRenderer(_window.Log);
        Assert.True(renderer.Render(scene.World, 64, 64, 0));
        // The view shows two world units in 64 pixels; the dot is one unit across.
        var drawnPixels = 32f * scaleX * 32f * scaleY;
        Assert.Equal(1, renderer.Textures.Count);
        Assert.InRange(renderer.Textures.Bytes / 4f, drawnPixels, 2f * drawnPixels + 32f * (scaleX + scaleY) * 1.5f + 2f);
    }

    [WindowFact]
    public void Over_the_budget_the_least_recently_drawn_texture_goes_first_and_what_was_just_drawn_stays()
    {
        const long textureBytes = 8 * 8 * 4;
        using var budget = new TextureBudget<string, int>(2 * textureBytes);
        budget.Add("a", Texture(), 0);
        budget.EndFrame();
        budget.Add("b", Texture(), 0);
        budget.EndFrame();
        budget.Use("a");
        budget.Add("c", Texture(), 0);
        budget.EndFrame();
        Assert.True(budget.Contains("a") && budget.Contains("c"), "the two drawn in the last frame stay");
        Assert.False(budget.Contains("b"), "the least recently drawn went");
        Assert.Equal(2 * textureBytes, budget.Bytes);

        // All three drawn in one frame: over the budget, but nothing on screen is unloaded.
        budget.Use("a");
        budget.Use("c");
        budget.Add("d", Texture(), 0);
        budget.EndFrame();
        Assert.Equal(3, budget.Count);
        budget.EndFrame();
        Assert.Equal(2, budget.Count);
    }

    [WindowFact]
    public void Pictures_of_a_scene_left_long_ago_stay_while_the_budget_allows()
    {
        var scene = new TestScene();
        scene.Camera(1f, Color.Black);
        var dot = scene.Sprite("Dot", Vector2.Zero, Color.White);
        scene.Step();
        using var renderer = new GameViewRenderer(_window.Log);
        renderer.Render(scene.World, 64, 64, 0);
        dot.Enabled = false;
        for (var frame = 0; frame < 600; frame++) renderer.Render(scene.World, 64, 64, frame / 60.0);
        Assert.Equal(1, renderer.Textures.Count);
    }

    private Raylib_cs.Texture2D? Texture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.White);
        return TextureUpload.FromBitmap(bitmap, _window.Log, "budget test");
    }
}
