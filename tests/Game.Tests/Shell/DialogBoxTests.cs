/*
 * Drives the exit dialog, the quit and web page buttons and the welcome-back dialog in headless
 * worlds built from code. ExitScene and WelcomeBack assemble the objects and hand back the host;
 * the tests then press Escape or tap, step frames and read the fade, the dialog's x position, the
 * map camera and the stored values. Closing takes several frames: a dialog first turns inactive,
 * then fades, and only later stands at ParkedX, so tests wait for a state with StepUntil before
 * they go on.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;
using Game.Visibility;

namespace Game.Tests.Shell;

public class DialogBoxTests
{
    /// <summary>A map-like world: a menu (closed), the map camera on the main camera, and the exit dialog parked, with its close button.</summary>
    private sealed class ExitScene
    {
        /// <summary>
        /// Builds the scene with the dialog at ParkedX, so a later x of 0 can only come from the
        /// dialog being opened. The close button is a child of the dialog and points back at it
        /// through its box field, which is how a tap on the button reaches the dialog.
        /// </summary>
        public ExitScene(string sceneType = SceneTypes.Map)
        {
            Host = ShellWorld.Make(world =>
            {
                world.MainCameraObject!.AddComponent<MapCameraController>();
                var menuObject = world.CreateObject("MenuController");
                Menu = menuObject.AddComponent<MenuBehaviour>();
                Menu.sceneType = sceneType;
                Fade = ShellWorld.Box(world, "ExitBox");
                Fade.SceneObject.Transform.LocalPosition = new Vector3(MenuBehaviour.ParkedX, 0f, 0f);
                Box = Fade.SceneObject.AddComponent<ExitGameBox>();
                Box.alphaRefRenderer = Fade.SceneObject.GetComponent<Renderer>();
                var close = world.CreateObject("Close", Fade.SceneObject);
                close.AddComponent<CircleCollider2D>();
                Close = close.AddComponent<boxCloseButton>();
                Close.box = Fade.SceneObject;
            });
            // Repeats the assignment made during the build, so the requested type stands even if
            // the menu's own start writes another one.
            Menu.sceneType = sceneType;
        }

        public HeadlessHost Host { get; }

        /// <summary>Puts an open story book over the scene, as its back button leaves it in the frame Escape closes it.</summary>
        public void OpenBook() => Host.World.Build(() => Host.World.CreateObject("HiddenStory").AddComponent<StoryBookObject>().isOpen = true);
        /// <summary>
        /// Assigned inside the build callback, as are the three below, so they hold null until the
        /// constructor has run that callback.
        /// </summary>
        public MenuBehaviour Menu { get; private set; } = null!;
        public ExitGameBox Box { get; private set; } = null!;
        public FadeAndColliderSwitch Fade { get; private set; } = null!;
        public boxCloseButton Close { get; private set; } = null!;
        public float X => Box.Transform.LocalPosition.X;
        /// <summary>
        /// The enabled flag of the camera controller stands for scrolling: a dialog holds the map
        /// by switching the component off, not by moving the camera.
        /// </summary>
        public bool MapScrolls => Host.World.MainCameraObject!.GetComponent<MapCameraController>()!.Enabled;

        /// <summary>
        /// A key press takes effect only when a frame runs, so the press and one step belong
        /// together.
        /// </summary>
        public void Escape()
        {
            Host.PressKey(GameKey.Escape);
            Host.Step();
        }
    }

    /// <summary>
    /// Follows one full cycle: the first Escape brings x from ParkedX to 0 and stops the map within
    /// a single frame, the second starts the fade-out, and x returns to ParkedX some frames later.
    /// </summary>
    [Fact]
    public void Escape_on_a_map_opens_the_exit_dialog_holds_the_map_and_a_second_Escape_closes_it_and_parks_it_again()
    {
        var s = new ExitScene();
        s.Escape();
        Assert.True(s.Fade.isActive);
        Assert.Equal(0f, s.X);
        Assert.False(s.MapScrolls);

        // The second Escape waits for alpha 1, so the test covers closing a fully shown dialog and
        // not one that is still fading in.
        s.Host.StepUntil(() => s.Fade.currentAlpha == 1f, 30, "the dialog to fade in");
        s.Escape();
        Assert.False(s.Fade.isActive);
        // Escape closes by way of the close button: its flag is raised just as if the cross had
        // started the closing.
        Assert.True(s.Close.doCloseAction);
        s.Host.StepUntil(() => s.X == MenuBehaviour.ParkedX, 30, "the dialog to park");
        Assert.True(s.MapScrolls);
    }

    /// <summary>
    /// Each row has exactly one reason to refuse: a level, a title, an open menu, a muted box or an
    /// open book. The last three use a map, where Escape would otherwise open the dialog, so a
    /// failing row points at its own condition.
    /// </summary>
    [Theory]
    [InlineData(SceneTypes.Level, false, false, false)]
    [InlineData(SceneTypes.Title, false, false, false)]
    [InlineData(SceneTypes.Map, true, false, false)]
    [InlineData(SceneTypes.Map, false, true, false)]
    [InlineData(SceneTypes.Map, false, false, true)]
    public void Escape_does_not_open_the_exit_dialog_off_a_map_with_the_menu_or_the_story_book_open_or_while_a_box_mutes_it(string sceneType, bool menuOpen, bool muted, bool bookOpen)
    {
        var s = new ExitScene(sceneType);
        s.Menu.isOpen = menuOpen;
        s.Box.muted = muted;
        if (bookOpen) s.OpenBook();
        s.Escape();
        Assert.False(s.Fade.isActive);
        // The position is checked beside isActive because an opening dialog moves to 0 at once; x
        // still at ParkedX shows that no part of the opening ran.
        Assert.Equal(MenuBehaviour.ParkedX, s.X);
    }

    /// <summary>
    /// Between the tap on the cross and the parking, the dialog is inactive but not yet back at
    /// ParkedX. An Escape in that gap must not reopen it, while the same key after parking must,
    /// which shows that the block ends.
    /// </summary>
    [Fact]
    public void Escape_while_the_exit_dialog_fades_out_does_nothing_until_it_is_parked()
    {
        var s = new ExitScene();
        s.Escape();
        s.Host.StepUntil(() => s.Fade.currentAlpha == 1f, 30, "the dialog to fade in");
        s.Host.Pointer.Tap(s.Close.SceneObject);
        Assert.False(s.Fade.isActive);
        s.Escape();
        Assert.False(s.Fade.isActive);
        s.Host.StepUntil(() => s.X == MenuBehaviour.ParkedX, 30, "the dialog to park");
        s.Escape();
        Assert.True(s.Fade.isActive);
    }

    /// <summary>
    /// Covers two separate steps: the tap only raises a request on the platform, and the play time
    /// is stored when the world is told that the app quits.
    /// </summary>
    [Fact]
    public void The_quit_button_asks_the_platform_to_quit_and_quitting_stores_the_play_time()
    {
        var host = ShellWorld.Make(world =>
        {
            var quit = world.CreateObject("Quit");
            quit.AddComponent<CircleCollider2D>();
            quit.AddComponent<ExitGameButton>();
            // The menu is part of the scene because it is the component that carries the play
            // time.
            world.CreateObject("MenuController").AddComponent<MenuBehaviour>();
        });
        host.Pointer.Tap(host.World.Find("Quit")!);
        Assert.True(host.Platform.QuitRequested);
        // Sent by hand, since the headless platform only records the request and the test has to
        // play the quit itself.
        host.World.NotifyQuit();
        Assert.True(host.Preferences.HasKey("gameTime"));
    }

    /// <summary>
    /// The refused rows cover a local file, a script, another network scheme, an address without a
    /// scheme and an empty text. The scheme decides, so both web schemes pass.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/picture-turns", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("example.org/relative", false)]
    [InlineData("", false)]
    public void The_web_page_button_opens_only_absolute_http_and_https_addresses_and_logs_a_refusal(string url, bool opened)
    {
        var host = ShellWorld.Make(world =>
        {
            var o = world.CreateObject("Web");
            o.AddComponent<CircleCollider2D>();
            o.AddComponent<OpenURLButton>().url = url;
        });
        host.Pointer.Tap(host.World.Find("Web")!);
        // Compares the whole list, so an accepted address must arrive unchanged and exactly once,
        // and a refused one must leave the list empty.
        Assert.Equal(opened ? [url] : [], host.Platform.OpenedUrls);
        // A refusal must leave exactly one warning and an accepted address none, so a silent
        // refusal fails the test as well.
        Assert.Equal(opened ? 0 : 1, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("refused", StringComparison.Ordinal)));
    }

    /// <summary>The welcome-back dialog over a map: shown, with its two buttons and the menu.</summary>
    private static (HeadlessHost Host, FadeAndColliderSwitch Dialog, SceneObject Continue, SceneObject NewGame) WelcomeBack()
    {
        // Set inside the build callback and used after it, to show the dialog and to return it.
        FadeAndColliderSwitch dialog = null!;
        var host = ShellWorld.Make(world =>
        {
            world.MainCameraObject!.AddComponent<MapCameraController>();
            var menuObject = world.CreateObject("MenuController");
            menuObject.AddComponent<AudioSource>();
            var menu = menuObject.AddComponent<MenuBehaviour>();
            menu.mapKeys = [""];
            var mapEntry = world.CreateObject("MapEntry", menuObject);
            mapEntry.AddComponent<MenuButtons>().menuController = menuObject;
            menu.mapButton = mapEntry;
            // The expert toggle gets its two icons so that a test can read its state from which
            // icon object is active.
            var expert = world.CreateObject("Expert", menuObject).AddComponent<Game.Modes.ExpertModeMenuButton>();
            (expert.activeIcon, expert.inactiveIcon) = (world.CreateObject("On", expert.SceneObject), world.CreateObject("Off", expert.SceneObject));
            menu.expertModeMenuButton = expert;
            dialog = ShellWorld.Box(world, "Welcome");
            // The two buttons are built alike and differ in name, place and the newGame flag,
            // which selects what a tap does. They lie at x -2 and 2, so each has its own spot for
            // the pointer.
            foreach (var (name, newGame, x) in new[] { ("Continue", false, -2f), ("NewGame", true, 2f) })
            {
                var b = world.CreateObject(name, dialog.SceneObject);
                b.Transform.LocalPosition = new Vector3(x, 0f, -1f);
                b.AddComponent<CircleCollider2D>();
                var buttons = b.AddComponent<SuspendedModeButtons>();
                (buttons.newGame, buttons.suspendedModeDialogBox, buttons.menuController) = (newGame, dialog.SceneObject, menuObject);
            }
            ShellWorld.Music(world);
        }, prefs =>
        {
            // SoundEnabled is there to be kept by a new game, and ExpertMode starts at 1 so that a
            // new game has something to switch off.
            prefs.SetInt("SoundEnabled", 1);
            prefs.SetInt("ExpertMode", 1);
        });
        // Sets by hand the state in which a player meets the dialog: shown, with the map camera
        // held. The camera must be off here, or the tests could not tell that a button gives it
        // back.
        dialog.isActive = true;
        host.World.MainCameraObject!.GetComponent<MapCameraController>()!.Enabled = false;
        host.StepUntil(() => dialog.currentAlpha == 1f, 30, "the dialog to fade in");
        return (host, dialog, host.World.Find("Welcome/Continue")!, host.World.Find("Welcome/NewGame")!);
    }

    /// <summary>
    /// Continue must leave the saved game alone: ParkCompleted is written before the tap and read
    /// back after the dialog has parked, and no scene may be waiting to load.
    /// </summary>
    [Fact]
    public void Continue_gives_the_map_camera_back_fades_the_dialog_out_and_parks_it()
    {
        var (host, dialog, cont, _) = WelcomeBack();
        host.Preferences.SetInt("ParkCompleted", 1);
        host.Pointer.Tap(cont);
        // Read straight after the tap, before further frames run: the camera comes back when the
        // fade-out starts and does not wait for the parking.
        Assert.True(host.World.MainCameraObject!.GetComponent<MapCameraController>()!.Enabled);
        Assert.False(dialog.isActive);
        host.StepUntil(() => dialog.Transform.LocalPosition.X == MenuBehaviour.ParkedX, 40, "the dialog to park");
        // Once the dialog has parked, the button's own active flag must be down again.
        Assert.False(cont.GetComponent<SuspendedModeButtons>()!.active);
        Assert.Equal(1, host.Preferences.GetInt("ParkCompleted"));
        Assert.Null(host.World.PendingScene);
    }

    /// <summary>
    /// The stored values fall in two groups. Sound (1), haptic (0) and language (DE) must come
    /// through with their values, while ParkCompleted, gameTime and also MusicEnabled must be gone;
    /// currentMap must hold ParkMap afterwards.
    /// </summary>
    [Fact]
    public void A_new_game_from_the_welcome_back_dialog_keeps_the_settings_wipes_the_rest_and_loads_the_title_once_the_dialog_is_gone()
    {
        var (host, dialog, _, newGame) = WelcomeBack();
        var prefs = host.Preferences;
        prefs.SetInt("HapticEnabled", 0);
        prefs.SetString("language", "DE");
        prefs.SetInt("ParkCompleted", 3);
        prefs.SetInt("MusicEnabled", 1);
        prefs.SetFloat("gameTime", 500f);
        host.Pointer.Tap(newGame);
        Assert.True(host.World.MainCameraObject!.GetComponent<MapCameraController>()!.Enabled);

        // The code-made world has no scene files, so the load of the title shows as the host's refusal.
        host.StepUntil(() => host.Log.Errors.Any(e => e.Contains("'Title'", StringComparison.Ordinal)), 40, "the title to be loaded");
        Assert.Equal((1, 0, "DE"), (prefs.GetInt("SoundEnabled"), prefs.GetInt("HapticEnabled"), prefs.GetString("language")));
        Assert.False(prefs.HasKey("ParkCompleted"));
        Assert.False(prefs.HasKey("MusicEnabled"));
        Assert.False(prefs.HasKey("gameTime"));
        Assert.Equal("ParkMap", prefs.GetString("currentMap"));
        Assert.True(host.World.Find("MusicController")!.GetComponent<MusicBehaviour>()!.stopMusic);
        // The load must not show before the fade is complete, so alpha is already 0 when the wait
        // above ends.
        Assert.Equal(0f, dialog.currentAlpha);
        var expertToggle = host.World.FindFirst<Game.Modes.ExpertModeMenuButton>()!;
        // Expert mode was stored as on, so the inactive icon showing here proves that the visible
        // toggle was updated too, not just the stored values.
        Assert.Equal((false, true), (expertToggle.activeIcon!.ActiveSelf, expertToggle.inactiveIcon!.ActiveSelf));
    }

    /// <summary>
    /// The back button is used only when both conditions hold: a new game and an open book. Each of
    /// the other two rows takes away one of them.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_new_game_from_the_welcome_back_dialog_closes_an_open_story_book_through_its_back_button(bool newGame, bool bookOpen, bool closed)
    {
        var (host, _, cont, fresh) = WelcomeBack();
        var button = newGame ? fresh : cont;
        var book = new OpenBook { isOpen = bookOpen };
        // Handed to the button directly, because this book is a plain object that no search of the
        // world could find.
        button.GetComponent<SuspendedModeButtons>()!.hiddenStoryScript = book;
        BackButton back = null!;
        // Nothing hands this back button to the tapped one, so in the closing case it has to be
        // found in the world.
        host.World.Build(() => back = host.World.CreateObject("Back").AddComponent<BackButton>());
        host.Pointer.Tap(button);
        Assert.Equal(closed ? 1 : 0, back.Closes);
    }

    /// <summary>
    /// No code here sets hiddenStoryBehaviour, so the reference can only come from the dialog's own
    /// search. Assert.Same demands the very object in the world, not just some book.
    /// </summary>
    [Fact]
    public void The_exit_dialog_finds_the_story_book_at_start()
    {
        var host = ShellWorld.Make(world =>
        {
            world.CreateObject("HiddenStory").AddComponent<StoryBookObject>();
            ShellWorld.Box(world, "ExitBox").SceneObject.AddComponent<ExitGameBox>();
        });
        Assert.Same(host.World.FindFirst<StoryBookObject>(), host.World.FindFirst<ExitGameBox>()!.hiddenStoryBehaviour);
    }

    /// <summary>A story book as a behaviour of the world, closed.</summary>
    private sealed class StoryBookObject : Behaviour, IStoryBook
    {
        public bool isOpen { get; set; }
        public IFade? TutorialFade => null;
        public void moveOut(bool move) { }
        public void ShowStory() { }
        public void CheckPagesAndRefresh() { }
        public void RefreshUnreadCounterAndSave() { }
        public void InstantMove(int pageIndex) { }
        public void ResetStory() { }
    }

    /// <summary>
    /// A book outside the world with nothing but a settable open flag. Its methods do nothing, so a
    /// closing can be seen only on the back button's counter.
    /// </summary>
    private sealed class OpenBook : IStoryBook
    {
        public bool isOpen { get; set; }
        public IFade? TutorialFade => null;
        public void moveOut(bool move) { }
        public void ShowStory() { }
        public void CheckPagesAndRefresh() { }
        public void RefreshUnreadCounterAndSave() { }
        public void InstantMove(int pageIndex) { }
        public void ResetStory() { }
    }

    /// <summary>
    /// Counts the calls instead of closing anything, so a test can tell one closing from none or
    /// from two.
    /// </summary>
    private sealed class BackButton : Behaviour, IStoryBackButton
    {
        public int Closes;
        public bool callFromBonusMapButton { get; set; }
        public void CloseBook() => Closes++;
    }
}
