/*
 * Checks how holding one handle fades the parts of the others and how they come back. Each test
 * builds a HandleScene, presses through the simulated pointer and compares part alphas after a
 * counted number of fixed frames. A press and a release each run one frame themselves, and the
 * expected values count those in. The handle that last accepted a press is the master and drives
 * the restore too, so the order of presses matters.
 */
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class HandleDimmingTests
{
    /// <summary>
    /// A frame is 1/30 s, so dimming at 0.38 seconds per unit takes about 0.088 off alpha in each
    /// one.
    /// </summary>
    private const float Frame = HeadlessHost.FixedStep;

    /// <summary>
    /// Six frames leave about 0.474; a seventh would give 0.386, so the floor of 0.45 takes over
    /// from there.
    /// </summary>
    [Theory]
    [InlineData(1, 1f - Frame / 0.38f)]
    [InlineData(3, 1f - 3f * Frame / 0.38f)]
    [InlineData(6, 1f - 6f * Frame / 0.38f)]
    [InlineData(7, 0.45f)]
    [InlineData(30, 0.45f)]
    public void Holding_a_handle_dims_the_others_toward_045_at_038_seconds_per_unit_and_leaves_it_bright(int frames, float others)
    {
        var scene = HandleScene.Three();
        scene.Hold(0, frames);
        Assert.Equal(1f, scene.Alpha(0));
        Assert.Equal(others, scene.Alpha(1), 4);
        Assert.Equal(others, scene.Alpha(2), 4);
    }

    /// <summary>
    /// A part at 0.3 is lifted to the 0.45 floor and keeps that value after the release, while a
    /// part at 0 stays invisible throughout.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 1f)]
    [InlineData(0.9f, 0.45f, 0.9f)]
    [InlineData(0.6f, 0.45f, 0.6f)]
    [InlineData(0.45f, 0.45f, 0.45f)]
    [InlineData(0.3f, 0.45f, 0.45f)]
    [InlineData(0f, 0f, 0f)]
    public void After_the_release_the_others_return_to_their_own_alpha_while_parts_below_045_stay_lifted(float normal, float held, float restored)
    {
        var scene = new HandleScene([[1f], [normal]]);
        scene.Hold(0, 15);
        Assert.Equal(held, scene.Alpha(1), 4);
        scene.Release();
        scene.Host.Step(20);
        Assert.Equal(restored, scene.Alpha(1));
    }

    [Fact]
    public void The_restore_runs_at_03_seconds_per_unit_from_the_release_frame()
    {
        var scene = HandleScene.Three();
        scene.Hold(0, 15);
        scene.Release();
        // The release frame already restores one step, to about 0.561; four more would pass 1 and
        // are cut off at exactly 1.
        Assert.Equal(0.45f + Frame / 0.3f, scene.Alpha(1), 4);
        scene.Host.Step(4);
        Assert.Equal(1f, scene.Alpha(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_handles_of_the_controls_linked_to_the_held_one_stay_bright(bool swipeStack)
    {
        var scene = HandleScene.Three(s =>
        {
            if (swipeStack) s.Objects[0].AddComponent<SwipeStackNewBehaviour>().linkedObjects.Add(s.Objects[1]);
            else s.Objects[0].AddComponent<CircularObjectController>().linkedObjects.Add(s.Objects[1]);
        });
        // Handle 2 is not linked, so its 0.45 shows that dimming did run while handle 1 was
        // spared.
        scene.Hold(0, 15);
        Assert.Equal(1f, scene.Alpha(1));
        Assert.Equal(0.45f, scene.Alpha(2), 4);
    }

    /// <summary>
    /// Four frames make 0.133 s, still short of 0.15; the fifth makes 0.167 s and dims by one step
    /// in that same frame.
    /// </summary>
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(5, 1f - Frame / 0.38f)]
    public void With_the_timer_the_others_dim_only_once_the_handle_has_been_held_for_015_seconds(int frames, float others)
    {
        var scene = HandleScene.Three(s => s.Handles[0].useTimer = true);
        scene.Hold(0, frames);
        Assert.Equal(others, scene.Alpha(1), 4);
    }

    [Fact]
    public void Short_presses_with_the_timer_never_add_up()
    {
        var scene = HandleScene.Three(s => s.Handles[0].useTimer = true);
        // The presses add up to 12 frames, or 0.4 s, so a held time carried over from one press to
        // the next would have started the dimming.
        for (var i = 0; i < 3; i++)
        {
            scene.Hold(0, 4);
            scene.Release();
        }
        Assert.Equal(1f, scene.Alpha(1));
    }

    [Fact]
    public void Pressing_another_handle_during_a_restore_stops_it_and_the_new_handle_dims_then_restores_all()
    {
        var scene = HandleScene.Three();
        scene.Hold(0, 15);
        scene.Release();
        // Together with the release frame this makes two restore steps, which bring the others to
        // about 0.672.
        scene.Host.Step();
        var partlyRestored = scene.Alpha(1);
        scene.Press(1);
        Assert.False(scene.Handles[0].master);
        Assert.True(scene.Handles[1].master);
        Assert.Equal(partlyRestored, scene.Alpha(1));
        Assert.True(scene.Alpha(2) < partlyRestored);
        Assert.True(scene.Alpha(0) < 1f);
        scene.Host.Step(14);
        // The held handle keeps the alpha it had when pressed; it is neither dimmed nor restored
        // until the release.
        Assert.Equal(partlyRestored, scene.Alpha(1));
        Assert.Equal(0.45f, scene.Alpha(0), 4);
        Assert.Equal(0.45f, scene.Alpha(2), 4);
        scene.Release();
        scene.Host.Step(20);
        Assert.Equal([1f, 1f, 1f], [scene.Alpha(0), scene.Alpha(1), scene.Alpha(2)]);
    }

    [Fact]
    public void A_handle_that_hides_nothing_never_dims_but_takes_over_the_restore_while_held()
    {
        var scene = HandleScene.Three(s => s.Handles[2].hideOthers = false);
        scene.Hold(2, 15);
        Assert.Equal([1f, 1f, 1f], [scene.Alpha(0), scene.Alpha(1), scene.Alpha(2)]);
        scene.Release();
        scene.Hold(0, 15);
        scene.Release();
        // Handle 0 stops ticking, so only handle 2 can bring the others back.
        scene.Handles[0].Enabled = false;
        scene.Hold(2, 15);
        Assert.True(scene.Handles[2].master);
        Assert.Equal([1f, 1f, 1f], [scene.Alpha(0), scene.Alpha(1), scene.Alpha(2)]);
    }

    [Fact]
    public void A_disabled_handle_ignores_the_press()
    {
        var scene = HandleScene.Three();
        scene.Hold(1, 2);
        scene.Release();
        scene.Handles[0].Enabled = false;
        scene.Hold(0, 15);
        Assert.True(scene.Handles[1].master);
        Assert.False(scene.Handles[0].master);
        // Had handle 0 taken the press, its 15 frames would have dimmed handle 1 to 0.45.
        Assert.Equal(1f, scene.Alpha(1));
    }

    [Fact]
    public void Without_a_handle_list_holding_a_handle_dims_nothing()
    {
        var scene = new HandleScene([[1f], [1f]], withList: false);
        scene.Hold(0, 15);
        scene.Release();
        scene.Host.Step(5);
        Assert.Equal((1f, 1f), (scene.Alpha(0), scene.Alpha(1)));
    }

    [Fact]
    public void Listed_entries_without_a_handle_are_passed_over()
    {
        var scene = HandleScene.Three(s =>
        {
            var bare = s.Host.World.CreateObject("NoHandle");
            // Handle 2 is left out and so stays bright; the bare object and the null come before
            // handle 1, whose dimming shows that the walk continues past them.
            s.List.handles = [s.Objects[0], bare, null, s.Objects[1]];
        });
        scene.Hold(0, 15);
        Assert.Equal(0.45f, scene.Alpha(1), 4);
        Assert.Equal(1f, scene.Alpha(2));
        scene.Release();
        scene.Host.Step(10);
        Assert.Equal(1f, scene.Alpha(1));
    }
}
