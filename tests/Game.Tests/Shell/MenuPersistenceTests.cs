/*
 * Checks what the menu and the other persistent objects keep across scene loads and what the menu
 * sets up when it starts. Some tests load the fixture scenes through MenuHost or MenuContent, and
 * one builds bare objects in an empty host. The first copy of a persistent object stays and later
 * ones remove themselves, so the order in which scenes or objects are made decides which one is
 * left.
 */
using Engine;
using Game.Core;
using Game.Shell;

namespace Game.Tests.Shell;

public class MenuPersistenceTests
{
    [Fact]
    public void Two_scenes_that_both_carry_the_menu_leave_one_menu_and_its_play_time_carries_on()
    {
        var run = MenuHost.Start("LevelA");
        var first = run.Menu;
        var music = run.World.Find("MusicController");
        // With the frame run by Start this makes 60 frames, so there is play time to compare.
        run.Host.Step(59);
        var before = first.gameTime;

        run.World.LoadScene("ParkMap");
        run.Host.Step(2);

        Assert.Equal("ParkMap", run.World.ActiveSceneName);
        // Inactive objects are searched too, so a second menu that was only hidden would fail the
        // test.
        Assert.Same(first, Assert.Single(run.World.FindAll<MenuBehaviour>(includeInactive: true)));
        Assert.Same(music, Assert.Single(run.World.FindAll<MusicController>(includeInactive: true)).SceneObject);
        Assert.Same(first.SceneObject, run.OpenButton.Parent!.Parent);
        Assert.True(first.gameTime > before, $"play time went from {before} to {first.gameTime}");
        Assert.Equal(SceneTypes.Map, first.sceneType);
    }

    public static TheoryData<Type> PersistentKinds => new()
    {
        typeof(MenuController), typeof(MusicController), typeof(CareraResizeController), typeof(HiddenStoryController), typeof(GlobalPrefs),
    };

    [Theory]
    [MemberData(nameof(PersistentKinds))]
    public void The_first_copy_of_a_persistent_object_survives_and_a_later_copy_removes_itself(Type kind)
    {
        var host = new HeadlessHost();
        // Each call is a build of its own, so the first copy is complete before the second is
        // made.
        SceneObject Make(string name)
        {
            SceneObject o = null!;
            host.World.Build(() =>
            {
                o = host.World.CreateObject(name);
                o.AddComponent(kind);
            });
            return o;
        }

        var first = Make("First");
        var second = Make("Second");

        Assert.True(first.SurvivesSceneLoad);
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Null(host.World.Find("Second"));
    }

    /// <summary>
    /// The first run is never shut down. The second must still keep its own menu, so the record of
    /// the kept copy has to belong to a world and not to the process.
    /// </summary>
    [Fact]
    public void A_persistent_object_of_a_finished_run_does_not_stop_the_next_run_from_keeping_its_own()
    {
        MenuHost.Start("LevelA");
        var next = MenuHost.Start("LevelA");

        Assert.True(next.Menu.SceneObject.SurvivesSceneLoad);
        Assert.Same(next.Menu.GetComponent<MenuController>(), next.World.Registry.Get<MenuController>());
    }

    [Theory]
    [InlineData("LevelA", SceneTypes.Level)]
    [InlineData("ParkMap", SceneTypes.Map)]
    [InlineData("Title", SceneTypes.Title)]
    [InlineData("DemoTutorial", SceneTypes.Tutorial)]
    [InlineData("Credits", SceneTypes.Other)]
    public void Each_loaded_scene_is_classified_by_its_main_camera_and_name(string scene, string expected)
    {
        // Starting in another scene makes the menu a survivor, so the type must be worked out
        // again on the later load and not just at its start.
        var run = MenuHost.Start("Credits");
        run.World.LoadScene(scene);
        run.Host.Step();

        Assert.Equal(expected, run.Menu.sceneType);
    }

    [Fact]
    public void The_menu_fixes_the_frame_rate_at_30_and_reports_an_app_activation_on_wake_and_on_resume()
    {
        var host = MenuContent.NewHost();
        // Set to 60 first, so the 30 read below must come from the menu.
        host.World.Clock.TargetFrameRate = 60;
        host.LoadScene("LevelA");
        host.Step();
        var events = Game.Platform.AppEvents.Of(host.World);

        Assert.Equal(30, host.World.Clock.TargetFrameRate);
        Assert.Equal(30, host.World.FindFirst<MenuBehaviour>()!.garbageCollectorInterval);
        Assert.Equal((true, 1), (events.IsInitialized, events.Activations));
        // Going into pause adds no activation; only the return raises the count from 1 to 2.
        host.World.NotifyPause(true);
        Assert.Equal(1, events.Activations);
        host.World.NotifyPause(false);
        Assert.Equal(2, events.Activations);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("app activated", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "ParkMap")]
    [InlineData("", "ParkMap")]
    [InlineData("CityMap", "CityMap")]
    public void At_start_a_missing_current_map_becomes_ParkMap_and_the_master_key_word_counts_as_found_and_read(string? stored, string expected)
    {
        var run = MenuHost.Start("LevelA", prefs =>
        {
            // A null row writes no key at all, which tests a missing value apart from an empty
            // one.
            if (stored is not null) prefs.SetString("currentMap", stored);
        });
        var prefs = run.Host.Preferences;

        Assert.Equal(expected, prefs.GetString("currentMap"));
        Assert.Equal((1, 1), (prefs.GetInt("HS_Bonus_MASTERKEYFoundState"), prefs.GetInt("HS_Bonus_MASTERKEY_isRead")));
        Assert.Equal(MenuBehaviour.ParkedX, run.ContainerX);
        Assert.Same(run.OpenButton.GetComponent<Game.Visibility.FadeAndColliderSwitch>(), run.Menu.openButtonFACSwitch);
        // In a level all entries share speed 0.35; on a map the map and restart entries get 1.35
        // instead.
        Assert.All(run.Menu.fadeObjects, o => Assert.Equal(0.35f, o!.GetComponent<Game.Visibility.FadeAndColliderSwitch>()!.speed));
    }
}
