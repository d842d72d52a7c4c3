/*
 * Checks the unread badge and the story button that carries it. The badge tests build just a badge
 * and a book in a bare host, set the count and read the sprite widths and the number's offset one
 * frame later. The button tests start a whole level through StoryFixture and drive it by a tap,
 * stored keys or fields. In both, a change shows only after the next step.
 */
using Engine;
using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

public class StoryBadgeTests
{
    /// <summary>
    /// The columns are the count, the width of the red and white circles, the width of the black
    /// one and the number's x offset. Counts 11 and 12 share their widths but not their offsets (0
    /// and -0.015), so the offset follows the digits and not only the width.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1f, 0.005f)]
    [InlineData(4, 1f, 1f, -0.005f)]
    [InlineData(6, 1f, 1f, 0f)]
    [InlineData(11, 1.35f, 1.3f, 0f)]
    [InlineData(12, 1.35f, 1.3f, -0.015f)]
    [InlineData(33, 1.35f, 1.3f, 0.015f)]
    [InlineData(40, 1.35f, 1.35f, 0.008f)]
    [InlineData(100, 1.35f, 1.35f, 0.008f)]
    public void The_badge_widens_with_the_count_and_keeps_the_number_centred(int count, float width, float black, float numberX)
    {
        var (badge, circles) = Badge(count);

        Assert.Equal(width, circles["RedCircle"].Size.X);
        Assert.Equal(width, circles["WhiteCircle"].Size.X);
        Assert.Equal(black, circles["BlackCircle"].Size.X);
        Assert.Equal(numberX, badge.number!.Transform.LocalPosition.X);
    }

    [Fact]
    public void Past_a_hundred_only_the_three_named_circles_widen()
    {
        var (badge, circles) = Badge(105);

        // All three named circles get their own width, while "Shine" is in the same array and
        // stays at 1.
        Assert.Equal([1.8f, 1.7f, 1.6f, 1f], [circles["RedCircle"].Size.X, circles["WhiteCircle"].Size.X, circles["BlackCircle"].Size.X, circles["Shine"].Size.X]);
        Assert.Equal(0f, badge.number!.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_story_button_stays_hidden_until_the_first_find_then_the_badge_comes_in_and_pulses()
    {
        var story = StoryFixture.Start("LevelA");
        var button = story.StoryButton;
        story.Host.Step(10);
        Assert.False(button.thisCollider2D!.Enabled);
        Assert.False(button.thisFACS!.isActive);

        // At progress 3 the word takes presses; the step then turns its collider on for the tap.
        story.Progress.levelProgress = 3f;
        story.Host.Step();
        story.Host.Pointer.Tap(story.LevelWord!.SceneObject);
        story.Host.Step();
        Assert.True(button.thisFACS.isActive);
        Assert.Equal("1", button.unreadCounterText!.GetComponent<TextLabel>()!.Text);
        // The first unread word plays the first half of the badge clip, which brings the badge in.
        Assert.Equal((0f, 0.5f), (button.playbackScript!.startPoint, button.playbackScript.endPoint));

        story.Book.unreadCounter = 2;
        story.Host.Step();
        // A rise from 1 to 2 plays only the second half, the pulse, as the badge is already in.
        Assert.Equal((0.5f, 1f), (button.playbackScript.startPoint, button.playbackScript.endPoint));
        Assert.Equal("2", button.unreadCounterText.GetComponent<TextLabel>()!.Text);

        story.Book.unreadCounter = 0;
        story.Host.Step();
        // With nothing unread the clip runs in reverse to 0, where the first half began.
        Assert.Equal((0f, 0f, true), (button.playbackScript.startPoint, button.playbackScript.endPoint, button.playbackScript.reverseMode));
    }

    [Fact]
    public void The_story_button_shows_in_the_tick_that_finds_the_search_started()
    {
        var story = StoryFixture.Start("LevelA");
        story.Host.Step(10);
        Assert.False(story.StoryButton.thisFACS!.isActive);

        // No word is found here; the stored key alone must bring the button in, within a single
        // frame.
        story.Prefs.SetInt(PrefKeys.HsSearchStarted, 1);
        story.Host.Step();
        Assert.True(story.StoryButton.thisFACS.isActive);
    }

    [Fact]
    public void A_new_game_hides_the_story_button_and_forgets_the_search()
    {
        var story = StoryFixture.Start("LevelA", p => p.SetInt(PrefKeys.HsSearchStarted, 1));
        story.Host.Step();
        Assert.True(story.StoryButton.thisFACS!.isActive);

        // The button handles this flag in its next frame. It has to delete the key as well as
        // hide, since a key left in the store would show the button again.
        story.StoryButton.newGameStarted = true;
        story.Host.Step();

        Assert.False(story.Prefs.HasKey(PrefKeys.HsSearchStarted));
        Assert.False(story.StoryButton.thisFACS.isActive);
        Assert.False(story.StoryButton.thisCollider2D!.Enabled);
    }

    /// <summary>A badge of four circles (three named, one other) over a book holding the count, after one frame.</summary>
    private static (hiddenStoryIconCircle, Dictionary<string, SpriteRenderer>) Badge(int count)
    {
        // A bare host without a scene source is enough, because the badge needs only the book it
        // reads from.
        var host = new HeadlessHost();
        var world = host.World;
        hiddenStoryIconCircle badge = null!;
        var circles = new Dictionary<string, SpriteRenderer>();
        world.Build(() =>
        {
            var o = world.CreateObject("Badge");
            var book = world.CreateObject("Book").AddComponent<HiddenStoryBehaviour>();
            badge = o.AddComponent<hiddenStoryIconCircle>();
            badge.hiddenStoryScript = book;
            badge.number = world.CreateObject("Number", o);
            var list = new List<SceneObject?>();
            // The names matter: past a hundred, the first three get new widths by name, and
            // "Shine" serves as the control.
            foreach (var name in new[] { "RedCircle", "WhiteCircle", "BlackCircle", "Shine" })
            {
                var c = world.CreateObject(name, o);
                circles[name] = c.AddComponent<SpriteRenderer>();
                list.Add(c);
            }
            // The badge receives the objects, while the dictionary keeps their sprites by name for
            // the asserts.
            badge.circles = [.. list];
        });
        // The book reads its count from the store as it starts; the badge's frame then reads the book's.
        host.Step();
        badge.hiddenStoryScript!.unreadCounter = count;
        host.Step();
        return (badge, circles);
    }
}
