/*
 * Drives the menu in a headless host with taps and key presses, then checks stored preferences
 * against live scene objects. A test begins with Start, reaches the toggles through OpenSettings
 * and taps them. The palette test also changes scenes with LoadNext on the same host, so the
 * stored choice is the link between one scene and the next. Order matters throughout: a control is
 * tapped after its collider is enabled, and OpenSettings is called again after a scene change.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Map;
using Game.Modes;
using Game.Shell;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The shipped settings' expert and colour-blind toggles pressed as a player would: the stored values, the
/// explanation on the first switch-on and what it holds off while it is up, and the palette on a press,
/// after a level load and after a map load.
/// </summary>
public class MenuModesTests
{
    /// <summary>
    /// Upper limit in frames for one StepUntil wait, 4 seconds at 30 frames a second.
    /// </summary>
    private const int Budget = 120;
    /// <summary>
    /// Expected colours of Controls/RedDial in Cairn, red with the colour-blind mode off and orange
    /// with it on. 0xEB / 255 is about 0.92.
    /// </summary>
    private static readonly Color CairnRed = new(0xEB / 255f, 0x57 / 255f, 0x57 / 255f, 1f);
    private static readonly Color CairnOrange = new(0xE6 / 255f, 0x9F / 255f, 0f, 1f);

    /// <summary>
    /// Preferences are written before the scene loads, so objects that read them while loading see
    /// the prepared values. The 40 frames outlast the 25 in which SceneCoverTests expects a scene's
    /// cover to clear.
    /// </summary>
    private static HeadlessHost Start(string scene, Action<IPreferenceStore>? prefs = null)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        prefs?.Invoke(host.Preferences);
        host.LoadScene(scene);
        host.Step(40);
        return host;
    }

    /// <summary>
    /// Expects a closed menu. An enabled collider on the expert toggle is the sign that the
    /// settings page takes presses, so callers can tap a toggle straight away.
    /// </summary>
    private static void OpenSettings(HeadlessHost host)
    {
        var menu = host.World.FindFirst<MenuBehaviour>()!;
        host.Pointer.Tap(host.World.Find(MenuPaths.OpenButton)!);
        host.StepUntil(() => menu.isOpen, Budget, "the menu to open");
        TapWhenUp(host, MenuPaths.SettingsEntry);
        host.StepUntil(() => host.World.Find(MenuPaths.SettingsExpert)!.GetComponent<Collider2D>()!.Enabled, Budget, "the settings to take presses");
        host.Step(15);
    }

    /// <summary>
    /// The object is looked up once, before the wait, so it must already exist while its collider
    /// is still disabled.
    /// </summary>
    private static void TapWhenUp(HeadlessHost host, string path)
    {
        var o = host.World.Find(path)!;
        host.StepUntil(() => o.GetComponent<Collider2D>()!.Enabled, Budget, $"'{path}' to take presses");
        host.Step(15);
        host.Pointer.Tap(o);
    }

    private static void LoadNext(HeadlessHost host, string scene)
    {
        host.World.LoadScene(scene);
        host.Step(40);
    }

    /// <summary>
    /// Alpha is forced to 1, so the comparison concerns the hue alone and a dial caught part-way
    /// through a fade still matches.
    /// </summary>
    private static Color DialColour(HeadlessHost host, string dial) => host.World.Find(dial)!.GetComponent<AlphaControl>()!.renderColor.WithAlpha(1f);

    [Fact]
    public void The_first_switch_on_stores_expert_mode_shows_the_counter_and_explains_itself_once()
    {
        var host = Start("Tides");
        // The counter's parent starts inactive, so a search that leaves out inactive objects could
        // miss it.
        var counter = host.World.FindFirst<ExpertMode>(includeInactive: true)!;
        Assert.False(counter.SceneObject.Parent!.ActiveSelf);
        OpenSettings(host);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.ExpertMode));
        Assert.True(counter.SceneObject.Parent!.ActiveSelf);
        var box = host.World.FindFirst<AboutExpertModeBox>()!;
        var fade = box.GetComponent<FadeAndColliderSwitch>()!;
        Assert.True(fade.isActive);
        // Escape closes the box alone, not the level behind it.
        var continueButton = host.World.Find("CompleteBox/Continue")!.GetComponent<loadLevelButton>()!;
        Assert.True(continueButton.escDisabled);
        host.Step(30);
        host.PressKey(GameKey.Escape);
        // The stored flag serves as the signal that the box has closed; the Escape lock must be
        // lifted by that same frame.
        host.StepUntil(() => host.Preferences.GetInt(PrefKeys.ExpertModeInfoShown) == 1, Budget, "the box to close");
        Assert.False(continueButton.escDisabled);
        Assert.Equal("Tides", host.World.ActiveSceneName);

        // Off and on again: the mode ends at 1 as before, but with the explanation already marked
        // as shown the box must stay away.
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        host.Step(10);
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.ExpertMode));
        Assert.False(fade.isActive);
    }

    [Fact]
    public void On_the_map_the_explanation_holds_the_map_camera_still_until_it_is_closed()
    {
        var host = Start("ParkMap");
        OpenSettings(host);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsExpert)!);
        var camera = host.World.MainCameraObject!.GetComponent<MapCameraController>()!;
        Assert.False(camera.Enabled);
        host.Step(30);
        host.Pointer.Tap(host.World.Find(MenuPaths.AboutExpertClose)!);
        // Closing by the button, where the Tides test uses Escape, must also store the flag, and
        // have done so by the time the camera is enabled.
        host.StepUntil(() => camera.Enabled, Budget, "the map camera to be given back");
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.ExpertModeInfoShown));
    }

    [Fact]
    public void The_palette_follows_the_toggle_and_is_applied_again_in_the_next_level_and_on_the_map()
    {
        // The Tides result is stored up front because the marker on its map button is inspected
        // later, after the move to ParkMap.
        var host = Start("Cairn", p => p.SetInt("TidesCompleted", 3));
        Assert.Equal(CairnRed, DialColour(host, "Controls/RedDial"));
        OpenSettings(host);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsColorBlind)!);
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        Assert.Equal(CairnOrange, DialColour(host, "Controls/RedDial"));

        LoadNext(host, "ParkMap");
        var marker = host.World.Find("TidesButton")!.GetComponent<ExpertModeMap>()!;
        Assert.Equal(new Color(1f, 0.85f, 0f, 1f), marker.endIconSR!.Color);

        // The toggle is not pressed again here, so the orange has to come from the stored
        // preference when the level loads.
        LoadNext(host, "Cairn");
        Assert.Equal(CairnOrange, DialColour(host, "Controls/RedDial"));

        OpenSettings(host);
        host.Pointer.Tap(host.World.Find(MenuPaths.SettingsColorBlind)!);
        Assert.Equal(0, host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        // Switching off must repaint the loaded level at once, with no scene load in between.
        Assert.Equal(CairnRed, DialColour(host, "Controls/RedDial"));
    }
}
