/*
 * Exercises the hidden word "Kite" as a level shows it, as a map shows it and as the story book
 * holds it. Each test starts a scene through StoryFixture, changes progress, stored keys or
 * fields, and steps the headless host so that the components react before the asserts read them.
 * The stored key "KiteFoundState" carries a find from one copy of the word to another, so a test
 * can write that key instead of tapping.
 */
using Engine;
using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

public class HiddenWordTests
{
    /// <summary>
    /// The fixture gives the word progressKey 3, and the rows bracket it: blinking holds from 2.5
    /// to 3.5 with both ends included and is off at 2.4 and 3.6, while the collider is on at 3 and
    /// off again at 2.75.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false, false)]
    [InlineData(2.5f, true, false)]
    [InlineData(2.75f, true, false)]
    [InlineData(3f, true, true)]
    [InlineData(3.5f, true, false)]
    [InlineData(3.6f, false, false)]
    public void A_level_word_blinks_near_its_progress_and_can_be_pressed_only_exactly_at_it(float progress, bool blinks, bool pressable)
    {
        var story = StoryFixture.Start("LevelA");
        story.Progress.levelProgress = progress;
        story.Host.Step();

        var word = story.LevelWord!;
        Assert.Equal(blinks, word.animator!.GetBool("Blink"));
        Assert.Equal(pressable, word.wordCollider!.Enabled);
        var tint = word.overRect!.GetComponent<SpriteRenderer>()!.Color;
        Assert.Equal(blinks ? word.customBlinkColor : word.originalColor, tint);
    }

    [Fact]
    public void With_a_rotary_control_the_word_waits_for_the_control_to_stand_at_its_own_progress()
    {
        var story = StoryFixture.Start("LevelA");
        var control = story.World.CreateObject("Dial").AddComponent<Game.Puzzle.CircularAnimation>();
        var word = story.LevelWord!;
        // Once linked to the dial, the word needs more than its level progress: that already
        // stands at 3 below, yet the collider stays off while the dial is at 0.25 instead of 0.5.
        word.dLevelModificator = control.SceneObject;
        word.modificatorProgress = 0.5f;
        story.Progress.levelProgress = 3f;
        control.localLevelProgress = 0.25f;
        story.Host.Step();
        Assert.False(word.wordCollider!.Enabled);

        control.localLevelProgress = 0.5f;
        story.Host.Step();
        Assert.True(word.wordCollider.Enabled);
    }

    [Fact]
    public void Finding_a_word_stores_it_counts_it_unread_once_and_sends_the_line_to_the_story_icon()
    {
        var story = StoryFixture.Start("LevelA");
        story.Progress.levelProgress = 3f;
        // The collider comes on in this frame, after the progress reaches 3; without the step the
        // tap would find it off.
        story.Host.Step();
        var word = story.LevelWord!;

        story.Host.Pointer.Tap(word.SceneObject);
        story.Host.Step();
        // A second tap finds the collider off: nothing more is counted.
        story.Host.Pointer.Tap(word.SceneObject);
        story.Host.Step();

        Assert.Equal(1, story.Prefs.GetInt("KiteFoundState"));
        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.HsSearchStarted));
        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.UnreadHSWordsCount));
        Assert.Equal(1, story.Book.unreadCounter);
        Assert.True(story.BookWord("Kite").found);
        Assert.False(word.wordCollider!.Enabled);
        Assert.True(word.animator!.GetBool("Found"));
        Assert.True(word.pickupAnimScript!.isPlaying);
        Assert.Same(word.overRect, word.pickupAnimScript.word);
        // The line may be part way through its fade here, so alpha is forced to 1 and only red,
        // green and blue are compared.
        Assert.Equal(word.pickupAnimColor, word.pickupAnimScript.line!.GetComponent<SpriteRenderer>()!.Color.WithAlpha(1f));
    }

    [Fact]
    public void A_word_found_in_another_copy_takes_effect_on_the_next_tick()
    {
        var story = StoryFixture.Start("LevelA");
        story.Progress.levelProgress = 3f;
        story.Host.Step();

        // Only the store is written; no tap or call reaches the word, which has to notice the key
        // in its own frame.
        story.Prefs.SetInt("KiteFoundState", 1);
        story.Host.Step();

        Assert.True(story.LevelWord!.found);
        Assert.False(story.LevelWord.wordCollider!.Enabled);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_map_word_shows_only_once_found_and_ignores_presses(bool foundBefore, float shown)
    {
        var story = StoryFixture.Start(SceneNames.ParkMap, p => { if (foundBefore) p.SetInt("KiteFoundState", 1); });
        var word = story.LevelWord!;

        Assert.True(word.onMap);
        Assert.Equal(shown, word.overRect!.GetComponent<Game.Visibility.AlphaControl>()!.relativeAlpha);
        // The unfound row ends here. For the found word, a tap must leave the unread count as it
        // was.
        if (!foundBefore) return;
        var unread = story.Book.unreadCounter;
        story.Host.Pointer.Tap(word.SceneObject);
        story.Host.Step();
        Assert.Equal(unread, story.Book.unreadCounter);
    }

    [Fact]
    public void A_book_word_found_while_another_page_rests_in_view_stays_unread_until_its_page_settles()
    {
        // The player is on the city map, so the book opens on page 2.
        var story = StoryFixture.Start("LevelA", p =>
        {
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt(PrefKeys.MapReached(SceneNames.CityMap), 1);
            p.SetString(PrefKeys.CurrentMap, SceneNames.CityMap);
        });
        // Both the store and the book copy are marked before the book opens; "Lamp" on the same
        // page stays unfound for the last assert.
        story.Prefs.SetInt("KiteFoundState", 1);
        story.BookWord("Kite").found = true;
        story.OpenBook();
        story.Host.Step(10);
        Assert.Equal(story.Pager.points[2], story.Pager.containerPos.X);
        Assert.False(story.BookWord("Kite").isRead);

        story.Pager.MoveToPage(1);
        // Three frames into the move the page has not settled yet, so passing into view must not
        // count as reading.
        story.Host.Step(3);
        Assert.False(story.BookWord("Kite").isRead);
        story.Host.StepUntil(() => story.BookWord("Kite").isRead, 300, "the word to be read");

        Assert.Equal(story.Pager.points[1], story.Pager.containerPos.X);
        Assert.Equal(1, story.Prefs.GetInt("Kite_isRead"));
        Assert.False(story.BookWord("Lamp").isRead);
    }
}
