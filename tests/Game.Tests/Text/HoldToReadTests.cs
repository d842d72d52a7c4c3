/*
 * Checks the hold-to-read gesture: a press held long enough blurs the scene and fades in the
 * translated text, and a release, or a drag on a map, takes both away. The tests build a
 * HoldScene, whose creation already steps one frame, and then move the host's pointer and step to
 * a chosen moment. Timing is therefore counted in frames, and Hold(n) includes the frame of the
 * press. The area times the hold, and its effect is read from the text items, the blur and the map
 * camera. A level picks its line by progress, a map by the state of the item.
 */
using System.Numerics;
using Engine;
using Game.Puzzle;
using Game.Text;

namespace Game.Tests.Text;

public class HoldToReadTests
{
    /// <summary>
    /// Length of one frame in seconds. Expected ramp values are written as a rate times this, so
    /// they follow the host's step.
    /// </summary>
    private const float Step = HeadlessHost.FixedStep;

    [Fact]
    public void A_hold_of_a_tenth_of_a_second_shows_nothing()
    {
        var scene = HoldScene.Create("RU");

        // Three frames make up the tenth of a second, which is short of the 0.15 s at which a hold
        // starts to count.
        scene.Hold(3);
        scene.Host.Pointer.Release();
        scene.Host.Step(3);

        Assert.False(scene.Pond.isActive);
        Assert.Equal(0f, scene.PondText.Color.A);
        Assert.Equal(0f, scene.Blur.Strength);
        Assert.False(scene.Blur.Preview);
    }

    [Fact]
    public void After_the_hold_delay_the_blur_builds_and_the_text_fades_in_then_both_clear_on_release()
    {
        var scene = HoldScene.Create("RU");
        Assert.Equal(0f, scene.Blur.MaxUpdateRate);

        // Four frames are still short of 0.15 s and the fifth passes it. Blur and text start one
        // frame after the area turns active, hence the further step before they are checked.
        scene.Hold(4);
        Assert.False(scene.Area.isActive);
        scene.Host.Step();
        Assert.True(scene.Area.isActive, "a hold counts from 0.15 s");
        scene.Host.Step();

        Assert.True(scene.Pond.isActive);
        // This is the first frame of both ramps. The blur grows by 200 a second and reaches 40
        // after 0.2 s; the alpha grows by 1 / 0.7 a second and is full after 0.7 s.
        Assert.Equal(200f * Step, scene.Blur.Strength, 3);
        Assert.Equal(30f, scene.Blur.MaxUpdateRate);
        Assert.True(scene.Blur.Preview);
        Assert.Equal(Step / 0.7f, scene.PondText.Color.A, 3);
        Assert.Equal("Пруд 0", scene.PondText.Text);

        var buildFrames = scene.Host.StepUntil(() => scene.Blur.Strength == 40f, 10, "the blur to build to 40");
        Assert.InRange(buildFrames, 4, 6);
        Assert.Equal(0.1f, scene.Background.Color.A, 3);
        // The update rate falls back to 0 only in the frame after the blur has reached its full
        // strength.
        scene.Host.Step();
        Assert.Equal(0f, scene.Blur.MaxUpdateRate);
        var fadeFrames = scene.Host.StepUntil(() => scene.PondText.Color.A == 1f, 30, "the text to fade in");
        // The 8 allows for fade frames already stepped: one before the blur was first checked,
        // four to six while it built, and one more after that. The sum is the length of the whole
        // fade.
        Assert.InRange(fadeFrames + 8, 20, 23);

        scene.Host.Pointer.Release();
        Assert.InRange(scene.Host.StepUntil(() => scene.PondText.Color.A == 0f, 6, "the text to fade out"), 2, 4);
        scene.Host.StepUntil(() => scene.Blur.Strength == 0f, 10, "the blur to clear");
        Assert.False(scene.Blur.Preview);
        Assert.Equal(0f, scene.Background.Color.A, 3);
    }

    [Theory]
    [InlineData(0f, "Пруд 0")]
    [InlineData(1.4f, "Пруд 1")]
    [InlineData(2.5f, "Пруд 2")]
    [InlineData(3.5f, "Пруд 4")]
    public void The_line_follows_the_progress_rounded_half_to_even(float progress, string line)
    {
        var scene = HoldScene.Create("RU");
        scene.Progress!.progressOffset = progress;

        scene.Hold(8);

        Assert.Equal(line, scene.PondText.Text);
    }

    [Fact]
    public void Progress_made_while_the_text_is_hidden_shows_at_the_next_hold()
    {
        var scene = HoldScene.Create("RU");
        scene.Progress!.progressOffset = 1f;
        scene.Hold(8);
        scene.Host.Pointer.Release();
        scene.Host.Step(10);

        scene.Progress.progressOffset = 3f;
        scene.Host.Step(5);
        Assert.Equal("Пруд 1", scene.PondText.Text);
        scene.Hold(8);

        Assert.Equal("Пруд 3", scene.PondText.Text);
    }

    [Fact]
    public void A_block_shorter_than_the_progress_is_logged_and_the_label_keeps_its_line()
    {
        var scene = HoldScene.Create("RU");
        scene.Progress!.progressOffset = 7f;

        scene.Hold(8);

        Assert.Equal("Пруд 0", scene.PondText.Text);
        Assert.Contains(scene.Host.Log.Errors, e => e.Contains("Pond") && e.Contains("no line 7"));
    }

    [Fact]
    public void While_an_information_box_shows_no_hold_is_timed_and_the_controller_is_off()
    {
        var scene = HoldScene.Create("RU");
        scene.Area.disableLocalizationScript = true;

        // Ten frames are about twice what a level hold needs, so it is the flag and not the time
        // that keeps the area inactive.
        scene.Hold(10);

        Assert.False(scene.Area.isActive);
        Assert.False(scene.Controller.Enabled);
        Assert.Equal(0f, scene.Blur.Strength);
    }

    [Fact]
    public void A_scene_load_renews_the_area_for_a_level_and_a_completed_level_clears_the_lock_copies()
    {
        var scene = HoldScene.Create("RU");

        // HoldScene never assigns this reference, so the area has found the controller itself
        // while handling the scene load.
        Assert.Same(scene.Controller, scene.Area.localizationBehaviourScript);
        Assert.True(scene.Area.collider!.Enabled);
        // HoldScene puts one colliderBox under the mask before the first frame; the load has to
        // remove such leftovers.
        Assert.Empty(scene.Area.colliderMask!.Children);

        scene.World.CreateObject("colliderBox", scene.Area.colliderMask);
        // The flag is a one-time request: the next frame clears the copies and resets it.
        scene.Area.levelCompleted = true;
        scene.Host.Step();

        Assert.Empty(scene.Area.colliderMask.Children);
        Assert.False(scene.Area.levelCompleted);
    }

    [Fact]
    public void A_level_load_lays_a_copy_of_each_enabled_lock_that_opens_a_remote_control_under_the_mask_where_a_press_reads_nothing()
    {
        var scene = HoldScene.Create("RU");
        var remote = scene.World.CreateObject("Remote").AddComponent<CircleCollider2D>();
        scene.World.Build(() =>
        {
            // Round and Kite qualify. Free has no remote collider and Off is disabled, so neither
            // of them gets a copy.
            Lock(scene, "Round", new Vector2(-4f, 6f), remote, o => o.AddComponent<CircleCollider2D>().Radius = 1.5f);
            Lock(scene, "Kite", new Vector2(4f, 6f), remote, o => o.AddComponent<PolygonCollider2D>().Points = [new(0f, 1f), new(1f, 0f), new(0f, -1f)]);
            Lock(scene, "Free", new Vector2(0f, 8f), null, o => o.AddComponent<CircleCollider2D>());
            Lock(scene, "Off", new Vector2(0f, 4f), remote, o => o.AddComponent<CircleCollider2D>()).Enabled = false;
        });
        // The copies are made when a load is handled, and the load from Create ran before these
        // locks existed, so it is requested again.
        scene.Area.newSceneLoaded = true;
        scene.Host.Step();

        var copies = scene.Area.colliderMask!.Children;
        Assert.Equal(["colliderBox", "colliderBox"], copies.Select(c => c.Name));
        var round = Assert.IsType<CircleCollider2D>(copies[0].GetComponent<Collider2D>());
        // Shape and offset both have to carry over, or the copy would cover a different spot than
        // its lock.
        Assert.Equal((1.5f, new Vector2(0.25f, 0f)), (round.Radius, round.Offset));
        Assert.Equal(new Vector3(-4f, 6f, 0f), copies[0].Transform.LocalPosition);
        var kite = Assert.IsType<PolygonCollider2D>(copies[1].GetComponent<Collider2D>());
        Assert.Equal(3, kite.Points.Count);
        Assert.Equal(new Vector3(4f, 6f, 0f), copies[1].Transform.LocalPosition);

        // The lock itself takes no press now: the press lands on its copy, and no text is read.
        scene.World.Find("Round")!.GetComponent<Collider2D>()!.Enabled = false;
        // The point is the middle of the copy: x = -4 + 0.25 from the offset. The copy lies at z
        // 0, in front of the area's screen-wide collider at z 5, and so takes the press that would
        // otherwise start a hold.
        scene.Host.Pointer.PressAt(new Vector2(-3.75f, 6f));
        scene.Host.Step(10);
        Assert.False(scene.Area.isActive);
    }

    /// <summary>
    /// Builds a lock whose collider is added by the shape callback. The callback must run before
    /// the offset is set, since the collider is looked up on the object; the offset is not zero so
    /// that a copy that drops it is noticed.
    /// </summary>
    private static CircularLock Lock(HoldScene scene, string name, Vector2 at, Collider2D? remote, Action<SceneObject> shape)
    {
        var o = scene.World.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        shape(o);
        o.GetComponent<Collider2D>()!.Offset = new Vector2(0.25f, 0f);
        var lockDial = o.AddComponent<CircularLock>();
        lockDial.remoteCollider = remote;
        return lockDial;
    }

    [Fact]
    public void On_a_map_a_still_hold_of_three_tenths_shows_the_texts()
    {
        var scene = HoldScene.Create("RU", map: true);
        scene.Pond.startState = true;
        // On a map the area's collider is off, so the hold is timed without a press landing on it.
        Assert.False(scene.Area.collider!.Enabled);

        // Eight frames would be enough in a level but stay under the 0.3 s used here; three more
        // pass it.
        scene.Hold(8);
        Assert.False(scene.Area.isActive);
        scene.Host.Step(3);

        Assert.True(scene.Area.isActive);
        Assert.True(scene.Pond.isActive);
        Assert.Equal("Пруд 0", scene.PondText.Text);
        Assert.Equal("Дюна 1", scene.Dunes.localizationText!.Text);
        Assert.False(scene.Map!.refresh);
    }

    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.15f)]
    public void On_a_map_the_long_hold_belongs_to_scenes_with_the_story_book(bool withStoryBook, float threshold)
    {
        var scene = HoldScene.Create("RU", map: true, withStoryBook: withStoryBook);
        // The area has settled on its threshold by the second frame, well before either hold would
        // count.
        scene.Hold(2);
        Assert.Equal(threshold, scene.Area.clickTreshold);
    }

    [Fact]
    public void On_a_map_a_drag_cancels_the_hold_and_lets_the_map_follow()
    {
        var scene = HoldScene.Create("RU", map: true);

        scene.Host.Pointer.PressAt(new Vector2(0f, -3f));
        // The pointer moves 1.5 units and then rests for 15 frames, longer than the threshold. The
        // movement has to cancel the hold for good, not just restart its timing.
        scene.Host.Pointer.DragTo(new Vector2(0f, -4.5f), 3);
        scene.Host.Step(15);

        Assert.False(scene.Area.isActive);
        Assert.False(scene.Pond.isActive);
        Assert.Equal(0f, scene.Blur.Strength);
        Assert.True(scene.Map!.refresh);
    }

    [Fact]
    public void On_a_map_dragging_after_the_text_shows_hides_it_again()
    {
        var scene = HoldScene.Create("RU", map: true);
        scene.Hold(12);
        Assert.True(scene.Pond.isActive);

        // The button is still down here, so it is the movement and not a release that hides the
        // text.
        scene.Host.Pointer.DragTo(new Vector2(0f, -4.5f), 3);
        scene.Host.Step(5);

        Assert.False(scene.Area.isActive);
        Assert.False(scene.Pond.isActive);
        Assert.Equal(0f, scene.PondText.Color.A);
    }

    [Fact]
    public void A_hold_button_joins_the_overlay_layer_at_once_and_leaves_it_after_the_blur_cleared()
    {
        var scene = HoldScene.Create("RU");
        LocalizationButton button = null!;
        SceneObject label = null!;
        scene.World.Build(() =>
        {
            var o = scene.World.CreateObject("HoldButton");
            o.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
            o.AddComponent<CircleCollider2D>().Radius = 1f;
            button = o.AddComponent<LocalizationButton>();
            label = scene.World.CreateObject("Label", o);
            button.label = label;
        });
        scene.Host.Step();

        scene.Host.Pointer.PressAt(new Vector2(5f, 5f));
        scene.Host.Step(4);
        Assert.True(button.isActive);
        Assert.Equal(LocalizationButton.OverlayLayer, button.SceneObject.Layer);
        Assert.Equal(LocalizationButton.OverlayLayer, label.Layer);
        scene.Host.StepUntil(() => scene.Blur.Strength == 40f, 10, "the blur to build");

        scene.Host.Pointer.Release();
        // Leaving the layer at the release would be too early, because the blur is still at work;
        // the button and its label return to layer 0 once the strength is 0.
        Assert.Equal(LocalizationButton.OverlayLayer, button.SceneObject.Layer);
        scene.Host.StepUntil(() => button.SceneObject.Layer == 0, 15, "the button to leave the overlay");
        Assert.Equal(0f, scene.Blur.Strength);
        Assert.Equal(0, label.Layer);
    }

    [Fact]
    public void A_hold_button_is_hidden_in_English()
    {
        var scene = HoldScene.Create("EN");
        LocalizationButton button = null!;
        scene.World.Build(() => button = scene.World.CreateObject("HoldButton").AddComponent<LocalizationButton>());
        scene.Host.Step();

        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void While_the_menu_panel_is_open_no_hold_is_timed_and_the_controller_is_off()
    {
        var scene = HoldScene.Create("RU", withMenu: true);
        // This first hold shows that the scene reacts with the menu present, so the second one can
        // fail only because of the open panel.
        scene.Hold(8);
        Assert.True(scene.Pond.isActive, "with the panel parked a hold counts");
        scene.Host.Pointer.Release();
        scene.Host.Step(10);

        // The menu parks its container away from the origin at start; a container at the origin
        // counts as an open panel.
        scene.InGameMenu!.menuContainer!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        scene.Hold(10);

        Assert.False(scene.Area.isActive);
        Assert.False(scene.Controller.Enabled);
        Assert.Equal(0f, scene.Blur.Strength);
    }
}
