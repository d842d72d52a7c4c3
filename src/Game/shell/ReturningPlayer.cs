using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// When the welcome-back dialog (continue, or start a new game) is offered: at launch, when a journey is
/// saved (play time has been stored) and the game was last launched or quit <see cref="AwayDays"/> or more
/// days before today. The day is recorded at every launch and quit. No stored day, or a stored day after
/// today (the calendar was set back), offers nothing. Today's date comes from the platform.
/// </summary>
public static class ReturningPlayer
{
    public const int AwayDays = 30;

    /// <summary>Records today under "lastPlayedDay" and says whether the player comes back after a long time away.</summary>
    public static bool CheckIn(IPreferenceStore prefs, DateOnly today)
    {
        var welcome = prefs.HasKey(PrefKeys.GameTime) && prefs.HasKey(PrefKeys.LastPlayedDay)
            && today.DayNumber - prefs.GetInt(PrefKeys.LastPlayedDay) >= AwayDays;
        prefs.SetInt(PrefKeys.LastPlayedDay, today.DayNumber);
        return welcome;
    }
}
