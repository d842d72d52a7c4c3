/*
 * Loads text resources from the fixture folder through AssetLibrary and reads entries from them,
 * which joins the path rules to the parser. One RecordingLog is handed to both the library and the
 * functions, so an empty log covers the whole way. The last test leaves the files aside and checks
 * that bracket numbers do not depend on the current culture.
 */
using System.Globalization;
using Engine;
using Game.Text;

namespace Game.Tests.Text;

public class ResourceLoadingTests
{
    /// <summary>
    /// Starts at the test's base directory, so the working directory of the runner does not matter.
    /// </summary>
    private static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures");

    [Theory]
    [InlineData("RU", "Localization/RU/RU", "Включите звук")]
    [InlineData("EN", "Localization/EN/EN", "Turn the sound on")]
    [InlineData("xx", "Localization/EN/EN", "Turn the sound on")]
    [InlineData("../../etc", "Localization/EN/EN", "Turn the sound on")]
    [InlineData("../EN/EN", "Localization/EN/EN", "Turn the sound on")]
    public void A_stored_language_loads_its_resource_and_anything_else_loads_English(string stored, string path, string sound)
    {
        var log = new RecordingLog();
        var resource = LocalizationFunctions.LoadTextResource(new AssetLibrary(FixtureRoot, log), stored, log);

        Assert.NotNull(resource);
        Assert.Equal(path, resource.Path);
        var parsed = LocalizationFunctions.ParseLocalization(stored, resource, "StartSound", false, log);
        Assert.Equal([sound], parsed?.Lines);
        // Falling back to English is a normal outcome and is not logged, even for "xx".
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Every_read_works_on_a_shipped_style_resource()
    {
        var log = new RecordingLog();
        var resource = LocalizationFunctions.LoadTextResource(new AssetLibrary(FixtureRoot, log), "RU", log)!;

        // A line entry ends at its first line feed, so the break in this value has to come from an
        // underscore in the resource.
        Assert.Equal("Продолжить\nна русском?", LocalizationFunctions.ParseLocalizationLine(resource, "StartLanguageChoice", log));
        var level = LocalizationFunctions.ParseLevelBlock("RU", resource, "ParkLevel", log);
        Assert.Equal(["Потяните стопку", "Готово"], level?.Lines);
        Assert.Equal(new TextSettings(34f, 0f, -5f), level?.Settings);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_missing_resource_is_logged_with_its_path()
    {
        var log = new RecordingLog();

        Assert.Null(LocalizationFunctions.LoadTextResource(new AssetLibrary(FixtureRoot, log), "DE", log));
        Assert.Contains(log.Errors, e => e.Contains("Localization/DE/DE"));
        // A null library also gives null. The log is searched before this call, so the DE path
        // found there belongs to the missing resource.
        Assert.Null(LocalizationFunctions.LoadTextResource(null, "EN", log));
    }

    [Theory]
    [InlineData(TextRead.Line, "*K[40.5*0.25*-10] v\n", 40.5f, 0.25f, -10f)]
    [InlineData(TextRead.LevelBlock, "*DefaultTextSettings[36.5*1.5*-2.5]\n*K\nv\n*endOfBlock", 36.5f, 1.5f, -2.5f)]
    [InlineData(TextRead.StoryLine, "*K[40*0*312.5] v\n", 40f, 0f, 312.5f)]
    public void Bracket_numbers_read_the_same_under_a_comma_decimal_culture(TextRead read, string text, float size, float spacing, float third)
    {
        // The culture is shared by whatever runs next in this context, so it is kept here and put
        // back in the finally block even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CommaDecimalCulture();
        try
        {
            // Proves that the comma culture is in force. Under it "40.5" would read as 405,
            // because the point separates groups, so a parser using the current culture would fail
            // the next check.
            Assert.Equal(1.5f, float.Parse("1,5", CultureInfo.CurrentCulture));
            var parsed = TextReads.Run(read, "EN", text, "K", new RecordingLog());
            Assert.Equal(new TextSettings(size, spacing, third), parsed?.Settings);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    // The build runs with invariant globalization, so named cultures such as de-DE are not available;
    // this one writes numbers the way German does: "1.234,5".
    private static CultureInfo CommaDecimalCulture()
    {
        // InvariantCulture is read-only, so its number format can only be changed on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }
}
