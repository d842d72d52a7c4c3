/*
 * Checks how cameras, menu button, captions and story interface are fitted to the shape of the
 * view. Adapted builds a small menu scene at a given screen size and runs one frame, in which the
 * layout is made; the story tests build their own scenes. Tests then change the screen size or
 * call LayOut again, and compare the results with values worked out from the scene's starting
 * ones. Small comparers at the end supply the tolerances for vectors and tuples.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Shell;

namespace Game.Tests.Shell;

public class ScreenLayoutTests
{
    private static (HeadlessHost Host, AspectRatioAndSize Adaptation, SceneObject MenuButton) Adapted(int width, int height, bool addSides = false)
    {
        AspectRatioAndSize adaptation = null!;
        SceneObject button = null!;
        var host = new HeadlessHost();
        // The size has to be set before the first frame, because that frame lays the scene out.
        host.World.Screen.Width = width;
        host.World.Screen.Height = height;
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Main Camera").AddComponent<Camera>();
            (cam.IsMain, cam.OrthographicSize) = (true, 13.65f);
            var menu = host.World.CreateObject("MenuController");
            button = host.World.CreateObject("MenuButton", menu);
            button.Transform.LocalPosition = new Vector3(6.2f, 0f, -6f);
            adaptation = menu.AddComponent<AspectRatioAndSize>();
            (adaptation.autoCameraSize, adaptation.addSides, adaptation.menuButton, adaptation.menuButtonVertMergin) = (true, addSides, button, 0.45f);
        });
        host.Step();
        return (host, adaptation, button);
    }

    /// <summary>
    /// The camera size is 7.68 times height over width: 2048 / 1536 gives 10.24 and 2340 / 1080
    /// gives 16.64. The scene's margin of 0.45 is kept on the tablet shape, grows by 1 at 9 by 16
    /// and by 2 on the taller views.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 10.24f, 10.24f, true, 0.45f, 0.85f)]
    [InlineData(1080, 1920, 13.653f, 13.653f, false, 1.45f, 1f)]
    [InlineData(1080, 2340, 16.64f, 16.64f, false, 2.45f, 1f)]
    [InlineData(1125, 2436, 16.63f, 16.63f, false, 2.45f, 1f)]
    public void The_layout_follows_the_view_shape(int width, int height, float shapeSize, float cameraSize, bool tablet, float margin, float textScale)
    {
        var (host, a, button) = Adapted(width, height);
        Assert.Equal(shapeSize, ScreenShape.Of(a.referenceWidth, width, height).ShapeSize, 0.01f);
        Assert.Equal(cameraSize, a.cameraOrthographicSize, 0.01f);
        Assert.Equal(a.cameraOrthographicSize, host.World.MainCamera!.OrthographicSize);
        Assert.Equal((tablet, textScale), (a.tablet, a.levelTextScale));
        Assert.Equal(margin, a.menuButtonVertMergin, 0.001f);
        // Only the height moves, to the camera's top edge less the margin: 10.24 - 0.45 = 9.79 for
        // the tablet. The x and z of the scene stay.
        Assert.Equal(new Vector3(6.2f, cameraSize - margin, -6f), button.Transform.LocalPosition, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void With_sides_a_3_by_4_view_pillarboxes_the_9_by_16_target_and_a_taller_one_letterboxes_it()
    {
        var (host, a, _) = Adapted(1536, 2048, addSides: true);
        // View shape over target shape: (3 / 4) / (9 / 16) = 4 / 3. Above 1 the viewport narrows
        // to 1 / (4 / 3) = 0.75 and is centred by (1 - 0.75) / 2 = 0.125.
        Assert.Equal(4f / 3f, a.scaleHeight, 0.001f);
        var v = host.World.MainCamera!.Viewport;
        Assert.Equal((0.125f, 0f, 0.75f, 1f), (v.X, v.Y, v.Width, v.Height), new TupleComparer(0.001f));
        // Below 1 the height shrinks instead: 0.8 high, with (1 - 0.8) / 2 = 0.1 left under it.
        var bars = AspectRatioAndSize.Sides(0.8f);
        Assert.Equal((0f, 0.1f, 1f, 0.8f), (bars.X, bars.Y, bars.Width, bars.Height), new TupleComparer(0.001f));
    }

    [Fact]
    public void A_resized_view_is_laid_out_again_once_its_size_has_held_for_the_settling_time_and_from_the_scene_s_own_margins()
    {
        var (host, a, button) = Adapted(1080, 1920);
        SceneObject text = null!;
        host.World.Build(() =>
        {
            text = host.World.CreateObject("Caption");
            text.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            text.AddComponent<TextResizeWithRatio>();
        });
        host.Step();

        // A drag through several sizes: nothing follows until the last one has held for 0.3 s.
        foreach (var (w, h) in new[] { (900, 1300), (1000, 1333), (1536, 2048) })
        {
            (host.World.Screen.Width, host.World.Screen.Height) = (w, h);
            // Five frames are too short for a size to settle, and each new size starts the wait
            // again, so the camera still has its 9 by 16 size.
            host.Step(5);
            Assert.Equal(13.653f, a.cameraOrthographicSize, 0.01f);
        }
        // The last size has already held for five frames, so this limit covers only the rest of
        // the settling time.
        host.StepUntil(() => a.tablet, 6, "the layout to follow the settled size");
        // The wait ends on the adaptation's own flag, so the caption gets one more frame to follow
        // it.
        host.Step();
        Assert.Equal(0.45f, a.menuButtonVertMergin, 0.001f);
        // A caption shrinks to 0.8 on a tablet, which is separate from the levelTextScale of 0.85
        // in the table above.
        Assert.Equal(new Vector3(0.8f), text.Transform.LocalScale);
        Assert.Equal(2f - 0.165f, text.Transform.LocalPosition.Y, 0.0001f);

        (host.World.Screen.Width, host.World.Screen.Height) = (1080, 2340);
        host.Step(10);
        // 0.45 + 2, counted from the scene's margin and not from that of an earlier layout. The
        // caption likewise returns to its own scale and height.
        Assert.Equal(2.45f, a.menuButtonVertMergin, 0.001f);
        Assert.Equal(16.64f - 2.45f, button.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal((Vector3.One, 2f), (text.Transform.LocalScale, text.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_level_camera_and_its_text_camera_take_the_adapted_size_and_follow_later_layouts()
    {
        var (host, a, _) = Adapted(1080, 2340);
        Camera text = null!;
        host.World.Build(() =>
        {
            text = host.World.CreateObject("LocalizationCamera").AddComponent<Camera>();
            text.OrthographicSize = 13.65f;
            // The resizer is handed no camera, so it has to find the text camera and the adapted
            // size itself.
            host.World.CreateObject("Level").AddComponent<LevelCameraRatioResize>();
        });
        host.Step();
        Assert.Equal(16.64f, text.OrthographicSize, 0.01f);
        (host.World.Screen.Width, host.World.Screen.Height) = (1080, 1920);
        host.Step(12);
        Assert.Equal(13.653f, text.OrthographicSize, 0.01f);
        Assert.Equal(a.cameraOrthographicSize, host.World.MainCamera!.OrthographicSize);
    }

    /// <summary>
    /// With a pager the margin of 0.5 grows by 0, 1 or 2 with the shape, and the lines, which start
    /// at height 2 and scale 1, are moved and stretched. The last row repeats the tall view without
    /// a pager: margin, position and scale all stay as the scene set them.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true, 0.5f, 0.6f, 0.82f)]
    [InlineData(1080, 1920, true, 1.5f, 2f, 1.25f)]
    [InlineData(1125, 2436, true, 2.5f, 2.7f, 1.5f)]
    [InlineData(1125, 2436, false, 0.5f, 2f, 1f)]
    public void The_story_interface_gets_the_taller_shapes_margins_and_its_portal_lines_are_fitted_only_with_a_story_pager(
        int width, int height, bool withPager, float storyMargin, float linesY, float linesHeight)
    {
        var host = new HeadlessHost();
        (host.World.Screen.Width, host.World.Screen.Height) = (width, height);
        AspectRatioAndSize a = null!;
        SceneObject storyButton = null!, counter = null!, lines = null!;
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Main Camera").AddComponent<Camera>();
            cam.IsMain = true;
            var menu = host.World.CreateObject("MenuController");
            storyButton = host.World.CreateObject("StoryButton", menu);
            counter = host.World.CreateObject("UnreadCounter", menu);
            lines = host.World.CreateObject("PortalLines", menu);
            lines.Transform.LocalPosition = new Vector3(0.3f, 2f, -1f);
            a = menu.AddComponent<AspectRatioAndSize>();
            (a.autoCameraSize, a.hiddenStoryButton, a.hiddenStoryUI, a.hsPortalLines) = (true, storyButton, [counter], lines);
            (a.hiddenStoryVertMergin, a.hiddenStoryUIVertMergin) = (0.5f, 0.5f);
            // Assigned before the first frame, since the layout made there depends on whether a
            // pager is present.
            if (withPager) a.hsCameraController = host.World.CreateObject("HiddenStory").AddComponent<Pager>();
        });
        host.Step();

        Assert.Equal((storyMargin, storyMargin), (a.hiddenStoryVertMergin, a.hiddenStoryUIVertMergin), new PairComparer(0.001f));
        Assert.Equal(a.cameraOrthographicSize - storyMargin, storyButton.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(a.cameraOrthographicSize - storyMargin, counter.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(new Vector3(0.3f, linesY, -1f), lines.Transform.LocalPosition, new Vector3Comparer(0.001f));
        Assert.Equal(new Vector3(1f, linesHeight, 1f), lines.Transform.LocalScale, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void A_relayout_fits_the_story_interface_from_the_scene_s_own_values_again()
    {
        var host = new HeadlessHost();
        (host.World.Screen.Width, host.World.Screen.Height) = (1125, 2436);
        AspectRatioAndSize a = null!;
        SceneObject lines = null!;
        host.World.Build(() =>
        {
            host.World.CreateObject("Main Camera").AddComponent<Camera>().IsMain = true;
            var menu = host.World.CreateObject("MenuController");
            lines = host.World.CreateObject("PortalLines", menu);
            a = menu.AddComponent<AspectRatioAndSize>();
            (a.autoCameraSize, a.hsPortalLines, a.hiddenStoryVertMergin) = (true, lines, 0.5f);
            a.hsCameraController = host.World.CreateObject("HiddenStory").AddComponent<Pager>();
        });
        host.Step();
        // If results piled up, each further call would add 2 to the margin and 0.7 to the height
        // of the lines. Starting from the scene's 0.5 and 0, they must stay at 2.5 and 0.7.
        a.LayOut();
        a.LayOut();
        Assert.Equal(2.5f, a.hiddenStoryVertMergin, 0.001f);
        Assert.Equal(new Vector3(0f, 0.7f, 0f), lines.Transform.LocalPosition, new Vector3Comparer(0.001f));
    }

    private sealed class Pager : Behaviour, IStoryPager
    {
        public string[] mapKeys => [];

        public void InstantMove(int pageIndex) { }
    }

    private sealed class PairComparer(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can ensure. The other comparers do the same.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance bounds the straight-line distance, not each axis by itself.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class TupleComparer(float tolerance) : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance
            && MathF.Abs(a.Item3 - b.Item3) <= tolerance && MathF.Abs(a.Item4 - b.Item4) <= tolerance;
        public int GetHashCode((float, float, float, float) v) => 0;
    }
}
