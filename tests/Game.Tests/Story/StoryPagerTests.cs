/*
 * Checks how the story book's pager picks, limits and settles on pages, and how page completion is
 * counted and stored. The nearest-page rule is tested on a bare HSCameraController; the other
 * tests start a whole story through StoryFixture. Its callback fills the preferences before the
 * story reads them, so reached maps and found words must be set there to count at start. After
 * that a test drives the pointer or calls the story, steps the host and reads the pager, portal
 * and page state.
 */
using System.Numerics;
using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

public class StoryPagerTests
{
    /// <summary>
    /// Points 10 apart put the midpoint at 5: position 4.9 stays on index 0, while exactly 5
    /// already gives index 1. Positions outside the range take the end page, so -3 gives 0 and 25
    /// gives 2, and an empty array gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0f, 10f, 20f }, -3f, 0)]
    [InlineData(new float[] { 0f, 10f, 20f }, 10f, 1)]
    [InlineData(new float[] { 0f, 10f, 20f }, 4.9f, 0)]
    [InlineData(new float[] { 0f, 10f, 20f }, 5f, 1)]
    [InlineData(new float[] { 0f, 10f, 20f }, 16f, 2)]
    [InlineData(new float[] { 0f, 10f, 20f }, 25f, 2)]
    [InlineData(new float[] { }, 3f, -1)]
    public void The_nearest_page_is_the_strictly_nearer_neighbour_and_a_tie_goes_up(float[] points, float pos, int expected)
    {
        var pager = new HSCameraController { points = points };
        Assert.Equal(expected, pager.getNearestPointIndex(pos));
    }

    [Fact]
    public void Reaching_a_third_map_shows_three_page_buttons_centred_and_limits_dragging_to_its_page()
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            foreach (var map in new[] { SceneNames.ParkMap, SceneNames.CityMap, SceneNames.UniversityMap }) p.SetInt(PrefKeys.MapReached(map), 1);
        });

        Assert.Equal(3, story.Pager.buttonsAmount);
        // Buttons 1 to 3 are spaced 2 apart and centred on zero, hence -2, 0 and 2. Button 0 is
        // left out of the row and is checked separately below.
        Assert.Equal([-2f, 0f, 2f], [.. Enumerable.Range(1, 3).Select(i => story.Pager.buttons[i]!.Transform.LocalPosition.X)]);
        Assert.All(story.Pager.buttons[4..], b => Assert.False(b!.ActiveSelf));
        Assert.True(story.Pager.buttons[0]!.ActiveSelf);
        // The drag limit is the point of the last reached page, so three reached maps stop the
        // pager at points[3].
        Assert.Equal(story.Pager.points[3], story.Pager.max);
        Assert.Equal([true, true, true, false, false, false, false], story.Portal.parts.Select(p => p!.ActiveSelf));
        Assert.Equal(story.Pager.buttons[2]!.Transform.LocalPosition.X, story.Portal.hsPortalLines!.lines[1]!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The drag starts from page 1, at 10. Pulling 4 left gives 14, which settles back to 10; 6
    /// gives 16 and goes on to 20; 5 gives 15, a tie, which goes up to 20.
    /// </summary>
    [Theory]
    [InlineData(4f, 10f)]
    [InlineData(6f, 20f)]
    [InlineData(5f, 20f)]
    public void A_drag_released_between_pages_glides_to_the_nearer_one(float dragLeft, float expected)
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            foreach (var map in new[] { SceneNames.ParkMap, SceneNames.CityMap }) p.SetInt(PrefKeys.MapReached(map), 1);
        });
        story.OpenBook();
        var start = new Vector2(0f, -2f);

        story.Host.Pointer.PressAt(start);
        story.Host.Pointer.DragTo(start - new Vector2(dragLeft, 0f), 10);
        story.Host.Step();
        Assert.Equal(StoryFixture.PageSpacing + dragLeft, story.Pager.containerPos.X, 3);
        story.Host.Pointer.Release();
        // The wait compares floats exactly, so the glide has to land on the page's point and not
        // merely come close to it within 600 steps.
        story.Host.StepUntil(() => story.Pager.containerPos.X == expected, 600, "the pages to settle");

        // The container moves opposite to the pager position: showing the page at 20 puts it at X
        // = -20.
        Assert.Equal(-expected, story.Pager.container!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// On LastBird the pager returns to page 1 even though the stored map is CityMap; on LevelA the
    /// stored map decides the page.
    /// </summary>
    [Theory]
    [InlineData("LevelA", SceneNames.CityMap, 2)]
    [InlineData("LevelA", SceneNames.StairsMap, 3)]
    [InlineData(SceneNames.LastBird, SceneNames.CityMap, 1)]
    public void Closing_the_book_returns_the_pager_to_the_current_map_once_the_book_has_faded_out(string scene, string map, int page)
    {
        var story = StoryFixture.Start(scene, p => p.SetString(PrefKeys.CurrentMap, map));
        // No map is marked as reached here, so the limit is raised by hand before the pager is
        // rested on page 4, away from the page expected after closing.
        story.Pager.max = 70f;
        story.OpenBook();
        story.RestOn(4);

        story.CloseBook();
        story.Host.Step(3);

        Assert.Equal(story.Pager.points[page], story.Pager.containerPos.X);
        Assert.Equal(HiddenStoryBehaviour.OutOfViewShift, story.Book.yShift);
        // The one container left active is worked out from the map alone, not from the page
        // argument, so the scene name does not affect this expectation.
        Assert.Equal([.. Enumerable.Range(0, 8).Select(i => i == StoryMapsPage(map))], story.Pager.pageContainers.Select(c => c!.ActiveSelf));
    }

    private static int StoryMapsPage(string map) => map == SceneNames.StairsMap ? 3 : Array.IndexOf(StoryFixture.MapKeys, map);

    [Fact]
    public void A_page_counts_its_missing_words_and_takes_its_final_colour_once_complete()
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt("KiteFoundState", 1);
        });
        var page = story.Page(1);

        // The refresh reads the found states from the preferences at the moment of the call. With
        // Kite found and Lamp missing the counter is 1; Lamp's state must be written before the
        // second refresh for it to reach 0.
        story.Back.RefreshUnreadCounterAndSave();
        Assert.Equal("1", page.counterText!.GetComponent<Engine.TextLabel>()!.Text);
        Assert.False(page.pageCompleted);

        story.Prefs.SetInt("LampFoundState", 1);
        story.Back.RefreshUnreadCounterAndSave();
        // The counter's fade and the icon's colour are read only after a step, whereas the first
        // counter text above was readable straight after the refresh.
        story.Host.Step();

        Assert.Equal("0", page.counterText.GetComponent<Engine.TextLabel>()!.Text);
        Assert.True(page.pageCompleted);
        Assert.Equal(0f, page.counterTextAC!.relativeAlpha);
        Assert.Equal(page.finalColor.WithAlpha(page.iconAC!.renderColor.A), page.iconAC.renderColor);
        // One digit per page, with page 1 first, so completing only that page gives 1 followed by
        // six zeros.
        Assert.Equal("1000000", story.Back.newHSPagesСompleteness);
    }

    [Fact]
    public void A_fresh_store_gets_an_empty_completeness_under_the_key_with_the_cyrillic_letter()
    {
        var story = StoryFixture.Start("LevelA");

        Assert.Equal("0000000", story.Prefs.GetString("HSPages\u0421ompleteness"));
        Assert.False(story.Prefs.HasKey("HSPagesCompleteness"));
        Assert.Equal(0, story.Book.pagesCompleted);
        Assert.Equal(0, story.Book.unreadCounter);
    }
}
