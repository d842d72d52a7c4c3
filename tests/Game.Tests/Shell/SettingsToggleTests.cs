/*
 * Checks that the sound, music and haptic toggles keep their stored key, their flag and their two
 * icons in step. Worlds come from ShellWorld, which gives every toggle an "On" and an "Off" child,
 * and Icons reads which of these is active. Preferences are seeded before the world is built, so
 * the first frame shows how a toggle takes up a stored value, and taps then show how it changes
 * it.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public class SettingsToggleTests
{
    private static SceneObject On(SceneObject toggle) => toggle.Children.First(c => c.Name == "On");

    private static SceneObject Off(SceneObject toggle) => toggle.Children.First(c => c.Name == "Off");

    private static (bool On, bool Off) Icons(SceneObject toggle) => (On(toggle).ActiveSelf, Off(toggle).ActiveSelf);

    /// <summary>
    /// Pairs of scene object name and preference key, so that both toggles go through the same
    /// tests.
    /// </summary>
    public static TheoryData<string, string> Toggles => new() { { "Sound", "SoundEnabled" }, { "Music", "MusicEnabled" } };

    private static HeadlessHost WithToggles(Action<IPreferenceStore>? prefs = null) => ShellWorld.Make(world =>
    {
        ShellWorld.Toggle<SoundMenuButton>(world, "Sound");
        ShellWorld.Toggle<MusicMenuButton>(world, "Music");
    }, prefs);

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_missing_key_is_stored_as_on_and_each_press_stores_and_shows_the_other_state(string toggle, string key)
    {
        var host = WithToggles();
        var o = host.World.Find(toggle)!;
        // Nothing has been pressed yet, so the 1 was written by the toggle as it started.
        Assert.Equal(1, host.Preferences.GetInt(key));
        Assert.Equal((true, false), Icons(o));

        host.Pointer.Tap(o);
        Assert.Equal(0, host.Preferences.GetInt(key));
        Assert.Equal((false, true), Icons(o));
        Assert.False(toggle == "Sound" ? o.GetComponent<SoundMenuButton>()!.soundEnabled : o.GetComponent<MusicMenuButton>()!.musicEnabled);

        host.Pointer.Tap(o);
        Assert.Equal(1, host.Preferences.GetInt(key));
        Assert.Equal((true, false), Icons(o));
    }

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_stored_5_shows_off_and_a_press_stores_its_negation_0(string toggle, string key)
    {
        // 5 is neither of the usual values. Showing on needs exactly 1, while a press turns any
        // non-zero value into 0, so the first press changes the key but not the icons, and the
        // second gives 0 to 1.
        var host = WithToggles(prefs => prefs.SetInt(key, 5));
        var o = host.World.Find(toggle)!;
        Assert.Equal((false, true), Icons(o));
        host.Pointer.Tap(o);
        Assert.Equal(0, host.Preferences.GetInt(key));
        Assert.Equal((false, true), Icons(o));
        host.Pointer.Tap(o);
        Assert.Equal(1, host.Preferences.GetInt(key));
        Assert.Equal((true, false), Icons(o));
    }

    [Fact]
    public void Without_a_haptic_device_the_toggle_greys_shows_off_keeps_the_key_and_ignores_presses()
    {
        // The key is stored as on, so the off icon can only come from the missing device.
        var host = ShellWorld.Make(world => ShellWorld.Toggle<HapticMenuButton>(world, "Haptics"), prefs => prefs.SetInt("HapticEnabled", 1));
        var o = host.World.Find("Haptics")!;
        var toggle = o.GetComponent<HapticMenuButton>()!;

        Assert.True(toggle.inactive);
        Assert.False(toggle.updateStartInit);
        Assert.Equal((false, true), Icons(o));
        Assert.Null(o.GetComponent<Collider2D>());
        // Passing true includes inactive children, so the hidden icon must be grey too.
        Assert.All(o.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(HapticMenuButton.Greyed, r.Material.Color));

        var at = o.Transform.Position;
        // Pressed by position because the toggle has no collider left. A frame between press and
        // release gives a handler the chance to react.
        host.Pointer.PressAt(new System.Numerics.Vector2(at.X, at.Y));
        host.Step();
        host.Pointer.Release();
        host.Step();
        Assert.Equal(1, host.Preferences.GetInt("HapticEnabled"));
        Assert.Empty(host.Haptics.Played);
    }

    [Fact]
    public void Greying_keeps_each_picture_s_alpha_so_a_hidden_panel_stays_hidden()
    {
        var host = ShellWorld.Make(world =>
        {
            var toggle = ShellWorld.Toggle<HapticMenuButton>(world, "Haptics");
            // The first child is "On", which ShellWorld.Toggle creates before "Off". It is made
            // transparent before the first frame.
            toggle.SceneObject.Children.First().GetComponent<Renderer>()!.Material.Color = Color.White.WithAlpha(0f);
        });
        Assert.Equal(0f, On(host.World.Find("Haptics")!).GetComponent<Renderer>()!.Material.Color.A);
    }

    [Fact]
    public void With_a_haptic_device_a_press_flips_the_key_and_vibrates_only_when_now_on()
    {
        var host = new HeadlessHost();
        // Must be set before the first frame, and ShellWorld.Make would already have run it, so
        // this world is built by hand.
        host.Haptics.IsAvailable = true;
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Main Camera").AddComponent<Camera>();
            (cam.IsMain, cam.OrthographicSize) = (true, 13.65f);
            ShellWorld.Toggle<HapticMenuButton>(host.World, "Haptics");
        });
        host.Step();
        var o = host.World.Find("Haptics")!;
        Assert.False(o.GetComponent<HapticMenuButton>()!.inactive);

        // With no key stored the toggle starts as on, so the first tap turns it off in silence and
        // only the second vibrates.
        host.Pointer.Tap(o);
        Assert.Equal((0, (false, true)), (host.Preferences.GetInt("HapticEnabled"), Icons(o)));
        Assert.Empty(host.Haptics.Played);

        host.Pointer.Tap(o);
        Assert.Equal((1, (true, false)), (host.Preferences.GetInt("HapticEnabled"), Icons(o)));
        Assert.Equal(["ImpactHeavy"], host.Haptics.Played);
    }
}
