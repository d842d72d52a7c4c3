using System.Globalization;

namespace Game.Story;

/// <summary>The fixed shape of the portal: one stage per map page, and how its clips are named.</summary>
internal static class StoryPortal
{
    /// <summary>Map pages in the book, each one part and one line of the portal; the completeness string has one character each.</summary>
    public const int Pages = 7;

    /// <summary>The last completion stage's clip, after which the gate opens.</summary>
    public const string LastCompletionClip = "7_completed";

    /// <summary>A stage's or idle loop's clip: the decimal number followed by its suffix.</summary>
    public static string CompletionClip(int number, string suffix) => number.ToString(CultureInfo.InvariantCulture) + suffix;
}
