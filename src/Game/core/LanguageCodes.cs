namespace Game.Core;

/// <summary>The codes of the ten languages the game ships, as stored under <see cref="PrefKeys.Language"/>.</summary>
public static class LanguageCodes
{
    public const string English = "EN";
    public const string Russian = "RU";
    public const string Ukrainian = "UA";
    public const string ChineseSimplified = "ZHS";
    public const string Japanese = "JP";
    public const string Korean = "KO";
    public const string German = "DE";
    public const string French = "FR";
    public const string Spanish = "ES";
    public const string Portuguese = "PT";

    /// <summary>All ten, in the order the language menu lists them.</summary>
    public static readonly IReadOnlyList<string> All =
        [English, Russian, Ukrainian, ChineseSimplified, Japanese, Korean, German, French, Spanish, Portuguese];
}
