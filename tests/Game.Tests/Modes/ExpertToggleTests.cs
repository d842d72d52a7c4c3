/*
 * Exercises the expert-mode toggle together with what hangs on it: the stored preference, the
 * icons, the move counter, expert-only objects and the explanation box. Toggle.Create builds these
 * into an ExpertLevel, and the tests drive them by pointer taps or by calling the box directly.
 * Closing is played by a RecordingCloseButton: a test raises doCloseAction and switches the fade
 * off, and the box clears the flag once it has finished. The stored info flag and the box's
 * position are therefore only final after that wait.
 */
using Engine;
using Game.Core;
using Game.Modes;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Modes;

public class ExpertToggleTests
{
    /// <summary>The expert level with the menu toggle, its two icons, the explanation box and an expert-only object.</summary>
    private sealed class Toggle
    {
        public ExpertLevel Level = null!;
        public ExpertModeMenuButton Button = null!;
        public AboutExpertModeBox Box = null!;
        public RecordingCloseButton Close = null!;
        public SceneObject OnlyInExpert = null!;

        /// <summary>
        /// An infoShown of 0 lets the first switch-on open the box, while 1 marks the explanation
        /// as already seen. The preference is written while the level is being built, ahead of the
        /// components' first tick.
        /// </summary>
        public static Toggle Create(bool expertOn, int infoShown = 0)
        {
            var t = new Toggle();
            t.Level = ExpertLevel.Create(5, 8, expertOn, l =>
            {
                l.Host.Preferences.SetInt(PrefKeys.ExpertModeInfoShown, infoShown);
                var w = l.World;
                var button = w.CreateObject("ExpertToggle");
                button.Transform.LocalPosition = new System.Numerics.Vector3(5f, 5f, 0f);
                button.AddComponent<CircleCollider2D>().Radius = 1f;
                t.Button = button.AddComponent<ExpertModeMenuButton>();
                t.Button.activeIcon = w.CreateObject("On", button);
                t.Button.inactiveIcon = w.CreateObject("Off", button);
                // Parked with the menu's panel, off-screen to the left.
                var panel = w.CreateObject("Panel");
                // The box has no offset of its own, so its world X is -17 while parked. Tests tell
                // an open box (X = 0) from a parked one by this value.
                panel.Transform.LocalPosition = new System.Numerics.Vector3(-17f, 0f, 0f);
                var box = w.CreateObject("AboutExpert", panel);
                var picture = w.CreateObject("Picture", box);
                picture.AddComponent<SpriteRenderer>();
                var fade = box.AddComponent<FadeAndColliderSwitch>();
                fade.fadeObjects.Add(picture);
                // The box starts faded out, so BoxUp is false until something opens it.
                fade.isActive = false;
                fade.speed = 0.2f;
                t.Box = box.AddComponent<AboutExpertModeBox>();
                var close = w.CreateObject("Close", box);
                close.AddComponent<CircleCollider2D>().Radius = 1f;
                t.Close = close.AddComponent<RecordingCloseButton>();
                t.Box.closeButton = t.Close;
                t.Button.aboutExpertModeBox = t.Box;
                t.OnlyInExpert = w.CreateObject("OnlyInExpert");
                w.CreateObject("Holder").AddComponent<ExpertModeLevelOnOff>().items = [t.OnlyInExpert];
            });
            return t;
        }

        public IPreferenceStore Prefs => Level.Host.Preferences;

        public bool BoxUp => Box.thisFACS!.isActive;

        public void Press() => Level.Host.Pointer.Tap(Button.SceneObject);

        /// <summary>
        /// Does by hand what a real close button would do: raises the flag and starts the fade-out.
        /// Both are needed, as the box lowers the flag only after fading. The wait fails if that
        /// takes more than 90 frames.
        /// </summary>
        public void CloseBox()
        {
            Close.doCloseAction = true;
            Box.thisFACS!.isActive = false;
            Level.Host.StepUntil(() => !Close.doCloseAction, 90, "the box to finish closing");
        }
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    public void A_press_flips_the_stored_mode_its_icon_the_counter_and_the_expert_only_objects(bool before, int stored, bool on)
    {
        // The info counts as seen, so switching on does not open the box and the test looks at the
        // mode alone.
        var t = Toggle.Create(before, infoShown: 1);
        Assert.Equal(before, t.Button.activeIcon!.ActiveSelf);
        Assert.Equal(before, t.OnlyInExpert.ActiveSelf);
        t.Press();
        Assert.Equal(stored, t.Prefs.GetInt(PrefKeys.ExpertMode));
        Assert.Equal(on, t.Button.activeIcon!.ActiveSelf);
        Assert.Equal(!on, t.Button.inactiveIcon!.ActiveSelf);
        Assert.Equal(on, t.OnlyInExpert.ActiveSelf);
        Assert.Equal(on, t.Level.Counter.SceneObject.Parent!.ActiveSelf);
    }

    [Fact]
    public void The_first_switch_on_opens_the_box_and_once_it_was_closed_a_later_one_does_not()
    {
        var t = Toggle.Create(false);
        t.Press();
        Assert.True(t.BoxUp);
        Assert.Equal(0f, t.Box.Transform.Position.X);
        t.CloseBox();
        Assert.Equal(-17f, t.Box.Transform.Position.X);
        Assert.Equal(1, t.Prefs.GetInt(PrefKeys.ExpertModeInfoShown));
        // Two presses are needed because the mode is on after the first part: one takes it from 1
        // to 0, the next from 0 to 1. Only the second could open the box, and the stored info flag
        // stops it.
        t.Press();
        t.Press();
        Assert.Equal(1, t.Prefs.GetInt(PrefKeys.ExpertMode));
        Assert.False(t.BoxUp);
    }

    [Fact]
    public void Switching_off_never_opens_the_box()
    {
        // The info flag stays 0 here, so it cannot be the reason why the box remains shut; the
        // direction of the switch is.
        var t = Toggle.Create(true);
        t.Press();
        Assert.False(t.BoxUp);
    }

    [Fact]
    public void The_info_is_stored_only_once_the_box_has_faded_out()
    {
        var t = Toggle.Create(false);
        t.Press();
        t.Level.Host.Step(10);
        t.Close.doCloseAction = true;
        t.Box.thisFACS!.isActive = false;
        t.Level.Host.Step();
        // Create stored the key as 0, so the key's presence proves nothing; the value must not be
        // 1 yet, a single frame into the fade.
        Assert.False(t.Prefs.HasKey(PrefKeys.ExpertModeInfoShown) && t.Prefs.GetInt(PrefKeys.ExpertModeInfoShown) == 1);
        t.Level.Host.StepUntil(() => !t.Close.doCloseAction, 90, "the box to finish closing");
        Assert.Equal(1, t.Prefs.GetInt(PrefKeys.ExpertModeInfoShown));
    }

    [Fact]
    public void A_press_on_the_counter_opens_the_box_through_the_menu()
    {
        // Expert mode is on because the counter's parent is inactive otherwise. With the info
        // already seen, the toggle itself would not open the box, so the tap on the counter has to
        // do so regardless of that flag.
        var t = Toggle.Create(true, infoShown: 1);
        var menuObject = t.Level.Level.World.CreateObject("MenuController");
        var menu = menuObject.AddComponent<MenuBehaviour>();
        t.Level.Host.Step();
        t.Level.Counter.menuBehaviour = menu;
        t.Level.Host.Pointer.Tap(t.Level.Counter.SceneObject);
        Assert.True(t.BoxUp);
    }

    [Fact]
    public void In_a_level_the_open_box_holds_off_Escape_and_the_menus_close_button_until_it_has_faded_out()
    {
        var t = Toggle.Create(false);
        var w = t.Level.Level.World;
        var menuObject = w.CreateObject("MenuController");
        var menu = menuObject.AddComponent<MenuBehaviour>();
        // This is the menu's own close button, separate from t.Close, which belongs to the box.
        var close = w.CreateObject("CloseButton", menuObject);
        var closeCollider = close.AddComponent<CircleCollider2D>();
        menu.closeButton = close;
        // The test never hands this button to the box or the menu, so its escDisabled flag has to
        // be reached by a lookup in the running code.
        var continueButton = w.CreateObject("Continue").AddComponent<Game.Map.loadLevelButton>();
        t.Level.Host.Step();
        // Set after the first tick, so nothing the menu does while starting can replace these
        // values. The menu must also be assigned before showBox runs, since its close button is to
        // be blocked at once.
        menu.sceneType = SceneTypes.Level;
        menu.isOpen = true;
        t.Box.menuBehaviour = menu;
        t.Box.showBox();
        Assert.True(continueButton.escDisabled);
        Assert.False(closeCollider.Enabled);
        t.CloseBox();
        Assert.False(continueButton.escDisabled);
        Assert.True(closeCollider.Enabled);
    }
}
