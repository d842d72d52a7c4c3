/*
 * Runs the shipped scenes in a headless host, acts on them with taps, key presses and scene loads,
 * and steps frames until the expected state arrives. The menu tests begin with InLevel, which
 * gives them the Tides level with its menu open, and mostly press further buttons through
 * TapWhenUp, which waits for a button to accept presses. The music and level sound tests judge by
 * the audio source's state or by the host's record of started clips. Each test builds its own
 * host, so the order of the tests does not matter.
 */
using Content.Tests.Levels;
using Engine;
using Game.Shell;
using Game.Visibility;

namespace Content.Tests;

/// <summary>The shipped menu's boxes pressed as a player would: the new game, the settings, Escape.</summary>
public class MenuBoxesTests
{
    private const int Budget = 120;

    /// <summary>
    /// Preferences are written before the scene loads, so its objects find them when they start.
    /// The extra frames after the menu reports itself open let the panel settle before a test
    /// presses anything on it.
    /// </summary>
    private static (HeadlessHost Host, MenuBehaviour Menu) InLevel(Action<IPreferenceStore>? prefs = null)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        prefs?.Invoke(host.Preferences);
        host.LoadScene("Tides");
        host.Step(40);
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/OpenButton")!);
        host.StepUntil(() => menu.isOpen, Budget, "the menu to open");
        host.Step(30);
        return (host, menu);
    }

    /// <summary>
    /// A disabled collider takes no hits, so a tap sent while a box is still coming up would be
    /// lost; hence the wait for the collider first.
    /// </summary>
    private static void TapWhenUp(HeadlessHost host, string path)
    {
        var o = host.World.Find(path)!;
        host.StepUntil(() => o.GetComponent<Collider2D>()!.Enabled, Budget, $"'{path}' to take presses");
        host.Step(15);
        host.Pointer.Tap(o);
    }

    [Fact]
    public void A_confirmed_new_game_returns_to_the_title_with_the_settings_kept_and_music_on_again()
    {
        // The haptic and language entries must survive the new game, while the level's progress
        // and the music setting must not.
        var (host, _) = InLevel(prefs =>
        {
            prefs.SetInt("HapticEnabled", 0);
            prefs.SetString("language", "FR");
            prefs.SetInt("FRDetected", 1);
            prefs.SetInt("TidesCompleted", 3);
            prefs.SetInt("MusicEnabled", 0);
        });
        var prefs = host.Preferences;
        TapWhenUp(host, "MenuController/Panel/SettingsButton");
        TapWhenUp(host, "MenuController/SettingsBox/Sound");
        // No sound value was stored beforehand, so this 0 comes from the tap itself and is the
        // value that must be kept below.
        Assert.Equal(0, prefs.GetInt("SoundEnabled"));
        TapWhenUp(host, "MenuController/SettingsBox/Close");
        TapWhenUp(host, "MenuController/Panel/NewGameButton");
        TapWhenUp(host, "MenuController/NewGameDialog/Yes");

        // Checked before the wait for the title, because MusicEnabled is stored again as 1 by the
        // time the title is running.
        Assert.False(prefs.HasKey("TidesCompleted"));
        Assert.False(prefs.HasKey("MusicEnabled"));
        Assert.Equal((0, 0, "FR", 1, "ParkMap"), (prefs.GetInt("SoundEnabled"), prefs.GetInt("HapticEnabled"), prefs.GetString("language"), prefs.GetInt("FRDetected"), prefs.GetString("currentMap")));
        host.StepUntil(() => host.World.ActiveSceneName == "Title", Budget, "the title");
        host.Step();
        Assert.Equal(1, prefs.GetInt("MusicEnabled"));
        Assert.True(host.World.FindFirst<MusicMenuButton>()!.musicEnabled);
    }

    [Fact]
    public void Escape_with_the_new_game_question_up_closes_only_the_question_and_a_second_Escape_the_panel()
    {
        var (host, menu) = InLevel();
        TapWhenUp(host, "MenuController/Panel/NewGameButton");
        var dialog = host.World.Find("MenuController/NewGameDialog")!.GetComponent<FadeAndColliderSwitch>()!;
        // Gives the question time to come up, so that Escape meets an open dialog.
        host.Step(20);
        host.PressKey(GameKey.Escape);
        host.Step();
        Assert.False(dialog.isActive);
        // Idle together with isOpen shows that the first Escape did not also start closing the
        // panel.
        Assert.Equal(MenuActions.Idle, menu.action);
        Assert.True(menu.isOpen);
        host.PressKey(GameKey.Escape);
        host.Step();
        // Read one frame after the key press, while the panel is still on its way out.
        Assert.Equal(MenuActions.Closing, menu.action);
        Assert.Equal("Tides", host.World.ActiveSceneName);
    }

    [Fact]
    public void Turning_sound_off_in_the_settings_fades_the_background_music_out()
    {
        var (host, _) = InLevel();
        var music = host.World.Find("MusicController")!.GetComponent<MusicBehaviour>()!;
        music.PlayMusic();
        // Waiting for full volume first makes the later zero proof of a fade, since a source that
        // had not begun to fade in could also be at zero.
        host.StepUntil(() => music.aSource!.Volume == music.defaultVolume, Budget, "the music to fade in");
        TapWhenUp(host, "MenuController/Panel/SettingsButton");
        TapWhenUp(host, "MenuController/SettingsBox/Sound");
        host.StepUntil(() => music.aSource!.Volume == 0f, Budget, "the music to fade out");
        // Turning sound off also makes the haptics button inactive.
        Assert.True(host.World.Find("MenuController/SettingsBox/Haptics")!.GetComponent<HapticMenuButton>()!.inactive);
    }

    [Fact]
    public void The_park_map_plays_its_own_piece_and_a_level_from_it_keeps_that_piece_without_a_restart()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Title");
        host.Step(5);
        // This source is looked up once and read after every later scene load, so the test relies
        // on the music object outliving the title scene.
        var source = host.World.Find("MusicController")!.GetComponent<AudioSource>()!;
        Assert.Equal("Title", source.Clip!.Name);
        host.World.LoadScene("ParkMap");
        host.StepUntil(() => source.Clip!.Name == "ParkMap" && source.IsPlaying, Budget, "the park's piece");
        // IsPlaying alone would not reveal a restart, so starts are counted: if the count is 1
        // here, a restart on the way through Tides and back would make it 2.
        var starts = host.Audio.Starts.Count(s => s.Clip == "ParkMap");
        host.World.LoadScene("Tides");
        host.Step(60);
        host.World.LoadScene("ParkMap");
        host.Step(60);
        Assert.Equal(starts, host.Audio.Starts.Count(s => s.Clip == "ParkMap"));
        Assert.True(source.IsPlaying);
    }
}

/// <summary>The sound components the levels use: Orrery's hum by its planet's place, Equinox's breath by a flag.</summary>
public class LevelSoundTests
{
    [Fact]
    public void Orrery_hums_while_Ember_is_away_and_falls_quiet_near_its_socket()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Orrery");
        host.Step(40);
        var hum = host.World.Find("Hum")!.GetComponent<AudioSource>()!;
        var ember = host.World.Find("Ember")!.GetComponent<Game.Puzzle.CircularAnimation>()!;
        Assert.True(hum.Enabled && hum.IsPlaying);
        // Progress is set directly, without turning a dial. 0.5 puts Ember close enough to its
        // socket for silence and 0.7 is far enough away for the hum to return, each within one
        // frame.
        ember.animationProgress = 0.5f;
        host.Step();
        Assert.False(hum.IsPlaying);
        ember.animationProgress = 0.7f;
        host.Step();
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void Equinox_breathes_once_as_it_opens()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Equinox");
        host.Step(90);
        // An exact count over 90 frames catches both a breath that never sounds and one that is
        // triggered again while its condition still holds.
        Assert.Equal(1, host.Audio.Starts.Count(s => s.Clip == "whoosh"));
    }
}
