/*
 * Checks the menu panel's opening and closing in the fixture scenes, driven from code, by taps and
 * by Escape. OpenMenu and CloseMenu change some things at once, such as the panel's position or
 * the scene's colliders, while isOpen and the parking follow frames later, once a fade has ended.
 * The tests therefore assert the immediate part before any step and wait for the rest with
 * StepUntil. Each test starts its own run through MenuHost.
 */
using Engine;
using Game.Map;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Shell;

public class MenuPanelTests
{
    [Fact]
    public void Opening_unparks_the_panel_locks_the_scene_and_finishes_when_the_open_button_has_faded_out()
    {
        var run = MenuHost.Start("LevelA");
        // A collider of the scene itself, used to see whether the scene can be touched behind the
        // menu.
        var control = run.World.Find("Control")!.GetComponent<Collider2D>()!;
        var openFade = run.Menu.openButtonFACSwitch!;

        run.Menu.OpenMenu();

        // No frame has run since OpenMenu, so the position, the action and the lock must all be
        // set within the call.
        Assert.Equal(0f, run.ContainerX);
        Assert.Equal(MenuActions.Opening, run.Menu.action);
        Assert.False(control.Enabled);
        Assert.True(run.Menu.collidersMask!.Enabled);
        run.Host.StepUntil(() => run.Menu.isOpen, 60, "the menu to finish opening");
        Assert.Equal(0f, openFade.currentAlpha);
        Assert.Equal(MenuActions.Idle, run.Menu.action);
        Assert.True(run.Menu.closeButtonFACSwitch!.isActive);
        // isOpen depends on the open button's fade, not on the entries, so they get 30 more frames
        // to fade in and take taps.
        run.Host.Step(30);
        Assert.True(run.MapButton.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(1f, MenuHost.MaterialAlpha(run.RestartButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_parks_the_panel_only_in_the_tick_after_the_restart_entry_reports_alpha_0(bool immediately)
    {
        var run = MenuHost.Start("LevelA");
        run.Open();
        run.Host.Step(30);

        run.Menu.CloseMenu(immediately);
        // The immediate way clears the visible alpha within the call, yet the parking below must
        // still wait for the reported fade.
        if (immediately) Assert.All(run.Menu.fadeObjects, o => Assert.Equal(0f, MenuHost.MaterialAlpha(o!)));
        Assert.Equal(MenuActions.Closing, run.Menu.action);
        // The scene is unlocked as soon as closing starts, while the panel still stands at 0.
        Assert.True(run.World.Find("Control")!.GetComponent<Collider2D>()!.Enabled);

        // Remembers whether some tick showed the fade at 0 with the panel still in place. If the
        // panel parked in the same tick in which the fade reached 0, this would still be false and
        // the assert in the loop would fail.
        var seenAtZero = false;
        run.Host.StepUntil(() =>
        {
            if (run.ContainerX == 0f) seenAtZero |= run.RestartFade.currentAlpha == 0f;
            else Assert.True(seenAtZero, "the panel parked before the restart entry's fade reported 0");
            return run.ContainerX == MenuBehaviour.ParkedX;
        }, 60, "the panel to park");
        Assert.False(run.Menu.isOpen);
        Assert.Equal(MenuActions.Idle, run.Menu.action);
        Assert.True(run.Menu.openButtonFACSwitch!.isActive);
    }

    [Fact]
    public void Opening_again_before_closing_finished_leaves_the_panel_at_0_and_opens_as_usual()
    {
        var run = MenuHost.Start("LevelA");
        run.Open();
        run.Menu.CloseMenu(false);
        // One frame puts the closing under way but leaves the panel unparked, so a parking is
        // still due when the menu opens again.
        run.Host.Step();

        run.Menu.OpenMenu();
        Assert.Equal(0f, run.ContainerX);
        run.Host.StepUntil(() => run.Menu.isOpen, 60, "the menu to finish opening");
        // Checked again after the opening, because a parking left over from the broken-off closing
        // would show only in later frames.
        Assert.Equal(0f, run.ContainerX);
    }

    [Fact]
    public void On_a_map_opening_stops_the_map_camera_and_closing_starts_it_again()
    {
        var run = MenuHost.Start("ParkMap");
        var mapCamera = run.World.MainCameraObject!.GetComponent<MapCameraController>()!;

        run.Open();
        Assert.False(mapCamera.Enabled);
        run.Menu.CloseMenu(false);
        // No step lies between: the camera starts with the closing, not with the parking.
        Assert.True(mapCamera.Enabled);
    }

    [Fact]
    public void Tapping_the_icon_opens_the_panel_with_the_warning_and_tapping_the_cross_closes_it_with_a_light_impact()
    {
        var run = MenuHost.Start("LevelA", prefs =>
        {
            prefs.SetInt("SoundEnabled", 1);
            prefs.SetInt("HapticEnabled", 1);
        });
        run.Host.StepUntil(() => run.Menu.openButtonFACSwitch!.currentAlpha == 1f, 60, "the icon to show");

        run.Tap(run.OpenButton);
        run.Host.StepUntil(() => run.Menu.isOpen, 60, "the menu to finish opening");
        // The cross may take taps later than isOpen turns true, so its collider needs a wait of
        // its own; an earlier tap would miss.
        run.Host.StepUntil(() => run.CloseButton.GetComponent<Collider2D>()!.Enabled, 60, "the cross to take taps");
        run.Tap(run.CloseButton);

        // The order matters: the warning belongs to the opening and the light impact to the
        // closing. The click sound plays once for each tap.
        Assert.Equal(["Warning", "ImpactLight"], run.Host.Haptics.Played);
        Assert.Equal([new("menu-click", 0.4f, false), new("menu-click", 0.4f, false)], run.Host.Audio.Starts.Where(s => s.Clip == "menu-click"));
        run.Host.StepUntil(() => run.ContainerX == MenuBehaviour.ParkedX, 60, "the panel to park");
    }

    [Fact]
    public void Escape_closes_an_open_menu_and_does_nothing_while_the_menu_is_closed()
    {
        var run = MenuHost.Start("LevelA");
        run.Host.PressKey(GameKey.Escape);
        run.Host.Step();
        // The action is null until the menu is first used; Idle appears only after an opening or
        // closing has finished.
        Assert.Null(run.Menu.action);

        run.Open();
        run.Host.StepUntil(() => run.CloseButton.GetComponent<Collider2D>()!.Enabled, 60, "the cross to take taps");
        run.Host.PressKey(GameKey.Escape);
        run.Host.Step();

        Assert.Equal(MenuActions.Closing, run.Menu.action);
        Assert.Empty(run.Host.Haptics.Played);
        run.Host.StepUntil(() => !run.Menu.isOpen && run.ContainerX == MenuBehaviour.ParkedX, 60, "the menu to close");
    }

    [Fact]
    public void The_menu_follows_the_main_camera_in_x_and_y_at_depth_0()
    {
        var run = MenuHost.Start("ParkMap");
        // Switched off so that the controller cannot move the camera away from the position set
        // next.
        run.World.MainCameraObject!.GetComponent<MapCameraController>()!.Enabled = false;
        run.World.MainCamera!.Transform.LocalPosition = new System.Numerics.Vector3(1f, 6f, -10f);
        run.Host.Step();

        Assert.Equal(new System.Numerics.Vector3(1f, 6f, 0f), run.Menu.Transform.Position);
    }

    [Fact]
    public void Closing_before_the_story_book_fades_the_panel_but_keeps_the_scene_locked()
    {
        var run = MenuHost.Start("LevelA");
        run.Open();

        run.Menu.closeMenuBeforeHiddenStory();

        Assert.False(run.Menu.closeButtonFACSwitch!.isActive);
        Assert.All(run.Menu.fadeObjects, o => Assert.False(o!.GetComponent<FadeAndColliderSwitch>()!.isActive));
        // Unlike CloseMenu, this leaves the action at Idle and the menu open, which goes with the
        // scene staying locked behind the book.
        Assert.Equal((MenuActions.Idle, true), (run.Menu.action, run.Menu.isOpen));
        Assert.True(run.Menu.collidersMask!.Enabled);
        Assert.False(run.World.Find("Control")!.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void On_a_map_the_map_and_restart_entries_fade_in_only_to_0_3_at_speed_1_35_and_the_others_fully()
    {
        var run = MenuHost.Start("ParkMap");
        foreach (var entry in new[] { run.MapButton, run.RestartButton })
            Assert.Equal((0.3f, 1.35f), (entry.GetComponent<FadeAndColliderSwitch>()!.maxAlpha, entry.GetComponent<FadeAndColliderSwitch>()!.speed));

        run.Open();
        run.Host.StepUntil(() => run.RestartFade.currentAlpha == 0.3f, 60, "the restart entry to reach its dimmed alpha");
        // The extra frames show that the alpha stays at its cap of 0.3 and does not climb on,
        // while the card reaches 1.
        run.Host.Step(20);
        Assert.Equal(0.3f, MenuHost.MaterialAlpha(run.MapButton));
        Assert.Equal(1f, MenuHost.MaterialAlpha(run.World.Find("MenuController/Panel/Card")!));
    }
}
