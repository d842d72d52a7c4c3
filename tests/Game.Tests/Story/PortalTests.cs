/*
 * Checks how finished book pages become portal stages, and how the information box leads to the
 * portal page. A portal test stores a completed count, a completeness string and the found words,
 * then starts a level. Opening the book compares the words with the string and collects the new
 * completions; resting on page 0 stores them and starts the stage animation. Tests therefore call
 * OpenBook before RestOn, and then wait on the portal's flags or clip name, as the stages take
 * many frames.
 */
using Game.Core;
using Game.Story;

namespace Game.Tests.Story;

public class PortalTests
{
    /// <summary>
    /// In the order of map pages 1 to 7, the same as StoryFixture.MapKeys without its leading bonus
    /// entry.
    /// </summary>
    private static readonly string[] AllMaps =
        [SceneNames.ParkMap, SceneNames.CityMap, SceneNames.UniversityMap, SceneNames.TrainMap, SceneNames.LocationMap, SceneNames.GateMap, SceneNames.BrainMap];

    /// <summary>
    /// The completeness string has one digit per map page, the first for page 1, so "1000000" means
    /// that page 1 was counted earlier. Keep completedBefore equal to the number of ones, as the
    /// tests here do; any difference between the string and the found words shows up as a new
    /// completion.
    /// </summary>
    private static StoryFixture Start(int completedBefore, string completeness, params string[] found) =>
        StoryFixture.Start("LevelA", p =>
        {
            foreach (var map in AllMaps) p.SetInt(PrefKeys.MapReached(map), 1);
            p.SetInt(PrefKeys.HSPagesCompleted, completedBefore);
            p.SetString(PrefKeys.HSPagesCompleteness, completeness);
            foreach (var word in found) p.SetInt(PrefKeys.WordFound(word), 1);
        });

    [Fact]
    public void New_completions_are_stored_only_once_the_bonus_page_is_viewed()
    {
        // "Bell" is the only word of page 2, so this one find completes the page and should turn
        // "0000000" into "0100000".
        var story = Start(0, "0000000", "Bell");
        story.OpenBook();

        // The button already counts the new page while the store still holds the old values; only
        // the visit below writes them.
        Assert.Equal(1, story.Bonus.pagesCompletedCounter);
        Assert.False(story.Bonus.pageChacked);
        Assert.Equal("0000000", story.Prefs.GetString(PrefKeys.HSPagesCompleteness));
        Assert.Equal(0, story.Prefs.GetInt(PrefKeys.HSPagesCompleted));

        story.RestOn(0);

        Assert.Equal("0100000", story.Prefs.GetString(PrefKeys.HSPagesCompleteness));
        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.HSPagesCompleted));
        Assert.Equal(1, story.Book.pagesCompleted);
        Assert.True(story.Bonus.pageChacked);
        Assert.True(story.Portal.playCompleteAnim);
        Assert.Equal("1_completed", story.Portal.clipName);
    }

    [Fact]
    public void Two_pages_completed_in_one_visit_play_a_short_stage_then_a_full_one_then_the_idle_loop()
    {
        // Page 1 was complete before; pages 2 and 5 complete now.
        var story = Start(1, "1000000", "Kite", "Lamp", "Bell", "Rope");
        story.OpenBook();
        // The indices are zero-based over the map pages: "Bell" finishes page 2 (index 1) and
        // "Rope" finishes page 5 (index 4).
        Assert.Equal([1, 4], story.Portal.pagesNewCompletionsIndex);
        story.RestOn(0);

        var portal = story.Portal;
        var playback = portal.playbackController!;
        Assert.Equal("2_completed", portal.clipName);
        // A stage with another one waiting stops early at IntermediateStageEnd; the last stage
        // plays through to 1, as checked below.
        Assert.Equal(HSPortalParts.IntermediateStageEnd, playback.endPoint);
        // Single also proves that the line of the other new page has not started yet.
        Assert.Equal(1, LinesPlayed(story).Single());

        story.Host.StepUntil(() => portal.clipName == "3_completed", 120, "the second stage");
        Assert.Equal(1f, playback.endPoint);
        Assert.Contains(4, LinesPlayed(story));

        story.Host.StepUntil(() => !portal.playCompleteAnim, 200, "the sequence to end");
        // One page from before plus two new ones gives stage 3, whose idle clip loops. With three
        // pages of seven the gate stays shut.
        Assert.Equal("3_rotation", portal.clipName);
        Assert.True(playback.loopMode);
        Assert.True(portal.partsCollider);
        Assert.False(portal.gateCollider);
    }

    [Fact]
    public void The_seventh_page_opens_the_gate_which_takes_presses_only_while_the_book_is_open()
    {
        // The zero in "1111101" is page 6, whose only word is "Seed". With all eight words found,
        // the count goes from 6 to 7.
        var story = Start(6, "1111101", "Kite", "Lamp", "Bell", "Door", "Cart", "Rope", "Seed", "Star");
        story.OpenBook();
        story.RestOn(0);
        story.Host.StepUntil(() => story.Portal.gateCollider, 200, "the gate to open");

        var portal = story.Portal;
        Assert.Equal(7, story.Book.pagesCompleted);
        Assert.False(portal.partsCollider);
        Assert.False(portal.animator!.Enabled);
        // The flags checked so far are fields of the portal; this frame lets the real colliders
        // follow them.
        story.Host.Step();
        Assert.True(portal.mapButtonCollider!.Enabled);
        Assert.False(portal.thisCollider!.Enabled);

        // Closed, the book keeps only the current map's page: the portal page and its gate are out of play.
        story.CloseBook();
        story.Host.Step();
        Assert.False(portal.mapButtonCollider.IsActiveAndEnabled);
    }

    [Fact]
    public void An_open_portal_is_shown_open_again_when_the_book_is_recounted()
    {
        // Seven ones and a count of 7 leave nothing new to play, so opening the book has to
        // restore the open state by itself, without a rest on page 0.
        var story = Start(7, "1111111", "Kite", "Lamp", "Bell", "Door", "Cart", "Rope", "Seed", "Star");
        story.OpenBook();

        Assert.True(story.Portal.gateCollider);
        Assert.False(story.Portal.partsCollider);
        // The fixture parks the parent of the portal icons at x -50, so 0 shows that they were
        // moved in.
        Assert.Equal(0f, story.Bonus.portalIconInCircle!.Parent!.Transform.LocalPosition.X);
        Assert.Equal(story.Bonus.iconOutPosX, story.Bonus.lockIcon!.Transform.LocalPosition.X);
    }

    [Fact]
    public void Tapping_the_unfinished_portal_flashes_the_lines_of_the_missing_pages_a_tenth_of_a_second_apart()
    {
        var story = Start(1, "1000000", "Kite", "Lamp");
        story.OpenBook();
        story.RestOn(0);

        story.Portal.hsPortalLines!.playAllLines();

        var lines = story.Portal.hsPortalLines.lines;
        // A line without a timer starts at once and is read as a delay of 0.
        var delays = lines.Select(l => l!.GetComponent<Game.Puzzle.OneFramePlaybackController>()!).Select(p => p.useTimer ? p.timerThreshold : 0f).ToArray();
        Assert.Equal(0f, delays[0]);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f], delays[1..], new FloatTolerance(1e-5f));
    }

    /// <summary>The indices of the lines whose clip has been started.</summary>
    private static List<int> LinesPlayed(StoryFixture story) =>
        [.. story.Portal.hsPortalLines!.lines.Select((l, i) => (l, i)).Where(x => !x.l!.GetComponent<Game.Puzzle.OneFramePlaybackController>()!.oneFramePlayback).Select(x => x.i)];

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance must share a hash code, and no rounding can guarantee that
        /// at its boundaries, so one constant serves them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

/// <summary>
/// Shows the box on the city map and closes it in two ways: by a tap on the box itself, which must
/// open the book at page 0, or through its close button, which must leave the book closed. Either
/// way the box is stored as shown.
/// </summary>
public class PortalInfoBoxTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_information_box_opens_the_book_on_the_portal_page_only_when_released_on_itself(bool releaseOnBox, bool opensBook)
    {
        var story = StoryFixture.Start(SceneNames.CityMap, p =>
        {
            p.SetString(PrefKeys.CurrentMap, SceneNames.CityMap);
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt(PrefKeys.MapReached(SceneNames.CityMap), 1);
        });
        var (box, close) = Box(story);
        box.showBox();
        story.Host.Step(20);

        if (releaseOnBox)
        {
            story.Host.Pointer.Tap(box.SceneObject);
        }
        else
        {
            // Stands for a press on the close button: its flag is raised and the box fades out
            // without any press on the box.
            close.doCloseAction = true;
            box.thisFACS!.isActive = false;
        }
        story.Host.StepUntil(() => !close.doCloseAction, 120, "the box to close");
        story.Host.Step(5);

        Assert.Equal(1, story.Prefs.GetInt(PrefKeys.HSPortalInfoShown));
        Assert.Equal(opensBook, story.Book.isOpen);
        if (opensBook) Assert.Equal(story.Pager.points[0], story.Pager.containerPos.X);
    }

    private static (AboutHSPortalBox, Game.Tests.Modes.RecordingCloseButton) Box(StoryFixture story)
    {
        AboutHSPortalBox box = null!;
        Game.Tests.Modes.RecordingCloseButton close = null!;
        story.World.Build(() =>
        {
            var o = story.World.CreateObject("PortalInfo");
            // At z -8 the box stands between the camera at -10 and the scene's objects at 0.
            o.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -8f);
            o.AddComponent<Engine.BoxCollider2D>().Size = new System.Numerics.Vector2(6f, 6f);
            var shown = story.World.CreateObject("Card", o);
            shown.AddComponent<Engine.SpriteRenderer>();
            var fade = o.AddComponent<Game.Visibility.FadeAndColliderSwitch>();
            fade.isActive = false;
            fade.speed = 0.2f;
            fade.fadeObjects.Add(shown);
            close = story.World.CreateObject("Close", o).AddComponent<Game.Tests.Modes.RecordingCloseButton>();
            box = o.AddComponent<AboutHSPortalBox>();
            box.closeButton = close;
        });
        story.Host.Step();
        return (box, close);
    }
}
