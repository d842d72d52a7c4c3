/*
 * Tests a TextController that shows or hides sentence parts as a slider's value changes and keeps
 * the visible ones centred on x 0. Scene builds the camera, slider and canvas, and SlideTo sets a
 * value and runs the one frame in which the controller reacts. The tests then read positions and
 * alphas in array order, which can differ from the order of showing. A part's x is its left edge,
 * so each follows from the widths of the visible parts before it.
 */
using System.Numerics;
using Engine;
using Game.Text;

namespace Game.Tests.Text;

/// <summary>
/// A sentence put together from a slider: three parts 2, 1 and 3 world units wide (192, 96 and 288 canvas
/// pixels on a 1920-pixel screen seen 10 units up and down), shown in the order the scene gives.
/// </summary>
public class TextControllerTests
{
    private sealed class Scene
    {
        public HeadlessHost Host { get; } = new();
        public TextController Controller { get; private set; } = null!;
        public ValueSlider Slider { get; private set; } = null!;
        public RichTextLabel[] Parts { get; private set; } = [];

        /// <summary>
        /// Entry i of the order is the step at which part i appears: [2, 0, 1] shows part 1 first,
        /// then part 2, then part 0.
        /// </summary>
        public Scene(int[] order)
        {
            var world = Host.World;
            world.Build(() =>
            {
                var camera = world.CreateObject("Main Camera");
                camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                var cam = camera.AddComponent<Camera>();
                (cam.IsMain, cam.OrthographicSize) = (true, 10f);
                var s = world.CreateObject("Slider");
                s.Transform.LocalPosition = new Vector3(0f, -5f, 0f);
                s.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 1f);
                // Three whole steps over a track 6 units long put 2 units between values: the
                // handle stands at -3 for 0 and at 3 for 3.
                Slider = s.AddComponent<ValueSlider>();
                (Slider.maxValue, Slider.wholeNumbers, Slider.trackLength) = (3f, true, 6f);
                Slider.handle = world.CreateObject("Handle", s);
                var canvas = world.CreateObject("Canvas");
                Parts = [Part(world, canvas, 192f), Part(world, canvas, 96f), Part(world, canvas, 288f)];
                Controller = canvas.AddComponent<TextController>();
                (Controller.slider, Controller.canvas, Controller.textParts, Controller.textPartsOrder) = (Slider, canvas, [.. Parts], order);
            });
            Host.Step();
        }

        public void SlideTo(float value)
        {
            Slider.SetValue(value);
            Host.Step();
        }

        /// <summary>
        /// Rounded to four places so that whole arrays can be compared exactly despite float error
        /// in the pixel-to-unit scale.
        /// </summary>
        public float[] Xs => [.. Parts.Select(p => MathF.Round(p.Transform.Position.X, 4))];

        public float[] Alphas => [.. Parts.Select(p => p.Color.A)];

        private static RichTextLabel Part(GameWorld world, SceneObject canvas, float pixels)
        {
            var label = world.CreateObject("Part", canvas).AddComponent<RichTextLabel>();
            label.Size = new Vector2(pixels, 40f);
            // Starts away from 0, so the test of the start state proves that the controller moved
            // the part there.
            label.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            return label;
        }
    }

    [Fact]
    public void At_start_every_part_is_hidden_at_x_0_and_a_canvas_pixel_is_the_screens()
    {
        var scene = new Scene([0, 1, 2]);

        Assert.Equal([0f, 0f, 0f], scene.Alphas);
        Assert.Equal([0f, 0f, 0f], scene.Xs);
        // The camera sees 20 units over 1920 pixels, so a 192-pixel part is 2 units wide.
        Assert.Equal(20f / 1920f, scene.Controller.canvasScale, 6);
        // The order counts from 0, so -1 means that no part is shown yet.
        Assert.Equal(-1, scene.Controller.currOrder);
    }

    [Fact]
    public void Parts_shown_in_array_order_line_up_centred_on_0()
    {
        // The row starts at minus half the visible width. One part of width 2 starts at -1; with
        // the second the width is 3, so they start at -1.5 and -1.5 + 2 = 0.5; all three, 6 wide,
        // start at -3, -1 and 0.
        var scene = new Scene([0, 1, 2]);

        scene.SlideTo(1);
        Assert.Equal([1f, 0f, 0f], scene.Alphas);
        Assert.Equal(-1f, scene.Xs[0], 3);
        scene.SlideTo(2);
        Assert.Equal([-1.5f, 0.5f], scene.Xs[..2]);
        scene.SlideTo(3);
        Assert.Equal([-3f, -1f, 0f], scene.Xs);
        Assert.Equal(6f, scene.Controller.allTextWidth, 3);
        Assert.Equal(3, scene.Controller.visibleCount);
    }

    [Fact]
    public void A_part_shown_before_others_in_the_array_makes_room_and_removing_it_closes_the_gap()
    {
        // Part 1 alone is 1 wide and starts at -0.5. Part 2 makes the width 4, giving -2 and -1.
        // Part 0 then enters on the left and the row widens to 6, giving -3, -1 and 0. Hiding it
        // again sends it back to x 0 and restores the earlier places of the others.
        var scene = new Scene([2, 0, 1]);

        scene.SlideTo(1);
        Assert.Equal(-0.5f, scene.Xs[1], 3);
        scene.SlideTo(2);
        Assert.Equal([-2f, -1f], scene.Xs[1..]);
        scene.SlideTo(3);
        Assert.Equal([-3f, -1f, 0f], scene.Xs);

        scene.SlideTo(2);
        Assert.Equal([0f, 1f, 1f], scene.Alphas);
        Assert.Equal([0f, -2f, -1f], scene.Xs);
        Assert.Equal(4f, scene.Controller.allTextWidth, 3);
    }

    /// <summary>
    /// One change of the slider's value shows one part, whatever its size, so a caller that wants
    /// all three must step the value one at a time with a frame between, as the tests above do.
    /// </summary>
    [Fact]
    public void A_jump_of_three_steps_in_one_frame_shows_one_part_and_the_others_never_follow()
    {
        var scene = new Scene([0, 1, 2]);

        scene.SlideTo(3);
        scene.Host.Step(10);

        Assert.Equal([1f, 0f, 0f], scene.Alphas);
        Assert.Equal(1, scene.Controller.visibleCount);
    }

    [Fact]
    public void Removing_the_only_visible_part_leaves_no_width_and_every_part_at_0()
    {
        // Order 0 belongs to part 1 here, so the part shown and removed is the middle one of the
        // array.
        var scene = new Scene([1, 0, 2]);
        scene.SlideTo(1);

        scene.SlideTo(0);

        Assert.Equal(0f, scene.Controller.allTextWidth, 5);
        Assert.Equal([0f, 0f, 0f], scene.Xs);
        Assert.Equal([0f, 0f, 0f], scene.Alphas);
        Assert.Equal(-1, scene.Controller.currOrder);
    }

    /// <summary>
    /// The result is a position in the order array: order 0 is found at index 1, and an order that
    /// is not there gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, -1)]
    public void A_parts_index_is_found_by_its_order(int order, int index) =>
        Assert.Equal(index, new Scene([1, 0, 2]).Controller.indexByOrder(order));

    [Fact]
    public void The_buttons_step_the_slider_and_a_drag_on_it_sets_its_value_in_whole_steps()
    {
        var scene = new Scene([0, 1, 2]);

        // The buttons change only the slider; the visible count follows in the next frame, hence
        // the step before each check of it.
        scene.Controller.addText();
        scene.Host.Step();
        Assert.Equal(1f, scene.Slider.value);
        Assert.Equal(1, scene.Controller.visibleCount);
        scene.Controller.removeText();
        scene.Host.Step();
        Assert.Equal(0, scene.Controller.visibleCount);

        scene.Host.Pointer.PressAt(new Vector2(-2.9f, -5f));
        // The drag ends at x 0.6, which is (0.6 + 3) / 6 * 3 = 1.8 on the slider and rounds to 2.
        // The handle then snaps to that value's place, -3 + 2 * 2 = 1, and does not stay under the
        // pointer.
        scene.Host.Pointer.DragTo(new Vector2(0.6f, -5f), 6);
        scene.Host.Step();
        scene.Host.Pointer.Release();
        Assert.Equal(2f, scene.Slider.value);
        Assert.Equal(1f, scene.Slider.handle!.Transform.LocalPosition.X, 3);
    }
}
