/*
 * Checks the expert-mode counter: the number of moves left for a prize, the badge's show and hide
 * animation, the prize icon and the result stored on a solve. ExpertLevel.Create builds a level
 * with a gold and a silver move limit and steps it once, running any configure action before that
 * step. Tests then raise the move count, either through MakeMoves with a frame per move or
 * directly on Moves, and Solve brings the goal part to its pose. The badge is read through its
 * clip progress, where 0 is hidden and 0.5 and 1 are rest points at full size.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Modes;

public class ExpertCounterTests
{
    /// <summary>
    /// These are the colours with the colour-blind palette off. They are compared exactly, so they
    /// have to match the counter's own values to the digit.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.92f, 0.45f, 1f);
    private static readonly Color Silver = new(0.77f, 0.94f, 1f, 1f);

    [Fact]
    public void The_counter_counts_down_to_gold_hides_on_the_gold_move_and_comes_back_silver_once_at_rest()
    {
        var level = ExpertLevel.Create(gold: 5, silver: 8);
        Assert.Equal("5", level.Text.Text);
        Assert.Equal(40, level.Text.FontSize);
        Assert.Equal(Gold, level.Icon.Color);
        // The prize icon is built inactive and the counter switches it on at the start; its
        // holder's zero scale is what keeps it out of sight until the prize animation runs.
        Assert.Equal(Vector3.Zero, level.Counter.endIcon!.Parent!.Transform.LocalScale);
        Assert.True(level.Counter.endIcon.ActiveSelf);

        level.MakeMoves(4);
        Assert.Equal("1", level.Text.Text);
        // Each move pulses the icon: from its rest point to the end of the clip, which is the rest pose again.
        level.SettleIcon();
        Assert.Equal(1f, level.Playback.animationProgress);

        level.MakeMoves(1);
        // The fifth move uses up the gold count, so the clip runs backwards to 0. The text stays
        // at "1" meanwhile, and no "0" is shown.
        Assert.True(level.Playback.reverseMode);
        Assert.Equal("1", level.Text.Text);
        level.SettleIcon();
        // Back at rest, unsolved: silver takes over with its own count.
        level.Host.StepUntil(() => level.Text.Text == "3", 5, "the silver count");
        // The silver count includes the moves already made: 8 − 5 = 3. Both icons change colour
        // together at the switch.
        Assert.Equal(Silver, level.Icon.Color);
        Assert.Equal(Silver, level.Prize.Color);
        level.SettleIcon();
        // The silver badge comes up from hidden and stops at the first rest point, 0.5; a pulse
        // from there would end at 1 instead.
        Assert.Equal(0.5f, level.Playback.animationProgress);
    }

    /// <summary>
    /// The size follows the number shown, here the gold limit since no move has been made; the rows
    /// for 10 and 9 sit on either side of the change.
    /// </summary>
    [Theory]
    [InlineData(12, 20, "12", 32)]
    [InlineData(10, 20, "10", 32)]
    [InlineData(9, 20, "9", 40)]
    public void Counts_of_ten_or_more_use_the_smaller_font(int gold, int silver, string text, int fontSize)
    {
        var level = ExpertLevel.Create(gold, silver);
        Assert.Equal(text, level.Text.Text);
        Assert.Equal(fontSize, level.Text.FontSize);
    }

    [Theory]
    // moves made before the solve, stored value: gold within 5, silver within 8, plain past 8
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 1)]
    public void The_solve_stores_one_plus_the_prize_the_moves_earned(int moves, int stored)
    {
        var level = ExpertLevel.Create(gold: 5, silver: 8);
        level.MakeMoves(moves);
        level.Solve();
        Assert.Equal(stored, level.Host.Preferences.GetInt(ExpertLevel.Key));
        // The completion holds the prize without the added one: 2 for gold, 1 for silver, 0 for
        // neither. Six moves thus store 2 and leave expertModeCount at 1.
        Assert.Equal(stored - 1, level.Level.Completion.expertModeCount);
    }

    /// <summary>
    /// The stored value is the higher of the old one and the one just earned. Nine moves earn 1 and
    /// leave a stored 2 alone, while six moves earn 2 and raise a stored 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(2, 9, 2)]
    [InlineData(1, 6, 2)]
    [InlineData(2, 2, 3)]
    public void A_worse_replay_never_lowers_the_stored_result(int storedBefore, int moves, int storedAfter)
    {
        // The earlier result is written during configuration, so it is already there when the
        // level starts.
        var level = ExpertLevel.Create(5, 8, configure: l => l.Host.Preferences.SetInt(ExpertLevel.Key, storedBefore));
        level.MakeMoves(moves);
        level.Solve();
        Assert.Equal(storedAfter, level.Host.Preferences.GetInt(ExpertLevel.Key));
    }

    [Fact]
    public void With_expert_mode_off_the_counter_is_hidden_and_every_solve_stores_one()
    {
        var level = ExpertLevel.Create(5, 8, expertOn: false);
        // It is the parent object "Expert" that is switched off, not the counter object itself.
        Assert.False(level.Counter.SceneObject.Parent!.ActiveSelf);
        level.MakeMoves(2);
        level.Solve();
        // Two moves would earn gold and store 3 with expert mode on, so the 1 shows that the move
        // limits were left out.
        Assert.Equal(1, level.Host.Preferences.GetInt(ExpertLevel.Key));
    }

    [Fact]
    public void A_solve_on_the_gold_move_keeps_the_icon_hidden_shows_the_gold_prize_and_never_switches_to_silver()
    {
        var level = ExpertLevel.Create(gold: 3, silver: 6);
        level.MakeMoves(2);
        // The move is counted without stepping a frame, so the counter meets the last gold move
        // and the goal pose together. MakeMoves would give it a frame of the unsolved level in
        // between.
        level.Moves++;
        level.Solve();
        // Sixty frames leave ample time for the change to silver, which follows a gold move in an
        // unsolved level, to show up if it were still going to happen.
        level.Host.Step(60);
        Assert.Equal(0f, level.Playback.animationProgress);
        Assert.Equal(Gold, level.Prize.Color);
        Assert.Equal(Gold, level.Icon.Color);
        Assert.True(level.PrizeAnimation.Enabled);
        // The text keeps the last count shown before the hide, 3 − 2 = 1.
        Assert.Equal("1", level.Text.Text);
        Assert.Equal(3, level.Host.Preferences.GetInt(ExpertLevel.Key));
    }

    [Fact]
    public void A_solve_before_the_limit_shows_the_prize_and_hides_the_counter()
    {
        var level = ExpertLevel.Create(gold: 5, silver: 8);
        level.MakeMoves(2);
        Assert.False(level.PrizeAnimation.Enabled);
        level.Solve();
        level.SettleIcon();
        // The animator on the prize holder starts disabled; enabling it is how the counter shows
        // the prize.
        Assert.True(level.PrizeAnimation.Enabled);
        Assert.Equal(0f, level.Playback.animationProgress);
    }

    [Fact]
    public void Past_the_silver_limit_the_counter_no_longer_reacts()
    {
        var level = ExpertLevel.Create(gold: 2, silver: 4);
        level.MakeMoves(4);
        level.SettleIcon();
        var text = level.Text.Text;
        // Seven moves in all are past the silver limit of 4, so the solve earns no prize: the text
        // stays as it was, the prize animator stays off and 1 is stored.
        level.MakeMoves(3);
        level.Solve();
        level.Host.Step(30);
        Assert.Equal(text, level.Text.Text);
        Assert.False(level.PrizeAnimation.Enabled);
        Assert.Equal(1, level.Host.Preferences.GetInt(ExpertLevel.Key));
    }

    [Theory]
    // moves, palette on: counter icon and prize icon colours (the prize stays gold up to the gold moves)
    [InlineData(2, false, "gold", "gold")]
    [InlineData(3, false, "silver", "gold")]
    [InlineData(4, true, "silver", "silver")]
    [InlineData(1, true, "gold", "gold")]
    public void The_palette_recolours_the_icons_for_the_prize_in_reach(int moves, bool colourBlind, string icon, string prize)
    {
        var level = ExpertLevel.Create(gold: 3, silver: 6);
        // No frame is stepped after this, so the colours come straight from SetColorblindColor,
        // which has to work out the prize in reach from the current move count.
        level.Moves = moves;
        level.Counter.SetColorblindColor(colourBlind);
        var gold = colourBlind ? new Color(1f, 0.8f, 0f, 1f) : Gold;
        var silver = colourBlind ? new Color(0.9f, 0.9f, 1f, 1f) : Silver;
        Assert.Equal(icon == "gold" ? gold : silver, level.Icon.Color);
        // The two icons change at different moves. At exactly 3 moves gold is earned but no gold
        // move is left, so the counter icon is silver while the prize icon is still gold.
        Assert.Equal(prize == "gold" ? gold : silver, level.Prize.Color);
    }
}

/// <summary>A screen layout reduced to what the counter reads: the story button and the two offsets.</summary>
public sealed class FixedScreenLayout : Behaviour, Game.Core.IScreenLayout
{
    public SceneObject? hiddenStoryButton { get; set; }

    public bool tablet { get; set; }

    /// <summary>
    /// Distance below the story button when tablet is true; expertMode_9_16_offset is used when it
    /// is false.
    /// </summary>
    public float expertMode_4_3_offset { get; set; } = 1f;

    public float expertMode_9_16_offset { get; set; } = 1f;

    public float levelTextScale { get; set; } = 1f;

    public float levelTextScale_iPad { get; set; } = 0.85f;
}

public class ExpertCounterPlacementTests
{
    /// <summary>
    /// The expected heights are the story button's Y of 11 less the offset: 11 − 1.5 = 9.5 for a
    /// tablet and 11 − 0.75 = 10.25 otherwise. The null row makes no layout, and the counter stays
    /// where it was built.
    /// </summary>
    [Theory]
    [InlineData(true, 9.5f)]
    [InlineData(false, 10.25f)]
    [InlineData(null, 0f)]
    public void The_counter_stands_under_the_story_button_by_the_offset_of_the_view_and_keeps_its_depth(bool? tablet, float y)
    {
        var level = ExpertLevel.Create(3, 5, configure: l =>
        {
            if (tablet is not { } isTablet) return;
            // Gives the counter a depth other than the story button's 0, so that a copied Z would
            // be noticed.
            l.World.Find("Expert")!.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
            var story = l.World.CreateObject("StoryButton");
            story.Transform.LocalPosition = new Vector3(-5f, 11f, 0f);
            var layout = l.World.CreateObject("Layout").AddComponent<FixedScreenLayout>();
            layout.hiddenStoryButton = story;
            layout.tablet = isTablet;
            layout.expertMode_4_3_offset = 1.5f;
            layout.expertMode_9_16_offset = 0.75f;
        });
        // Read in world space, because the counter is a child of "Expert" and its local position
        // leaves out the parent's.
        var at = level.Counter.Transform.Position;
        Assert.Equal(tablet is null ? 0f : -5f, at.X);
        Assert.Equal(y, at.Y);
        Assert.Equal(tablet is null ? 0f : -2f, at.Z);
    }
}

public class ExpertCounterSwitchedOnLateTests
{
    /// <summary>
    /// The count starts from the limit still in reach: 5 − 1 = 4 for gold and 8 − 6 = 2 for silver.
    /// Nine moves are past both limits, so the badge stays hidden and its text is not checked.
    /// </summary>
    [Theory]
    // moves made before expert mode is switched on, the count then shown, the badge colour, the badge shown
    [InlineData(1, "4", "gold", true)]
    [InlineData(6, "2", "silver", true)]
    [InlineData(9, null, "silver", false)]
    public void A_counter_switched_on_mid_level_counts_from_the_moves_already_made(int moves, string? count, string colour, bool shown)
    {
        var level = ExpertLevel.Create(gold: 5, silver: 8, expertOn: false);
        level.Moves = moves;
        // Runs a frame with expert mode still off, so the moves are in place before the counter is
        // switched on.
        level.Host.Step();
        level.Level.Completion.ExpertModeSetActive(true);
        level.Host.Step(40);
        if (count is not null) Assert.Equal(count, level.Text.Text);
        Assert.Equal(colour == "gold" ? new Color(1f, 0.92f, 0.45f, 1f) : new Color(0.77f, 0.94f, 1f, 1f), level.Icon.Color);
        // Progress 0 is the hidden pose, so any value above it after forty frames means the badge
        // has come up.
        Assert.Equal(shown, level.Playback.animationProgress > 0f);
    }
}
