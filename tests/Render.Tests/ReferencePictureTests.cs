/*
 * Draws a fixed scene and compares it with a stored PNG through PictureDifference. When the file
 * is missing or an update is asked for, the test writes the picture and then fails on purpose, so
 * a run that made its own reference cannot pass.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;
using SkiaSharp;

namespace Render.Tests;

/// <summary>
/// A 64x64 picture of a few shapes with known colours, layers, orders, a rotation and a mirror,
/// compared with the stored Reference/shapes.png. Set RENDER_REFERENCE_UPDATE=1 to write the
/// reference again after a deliberate change (and look at it before committing).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReferencePictureTests
{
    private const string UpdateVariable = "RENDER_REFERENCE_UPDATE";
    private readonly WindowFixture _window;

    public ReferencePictureTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void Shapes_match_the_stored_reference_picture()
    {
        var scene = new TestScene();
        scene.Camera(1f, new Color(0.1f, 0.15f, 0.3f, 1));
        // Added first but placed on the layer Top, so its depth has to come from the layer and not
        // from the order of creation.
        scene.Sprite("Dot", new Vector2(0.4f, -0.4f), new Color(0.2f, 0.6f, 1f, 1), layer: "Top", scale: 0.9f);
        // Order 1 against the next square's default order; the two overlap, so a sorting mistake
        // changes the picture.
        scene.Sprite("Square", new Vector2(-0.3f, 0.3f), new Color(0.9f, 0.3f, 0.3f, 1), order: 1, scale: 0.8f);
        // Alpha 0.8 lets what lies beneath show through, which brings blending into the
        // comparison.
        scene.Sprite("Square", Vector2.Zero, new Color(0.4f, 0.8f, 0.5f, 0.8f), scale: 0.8f);
        scene.Sprite("Square", new Vector2(-0.55f, -0.5f), new Color(0.95f, 0.8f, 0.3f, 1), scale: 0.5f, rotation: 30f);
        scene.Sprite("Half", new Vector2(0.55f, 0.55f), Color.White, scale: 0.5f).FlipX = true;
        scene.Step();
        using var picture = Drawn.Picture(scene.World, 64, 64, _window.Log);

        var path = Path.Combine(RepositoryPaths.Reference, "shapes.png");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1" || !File.Exists(path))
        {
            PictureReadback.SavePng(picture, path);
            Assert.Fail($"Wrote the reference {path}; look at it, commit it and run again without {UpdateVariable}.");
        }
        // Decode returns null for data it cannot read, which would otherwise surface later as a
        // less clear error.
        using var expected = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a PNG.");
        var diff = PictureDifference.Of(picture, expected);
        // The mean catches a slight change all over, the share a strong one in a small spot: 1
        // percent of 4096 pixels allows at most 40 bad ones.
        Assert.True(diff.MeanAbsolute < 1.5 && diff.BadShare < 0.01,
            $"The picture differs from {path}: mean difference {diff.MeanAbsolute:F2} per channel, {diff.BadShare:P1} of pixels off by more than {PictureDifference.BadPixel}.");
    }
}
