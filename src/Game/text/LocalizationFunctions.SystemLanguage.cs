using Engine;
using Game.Core;

namespace Game.Text;

public static partial class LocalizationFunctions
{
    /// <summary>The language code for the system language the platform reports.</summary>
    public static string GetSystemLanguage(IPlatformServices platform) => MapSystemLanguage(platform.SystemLanguage);

    /// <summary>
    /// The language code for a culture tag such as "ru-RU", "pt_BR" or "zh-Hans-CN" (case and the
    /// separator do not matter). Chinese counts as simplified unless its script is Hant or its region is
    /// Taiwan, Hong Kong or Macao; traditional Chinese, every language not among the ten and a tag the
    /// platform could not name ("") give English.
    /// </summary>
    public static string MapSystemLanguage(string? cultureTag)
    {
        var subtags = (cultureTag ?? "").Trim().Replace('_', '-').ToLowerInvariant().Split('-');
        return subtags[0] switch
        {
            "zh" => IsTraditionalChinese(subtags) ? LanguageCodes.English : LanguageCodes.ChineseSimplified,
            "fr" => LanguageCodes.French,
            "de" => LanguageCodes.German,
            "ja" => LanguageCodes.Japanese,
            "ko" => LanguageCodes.Korean,
            "pt" => LanguageCodes.Portuguese,
            "ru" => LanguageCodes.Russian,
            "es" => LanguageCodes.Spanish,
            "uk" => LanguageCodes.Ukrainian,
            _ => LanguageCodes.English,
        };
    }

    // A script subtag decides when there is one ("zh-Hans-HK" is simplified); otherwise the region
    // does. "chs" and "cht" are the older Windows names of the two scripts.
    private static bool IsTraditionalChinese(string[] subtags)
    {
        var rest = subtags[1..];
        if (rest.Contains("hant") || rest.Contains("cht")) return true;
        if (rest.Contains("hans") || rest.Contains("chs")) return false;
        return rest.Any(tag => tag is "tw" or "hk" or "mo");
    }
}
