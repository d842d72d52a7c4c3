/*
 * Checks how a language is chosen and what follows from the choice. A system culture name is
 * mapped to one of the game's codes, with EN as the fallback, and a stored code is checked before
 * it goes into a resource path. The font tag and text alignment then depend on that code. Apart
 * from one test that passes a desktop locale through SystemLanguage and a HeadlessPlatform, the
 * tests call LocalizationFunctions directly and need no world.
 */
using Engine;
using Game.Text;

namespace Game.Tests.Text;

public class LanguageTests
{
    /// <summary>
    /// Chinese splits by script first and region second: zh-Hans-HK gives ZHS although zh-HK alone
    /// gives EN, and zh-Hant-CN gives EN although zh-CN gives ZHS. Traditional script has no code
    /// of its own, so it falls to EN like an unlisted language. Case and an underscore separator
    /// make no difference. The language part decides, so "uk" gives UA while "ua", a region code,
    /// gives EN.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "RU")]
    [InlineData("ru", "RU")]
    [InlineData("uk", "UA")]
    [InlineData("uk-UA", "UA")]
    [InlineData("zh", "ZHS")]
    [InlineData("zh-Hans", "ZHS")]
    [InlineData("zh-CN", "ZHS")]
    [InlineData("zh-SG", "ZHS")]
    [InlineData("zh-Hans-HK", "ZHS")]
    [InlineData("zh_CN", "ZHS")]
    [InlineData("zh-CHS", "ZHS")]
    [InlineData("zh-Hant", "EN")]
    [InlineData("zh-TW", "EN")]
    [InlineData("zh-HK", "EN")]
    [InlineData("zh-MO", "EN")]
    [InlineData("zh-Hant-CN", "EN")]
    [InlineData("zh-CHT", "EN")]
    [InlineData("ja", "JP")]
    [InlineData("ja-JP", "JP")]
    [InlineData("ko-KR", "KO")]
    [InlineData("de-AT", "DE")]
    [InlineData("DE-de", "DE")]
    [InlineData("fr-CA", "FR")]
    [InlineData("es-419", "ES")]
    [InlineData("pt-BR", "PT")]
    [InlineData("pt-PT", "PT")]
    [InlineData("en-GB", "EN")]
    [InlineData("it-IT", "EN")]
    [InlineData("ua", "EN")]
    [InlineData("", "EN")]
    [InlineData("  ", "EN")]
    [InlineData(null, "EN")]
    public void A_system_culture_maps_to_its_language_code(string? culture, string code) =>
        Assert.Equal(code, LocalizationFunctions.MapSystemLanguage(culture));

    [Theory]
    [InlineData("de_AT.UTF-8", "DE")]
    [InlineData("zh_TW.Big5", "EN")]
    [InlineData("C", "EN")]
    public void The_desktop_locale_reaches_the_same_codes(string lang, string code)
    {
        // The reader gets its variables through a lookup function, so the test answers for LANG
        // alone and the machine's own locale cannot change the result.
        var reader = new SystemLanguage(name => name == "LANG" ? lang : null);
        var platform = new HeadlessPlatform { SystemLanguage = reader.Read() };

        Assert.Equal(code, LocalizationFunctions.GetSystemLanguage(platform));
    }

    /// <summary>
    /// Stored codes must match exactly, case included, unlike culture names: "ru" gives EN here but
    /// RU above. The code appears twice in each path, so "../../etc" yields Localization/EN/EN and
    /// no piece of the stored text reaches the path.
    /// </summary>
    [Theory]
    [InlineData("RU", "RU")]
    [InlineData("ZHS", "ZHS")]
    [InlineData("PT", "PT")]
    [InlineData("ru", "EN")]
    [InlineData("xx", "EN")]
    [InlineData("../../etc", "EN")]
    [InlineData("EN/../RU", "EN")]
    [InlineData("", "EN")]
    [InlineData(null, "EN")]
    public void Only_the_ten_codes_build_a_resource_path(string? stored, string code)
    {
        Assert.Equal(code, LocalizationFunctions.LanguageOrEnglish(stored));
        Assert.Equal($"Localization/{code}/{code}", LocalizationFunctions.ResourcePath(stored));
        Assert.Equal($"Localization/{code}/HSLocalization_Page1_{code}", LocalizationFunctions.StoryPageTemplatePath(stored, "Page1"));
    }

    /// <summary>
    /// The lookup is case-sensitive: "kO" gets no tag and the Middle alignment, as a language
    /// without a special font does.
    /// </summary>
    [Theory]
    [InlineData("EN", "", VerticalAlignment.Middle)]
    [InlineData("RU", "", VerticalAlignment.Middle)]
    [InlineData("DE", "", VerticalAlignment.Middle)]
    [InlineData("ZHS", "<font=\"Hiragino\">", VerticalAlignment.GeometryMidline)]
    [InlineData("JP", "<font=\"Hiragino\">", VerticalAlignment.GeometryMidline)]
    [InlineData("KO", "<font=\"Gothic\">", VerticalAlignment.GeometryMidline)]
    [InlineData("kO", "", VerticalAlignment.Middle)]
    public void Each_language_has_its_font_tag_and_alignment(string language, string tag, VerticalAlignment vertical)
    {
        Assert.Equal(tag, LocalizationFunctions.FontTag(language));
        Assert.Equal(new LanguageAlignment(HorizontalAlignment.Center, vertical), LocalizationFunctions.AlignmentFor(language));
    }

    /// <summary>
    /// Both lists are sorted ordinally before comparing, so a code missing from either side fails
    /// the test but a different order does not.
    /// </summary>
    [Fact]
    public void The_command_line_takes_exactly_the_game_languages() =>
        Assert.Equal(Game.Core.LanguageCodes.All.Order(StringComparer.Ordinal), LaunchOptions.Languages.Order(StringComparer.Ordinal));

    [Fact]
    public void The_font_tags_have_the_lengths_plain_labels_strip()
    {
        // The tag's letters, quotes and brackets all count: 6 for <font=, 2 quotes, 8 for Hiragino
        // and 1 closing bracket make 17. Gothic is two letters shorter, hence 15.
        Assert.Equal(17, LocalizationFunctions.HiraginoFontTag.Length);
        Assert.Equal(15, LocalizationFunctions.GothicFontTag.Length);
    }

    /// <summary>
    /// A tag is removed only if it belongs to the given language: KO keeps a Hiragino tag, and FR,
    /// which has none, keeps a Gothic one. Text without a tag comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("JP", "<font=\"Hiragino\">完了", "完了")]
    [InlineData("KO", "<font=\"Gothic\">완료", "완료")]
    [InlineData("KO", "<font=\"Hiragino\">x", "<font=\"Hiragino\">x")]
    [InlineData("JP", "短い", "短い")]
    [InlineData("FR", "<font=\"Gothic\">x", "<font=\"Gothic\">x")]
    public void Removing_the_tag_takes_only_the_language_own_tag_from_the_front(string language, string text, string plain) =>
        Assert.Equal(plain, LocalizationFunctions.RemoveFontTag(language, text));
}
