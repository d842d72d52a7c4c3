using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>
/// A steady drawn frame allocates nothing: recording, drawing straight or through the view with a
/// bloom, and keeping an unchanged frame. As in the level test, the runtime's own rare allocations on
/// a busy machine fall on a random frame once, while a frame that allocates does so on every pass, so
/// only a frame that allocated on every pass fails.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrawnFrameAllocationTests
{
    private const int Passes = 3;
    private const int Frames = 30;
    private readonly WindowFixture _window;

    public DrawnFrameAllocationTests(WindowFixture window) => _window = window;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_allocate_nothing_drawn_or_kept(bool bloom)
    {
        var scene = new TestScene();
        var camera = scene.Camera(1f, new Color(0.1f, 0.1f, 0.2f, 1));
        if (bloom) camera.SceneObject.AddComponent<BloomEffect>();
        var dot = scene.Sprite("Dot", Vector2.Zero, Color.White, scale: 0.5f);
        scene.Sprite("Half", new Vector2(0.4f, 0.4f), Color.White, scale: 0.3f, rotation: 15f);
        scene.Sprite("Square", new Vector2(-0.4f, -0.4f), new Color(1, 0.5f, 0, 1), scale: 0.3f);
        scene.Step();
        var box = _window.Window.Letterbox;
        scene.World.Screen.Width = box.Width;
        scene.World.Screen.Height = box.Height;
        using var renderer = new GameViewRenderer(_window.Log);

        HashSet<int>? everyPass = null;
        for (var pass = 0; pass <= Passes; pass++)
        {
            var allocating = new HashSet<int>();
            for (var frame = 0; frame < Frames; frame++)
            {
                // Moving on even frames (drawn), still on odd ones (kept).
                if (frame % 2 == 0) dot.Transform.LocalPosition = new Vector3(0.01f * frame, 0, 0);
                var before = GC.GetAllocatedBytesForCurrentThread();
                if (!renderer.Present(scene.World, _window.Window, box, pass * 10.0 + frame * 0.01)) _window.Window.KeepFrame();
                if (GC.GetAllocatedBytesForCurrentThread() != before) allocating.Add(frame);
            }
            // The first pass makes the textures and targets and warms the code up.
            if (pass == 0) continue;
            if (everyPass is null) everyPass = allocating;
            else everyPass.IntersectWith(allocating);
        }
        Assert.True(everyPass!.Count == 0, $"frames that allocated on every pass: {string.Join(", ", everyPass.Order())}");
        Assert.True(renderer.KeptFrames > 0, "the still frames should have been kept");
    }
}
