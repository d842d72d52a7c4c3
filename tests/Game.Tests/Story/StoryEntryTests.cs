/*
 * Follows the story book through its ways in and out: the menu entry, the first-use page, the back
 * button, Escape and the resets that empty it. All tests but the one for the pickup line start
 * "LevelA" through StoryFixture and add a tutorial object where they need one. Entry creates a
 * menu button and Release taps it and runs a frame; the asserts then compare the book, the menu
 * and the store. The pickup-line test builds a small world of its own and records the path frame
 * by frame.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Shell;
using Game.Story;
using Game.Visibility;

namespace Game.Tests.Story;

public class StoryEntryTests
{
    [Fact]
    public void The_menu_entry_shows_the_first_use_page_until_it_has_been_accepted()
    {
        var story = StoryFixture.Start("LevelA");
        var tutorial = story.World.CreateObject("Tutorial", story.World.Find("HiddenStory"));
        var fade = tutorial.AddComponent<FadeAndColliderSwitch>();
        // Starts hidden, so the assert below proves that the entry turned it on.
        fade.isActive = false;
        story.Book.tutorialPart = tutorial;
        var entry = Entry(story);

        Release(story, entry);

        Assert.True(fade.isActive);
        Assert.True(story.Book.isOpen);
        // The book is open and moved into view, but its own fader stays off until the first-use
        // page is accepted.
        Assert.Equal(0f, story.Book.yShift);
        Assert.False(story.Book.faders[0]!.isActive);
    }

    [Fact]
    public void Once_the_first_use_page_was_accepted_the_entry_opens_the_book_and_locks_the_scene()
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            p.SetInt(PrefKeys.HSTutorialShown, 1);
            p.SetInt(PrefKeys.HapticEnabled, 1);
            // "Lamp" is found but has no "Lamp_isRead" key, so it makes up the one unread word
            // expected below.
            p.SetInt("LampFoundState", 1);
        });
        story.Progress.levelProgress = 3f;
        // Runs a frame at progress 3 so that the level word's collider is on when the entry locks
        // the scene.
        story.Host.Step();
        var entry = Entry(story);

        Release(story, entry);

        Assert.True(story.Book.isOpen);
        Assert.True(story.Book.faders[0]!.isActive);
        Assert.False(story.Menu.openButtonFACSwitch!.isActive);
        Assert.Contains(HapticPatterns.Warning, story.Host.Haptics.Played);
        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.UnreadHSWordsCount));
        Assert.Contains(story.LevelWord!.wordCollider, story.Menu.levelColliders);
    }

    [Fact]
    public void Closing_the_book_over_the_open_menu_finishes_the_menu_close_and_gives_the_scene_its_controls_back()
    {
        var story = StoryFixture.Start("LevelA");
        var control = story.World.CreateObject("Control");
        var collider = control.AddComponent<CircleCollider2D>();
        // The fixture's menu has no panel; this one lets the test see where the closing menu parks
        // it.
        story.Menu.menuContainer = story.World.CreateObject("Panel", story.World.Find(MenuPaths.Root));
        story.Menu.OpenMenu();
        story.Host.Step(20);
        // These calls leave the menu half closed and the scene locked, the state in which the book
        // opens over an open menu. They must come before OpenBook, since closing the book is what
        // has to finish the job.
        story.Menu.closeMenuBeforeHiddenStory();
        story.Menu.SwitchAllColliders(false);
        story.OpenBook();

        story.CloseBook();

        // This collider belongs to a plain scene object that was locked above, so it shows that
        // the scene itself is released and not only the menu.
        Assert.True(collider.Enabled);
        Assert.False(story.Menu.isOpen);
        Assert.Equal(MenuActions.Idle, story.Menu.action);
        Assert.Equal(MenuBehaviour.ParkedX, story.Menu.menuContainer!.Transform.LocalPosition.X);
        Assert.True(story.Menu.openButtonFACSwitch!.isActive);
        Assert.False(story.Book.isOpen);
        Assert.Equal(HiddenStoryBehaviour.OutOfViewShift, story.Book.yShift);
    }

    [Fact]
    public void Escape_closes_the_book_only_while_its_back_button_takes_presses()
    {
        var story = StoryFixture.Start("LevelA");
        story.OpenBook();
        var back = story.Back.collider!;

        // The collider decides whether Escape counts: the same key press is ignored with it off
        // and closes the book with it on.
        back.Enabled = false;
        story.Host.PressKey(GameKey.Escape);
        story.Host.Step(2);
        Assert.True(story.Book.faders[0]!.isActive);

        back.Enabled = true;
        story.Host.PressKey(GameKey.Escape);
        story.Host.Step(2);
        // An inactive fader means that closing has begun; the test does not wait for the fade to
        // end.
        Assert.False(story.Book.faders[0]!.isActive);
    }

    [Fact]
    public void The_pickup_line_rises_to_the_icon_height_then_runs_sideways_its_alpha_peaking_at_the_corner()
    {
        var host = new HeadlessHost();
        WordPickupLine line = null!;
        host.World.Build(() =>
        {
            var word = host.World.CreateObject("Word");
            var icon = host.World.CreateObject("Icon");
            // The word stays at the origin, so the line has to climb 3 units and then run 2 units
            // across.
            icon.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
            line = host.World.CreateObject("Pickup").AddComponent<WordPickupLine>();
            line.word = word;
            line.icon = icon;
            line.line = host.World.CreateObject("Line");
            line.line.AddComponent<SpriteRenderer>();
            line.mask = host.World.CreateObject("Mask");
            line.vertical = true;
            line.animationStartSpeed = 3f;
        });
        host.Step();
        var sprite = line.line!.GetComponent<SpriteRenderer>()!;
        // The sprite covers the whole offset between word and icon, 2 by 3, and its centre lies
        // halfway, at (1, 1.5).
        Assert.Equal(new Vector2(2f, 3f), sprite.Size);
        Assert.Equal(new Vector3(1f, 1.5f, 0f), line.line.Transform.Position);

        line.isPlaying = true;
        var path = new List<(Vector3 Mask, float Alpha)>();
        // The limit of 200 frames makes a line that does not finish fail the assert below instead
        // of hanging the test.
        for (var i = 0; i < 200 && line.isPlaying; i++)
        {
            host.Step();
            path.Add((line.mask!.Transform.Position, sprite.Color.A));
        }

        Assert.False(line.isPlaying);
        // The rise lasts as long as the mask's x is still exactly 0; the frames after that form
        // the sideways run.
        var rising = path.TakeWhile(p => p.Mask.X == 0f).ToList();
        // The rise may pass the icon height of 3 by up to 0.2 in its last step; on the sideways
        // run the height must be exactly 3.
        Assert.All(rising, p => Assert.InRange(p.Mask.Y, 0f, 3.2f));
        // Comparing the list with its sorted copy shows that alpha does not drop during the rise.
        // The sideways run is checked the same way for a fall.
        Assert.Equal(rising.Select(p => p.Alpha).Order(), rising.Select(p => p.Alpha));
        var sideways = path.Skip(rising.Count).ToList();
        Assert.All(sideways, p => Assert.Equal(3f, p.Mask.Y));
        Assert.Equal(sideways.Select(p => p.Alpha).OrderDescending(), sideways.Select(p => p.Alpha));
        Assert.Equal(1f, rising[^1].Alpha);
        Assert.Equal(0f, sideways[^1].Alpha);
    }

    [Theory]
    [InlineData(ButtonType.RestartGameOk)]
    [InlineData(ButtonType.ResetProgress)]
    public void A_new_game_or_a_progress_reset_empties_the_book_and_sets_the_portal_idle(ButtonType entryType)
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            // The stored state has page 1 complete with both its words found, one of them read, so
            // each value below has something to lose in the reset.
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt(PrefKeys.HSTutorialShown, 1);
            p.SetInt(PrefKeys.HsSearchStarted, 1);
            p.SetInt("KiteFoundState", 1);
            p.SetInt("LampFoundState", 1);
            p.SetInt("Kite_isRead", 1);
            p.SetInt(PrefKeys.HSPagesCompleted, 1);
            p.SetString(PrefKeys.HSPagesCompleteness, "1000000");
        });
        var tutorial = story.World.CreateObject("Tutorial", story.World.Find("HiddenStory"));
        tutorial.AddComponent<FadeAndColliderSwitch>();
        var part = tutorial.AddComponent<HSTutorialPart>();
        story.Book.tutorialPart = tutorial;
        story.Host.Step();
        // The first-use page was accepted in the stored values, so its part switches the object
        // off in the first frame.
        Assert.False(tutorial.ActiveSelf);
        var entry = Entry(story);
        // Entry makes a button that opens the book; the type has to change before the press, as
        // the press acts on it.
        entry.type = entryType;

        Release(story, entry);

        Assert.False(story.BookWord("Kite").found);
        Assert.False(story.BookWord("Kite").isRead);
        Assert.False(story.Page(1).pageCompleted);
        Assert.Equal(0, story.Book.pagesCompleted);
        Assert.Equal(0, story.Book.unreadCounter);
        // A new game writes the empty page list again; a progress reset leaves nothing but the starting map.
        if (entryType == ButtonType.RestartGameOk) Assert.Equal("0000000", story.Prefs.GetString(PrefKeys.HSPagesCompleteness));
        else Assert.Equal([PrefKeys.CurrentMap], story.Prefs.Snapshot().Keys);
        // Stage 0 is the idle clip of a portal with no completed page.
        Assert.Equal("0_rotation", story.Portal.clipName);
        Assert.True(story.Portal.partsCollider);
        // The first-use page is back in its shown place, ready for the next opening of the book.
        Assert.True(part.active);
        Assert.True(tutorial.ActiveSelf);
        Assert.Equal(HSTutorialPart.ShownY, tutorial.Transform.LocalPosition.Y);
        Assert.False(story.Prefs.HasKey(PrefKeys.HsSearchStarted));
        Assert.False(story.StoryButton.thisFACS!.isActive);
    }

    [Fact]
    public void Accepting_the_first_use_page_stores_it_opens_the_book_and_parks_the_page_once_the_book_is_gone()
    {
        var story = StoryFixture.Start("LevelA");
        var tutorial = story.World.CreateObject("Tutorial", story.World.Find("HiddenStory"));
        // At z -1 the page stands nearer to the camera than the pager's collider at z 0, which
        // covers the same area.
        tutorial.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        tutorial.AddComponent<BoxCollider2D>().Size = new Vector2(8f, 8f);
        var fade = tutorial.AddComponent<FadeAndColliderSwitch>();
        fade.isActive = false;
        var part = tutorial.AddComponent<HSTutorialPart>();
        var square = story.World.CreateObject("Square", story.World.Find("HiddenStory")).AddComponent<SpriteRenderer>();
        // A transparent square stands for a background that has not come up yet, and holds the
        // page's animator at speed 0.
        square.Color = square.Color.WithAlpha(0f);
        part.fadeSquare = square.SceneObject;
        part.animator = tutorial.AddComponent<Animator>();
        story.Book.tutorialPart = tutorial;
        story.Host.Step();
        Release(story, Entry(story));
        Assert.True(fade.isActive);
        Assert.Equal(0f, part.animator.Speed);

        // The book's background comes up behind the page: the page plays.
        square.Color = square.Color.WithAlpha(1f);
        story.Host.Step();
        Assert.Equal(1f, part.animator.Speed);
        story.Host.Pointer.Tap(tutorial);
        story.Host.StepUntil(() => story.Visibility.renderAlpha == 1f, 120, "the book to fade in");

        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.HSTutorialShown));
        Assert.False(fade.isActive);
        Assert.True(story.Book.isOpen);
        Assert.True(tutorial.ActiveSelf);

        // Accepting the page leaves its object active; it is switched off and moved to its parking
        // place only when the square is transparent again.
        square.Color = square.Color.WithAlpha(0f);
        story.Host.Step();
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(part.innactivePos.X, tutorial.Transform.LocalPosition.X);
    }

    private static MenuButtons Entry(StoryFixture story)
    {
        var o = story.World.CreateObject("StoryEntry", story.World.Find(MenuPaths.Root));
        // Clear of the other menu buttons and of the book's back button, so a tap lands on this
        // entry alone.
        o.Transform.LocalPosition = new Vector3(-4f, 8f, 0f);
        var entry = o.AddComponent<MenuButtons>();
        entry.type = ButtonType.HiddenStory;
        entry.menuController = story.World.Find(MenuPaths.Root);
        o.AddComponent<CircleCollider2D>();
        // Gives the new button a frame to start before it is pressed.
        story.Host.Step();
        return entry;
    }

    /// <summary>Taps the entry, which stands clear of the closed book, and runs the frame that follows.</summary>
    private static void Release(StoryFixture story, MenuButtons entry)
    {
        story.Host.Pointer.Tap(entry.SceneObject);
        story.Host.Step();
    }
}
