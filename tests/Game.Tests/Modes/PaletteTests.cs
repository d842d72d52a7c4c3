/*
 * Covers the colour-blind palette from the menu toggle down to the sprites, blend tables and locks
 * it alters. Scene.Create builds one changer whose items name their targets with normal and
 * palette values, and optionally the toggle that drives it. A press flips the toggle's mode,
 * stores it and makes the changer write one set of values or the other into the controls. The
 * tests compare those fields directly, including for inactive controls, a cleared preference and a
 * newly loaded scene.
 */
using Engine;
using Game.Core;
using Game.Modes;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Tests.Modes;

public class PaletteTests
{
    private static readonly Color Red = new(0.9f, 0.2f, 0.2f, 1f);
    private static readonly Color Amber = new(1f, 0.7f, 0.1f, 1f);
    private static readonly Color Green = new(0.2f, 0.8f, 0.3f, 1f);
    private static readonly Color Blue = new(0.2f, 0.4f, 1f, 1f);

    /// <summary>
    /// A scene with two sprites under alpha controls ("Dial" active, "Spare" switched off), a blending
    /// control, a lock, one changer listing them, and, when asked, the menu's colour-blind toggle.
    /// </summary>
    private sealed class Scene
    {
        public HeadlessHost Host = new();
        public AlphaControl Dial = null!, Spare = null!, Blend = null!;
        public CircularLock Lock = null!;
        public ColorblindColorChanger Changer = null!;
        public ColorBlindModeMenuButton? Toggle;

        /// <summary>
        /// Without a stored value the key is left missing, which lets a test see that start-up
        /// writes it as 0. The yellow flag goes into the single colour item.
        /// </summary>
        public static Scene Create(bool withToggle, int? stored = null, bool yellow = false)
        {
            var s = new Scene();
            if (stored is { } v) s.Host.Preferences.SetInt(PrefKeys.ColorBlindMode, v);
            var w = s.Host.World;
            w.Build(() =>
            {
                var camera = w.CreateObject("Main Camera").AddComponent<Camera>();
                camera.IsMain = true;
                camera.OrthographicSize = 12f;
                s.Dial = Control(w, "Dial", Red);
                s.Spare = Control(w, "Spare", Red);
                s.Spare.SceneObject.SetActive(false);
                s.Blend = Control(w, "Blend", Red);
                s.Blend.blendColors = [new AlphaControlBlendColorItem(Red, 0f, 0f), new AlphaControlBlendColorItem(Green, 1f, 0f)];
                s.Lock = w.CreateObject("Lock").AddComponent<CircularLock>();
                s.Changer = w.CreateObject("Palette").AddComponent<ColorblindColorChanger>();
                // Red is the normal colour and Amber the palette's, with 0.3 as the palette's
                // dimSize. Both controls share the item, so a difference between them comes from
                // their active state.
                s.Changer.colorItems = [new ColorblindColorItem([s.Dial, s.Spare], Red, Amber, 0.3f, yellow, true)];
                s.Changer.blendItems =
                [
                    new ColorblindACBlendItem([s.Blend],
                        [new AlphaControlBlendColorItem(Red, 0f, 0f), new AlphaControlBlendColorItem(Green, 1f, 0f)],
                        [new AlphaControlBlendColorItem(Amber, 0.5f, 0.2f), new AlphaControlBlendColorItem(Blue, 0.5f, 0.1f)]),
                ];
                // The lock's lineMinAlpha is 0.4 normally and 0.6 under the palette.
                s.Changer.circularLockItems = [new ColorblindCircularLockItem(s.Lock, 0.4f, 0.6f)];
                if (withToggle)
                {
                    var button = w.CreateObject("ColourBlindToggle");
                    button.AddComponent<CircleCollider2D>().Radius = 1f;
                    button.Transform.LocalPosition = new System.Numerics.Vector3(8f, 8f, 0f);
                    s.Toggle = button.AddComponent<ColorBlindModeMenuButton>();
                    s.Toggle.activeIcon = w.CreateObject("On", button);
                    s.Toggle.inactiveIcon = w.CreateObject("Off", button);
                }
            });
            // Start-up and the changer's first application happen in these ticks, so tests may
            // read the results straight after Create.
            s.Host.Step(2);
            return s;
        }

        private static AlphaControl Control(GameWorld w, string name, Color colour)
        {
            var o = w.CreateObject(name);
            o.AddComponent<SpriteRenderer>().Color = colour;
            var control = o.AddComponent<AlphaControl>();
            control.renderColor = colour;
            return control;
        }

        public void Press() => Host.Pointer.Tap(Toggle!.SceneObject);

        /// <summary>
        /// Alpha is forced to 1 so that a comparison looks at the colour alone, whatever fade state
        /// the control is in.
        /// </summary>
        public static Color Rgb(AlphaControl c) => c.renderColor.WithAlpha(1f);
    }

    [Fact]
    public void Pressing_the_toggle_applies_the_palette_and_pressing_again_restores_the_scene_colours()
    {
        var s = Scene.Create(withToggle: true);
        Assert.Equal(0, s.Host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        Assert.True(s.Host.Preferences.HasKey(PrefKeys.ColorBlindMode));
        s.Press();
        Assert.Equal(1, s.Host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        Assert.True(s.Toggle!.activeIcon!.ActiveSelf);
        Assert.Equal(Amber, Scene.Rgb(s.Dial));
        Assert.Equal(0.3f, s.Dial.dimSize);
        Assert.Equal(0.6f, s.Lock.lineMinAlpha);
        Assert.Equal(Amber, s.Blend.blendColors![0].blendColor);
        Assert.Equal(0.1f, s.Blend.blendColors[1].dimSize);
        // The palette's entry holds 0.5 here, yet the control keeps its own 1: blendColor and
        // dimSize are replaced, and the animation point is left alone.
        Assert.Equal(1f, s.Blend.blendColors[1].animPoint);
        s.Press();
        Assert.Equal(0, s.Host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        Assert.False(s.Toggle.activeIcon.ActiveSelf);
        Assert.Equal(Red, Scene.Rgb(s.Dial));
        // Back to the value the control had before the palette, as the 0.3 belongs to the palette
        // only.
        Assert.Equal(0f, s.Dial.dimSize);
        Assert.Equal(0.4f, s.Lock.lineMinAlpha);
        Assert.Equal(Green, s.Blend.blendColors[1].blendColor);
    }

    [Fact]
    public void A_control_switched_off_keeps_its_colour_but_its_blend_table_changes_all_the_same()
    {
        var s = Scene.Create(withToggle: true);
        s.Blend.SceneObject.SetActive(false);
        s.Press();
        // Activated only after the press, and given a tick, to show that a skipped control is not
        // recoloured later on by itself. Blend was inactive too, but its table is changed
        // regardless.
        s.Spare.SceneObject.SetActive(true);
        s.Host.Step();
        Assert.Equal(Red, Scene.Rgb(s.Spare));
        Assert.Equal(0f, s.Spare.dimSize);
        Assert.Equal(Blue, s.Blend.blendColors![1].blendColor);
    }

    [Fact]
    public void An_items_own_colour_wins_over_the_palettes_yellow()
    {
        var s = Scene.Create(withToggle: true, yellow: true);
        s.Press();
        Assert.Equal(Amber, Scene.Rgb(s.Dial));
        // With setColor off the item's Amber no longer applies and the yellow flag decides. The
        // changer is called directly, since another press would switch the palette off instead of
        // applying it again.
        s.Changer.colorItems![0].setColor = false;
        s.Changer.SetColor(true);
        Assert.Equal(new Color(1f, 0.95f, 0f, 1f), Scene.Rgb(s.Dial));
    }

    [Fact]
    public void A_palette_stored_on_is_applied_by_each_changer_on_its_first_tick()
    {
        var s = Scene.Create(withToggle: true, stored: 1);
        Assert.True(s.Toggle!.colorBlindMode);
        Assert.True(s.Changer.cbMode);
        Assert.Equal(Amber, Scene.Rgb(s.Dial));
    }

    [Fact]
    public void The_toggle_stores_the_palette_it_shows_even_after_the_key_was_cleared()
    {
        var s = Scene.Create(withToggle: true, stored: 1);
        // The toggle must flip its own mode, true, and store 0. Flipping the missing key, which
        // reads as 0, would store 1 and leave the palette on.
        s.Host.Preferences.DeleteKey(PrefKeys.ColorBlindMode);
        s.Press();
        Assert.False(s.Toggle!.colorBlindMode);
        Assert.Equal(0, s.Host.Preferences.GetInt(PrefKeys.ColorBlindMode));
        Assert.Equal(Red, Scene.Rgb(s.Dial));
    }

    [Fact]
    public void Without_the_menus_toggle_a_changer_applies_nothing()
    {
        // The preference says on, but cbMode stays false: a changer takes its mode from the
        // toggle, not from the stored key.
        var s = Scene.Create(withToggle: false, stored: 1);
        Assert.False(s.Changer.cbMode);
        Assert.Equal(Red, Scene.Rgb(s.Dial));
        Assert.Equal(0.4f, s.Lock.lineMinAlpha);
    }

    [Fact]
    public void A_scene_announced_as_loaded_is_recoloured_on_the_toggles_next_tick()
    {
        var s = Scene.Create(withToggle: true, stored: 1);
        // Puts the control back to its scene values by hand, as a freshly loaded scene would have
        // them. The toggle consumes newSceneLoaded in one tick, so the flag has to be raised again
        // for a further scene.
        s.Dial.renderColor = Red;
        s.Dial.dimSize = 0f;
        s.Toggle!.newSceneLoaded = true;
        s.Host.Step();
        Assert.False(s.Toggle.newSceneLoaded);
        Assert.Equal(Amber, Scene.Rgb(s.Dial));
        Assert.Equal(0.3f, s.Dial.dimSize);
    }
}
