/*
 * Checks when a returning player is offered the welcome-back dialog, using a memory store and a
 * fixed date instead of the clock. Each check-in compares the given day with the stored one and
 * then stores the given day.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public class ReturningPlayerTests
{
    private static readonly DateOnly Today = new(2026, 6, 1);

    [Theory]
    [InlineData(true, 30, true)]
    [InlineData(true, 400, true)]
    [InlineData(true, 29, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, -3, false)]
    [InlineData(false, 60, false)]
    public void The_welcome_back_dialog_is_offered_to_a_saved_journey_left_30_days_or_more(bool journey, int daysAway, bool offered)
    {
        var prefs = new MemoryPreferenceStore();
        if (journey) prefs.SetFloat("gameTime", 1200f);
        // Days are stored as whole day numbers, so -3 puts the last visit three days in the
        // future.
        prefs.SetInt("lastPlayedDay", Today.DayNumber - daysAway);
        Assert.Equal(offered, ReturningPlayer.CheckIn(prefs, Today));
        Assert.Equal(Today.DayNumber, prefs.GetInt("lastPlayedDay"));
    }

    [Fact]
    public void A_first_launch_with_a_journey_but_no_stored_day_offers_nothing_and_records_today()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("gameTime", 1200f);
        Assert.False(ReturningPlayer.CheckIn(prefs, Today));
        // This refused check-in also stores its day, so the next one, at day 59, counts exactly 30
        // days from day 29.
        Assert.False(ReturningPlayer.CheckIn(prefs, Today.AddDays(29)));
        Assert.True(ReturningPlayer.CheckIn(prefs, Today.AddDays(59)));
    }
}
