using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The game's text resources: which language codes exist and how each is typeset, where a language's
/// resource lives, the reads that turn one entry of a resource into display strings
/// (<see cref="ParseLocalization"/> and its reduced forms), and the choice of a language for the
/// device's system language. Holds no state; every member may be called at any time.
/// </summary>
public static partial class LocalizationFunctions
{
    /// <summary>Switches a rich text label to the font that shows Chinese and Japanese.</summary>
    public const string HiraginoFontTag = "<font=\"Hiragino\">";

    /// <summary>Switches a rich text label to the font that shows Korean.</summary>
    public const string GothicFontTag = "<font=\"Gothic\">";

    /// <summary>
    /// The language code itself when it is one of the ten, otherwise English. Every path and every
    /// choice made from a stored or passed-in language goes through this first, so a damaged or
    /// tampered "language" value can only ever select English.
    /// </summary>
    public static string LanguageOrEnglish(string? language) =>
        language is not null && LanguageCodes.All.Contains(language) ? language : LanguageCodes.English;

    /// <summary>The font tag put in front of every parsed string of the language, or "" when it needs none.</summary>
    public static string FontTag(string? language) => LanguageOrEnglish(language) switch
    {
        LanguageCodes.ChineseSimplified or LanguageCodes.Japanese => HiraginoFontTag,
        LanguageCodes.Korean => GothicFontTag,
        _ => "",
    };

    /// <summary>
    /// The text without the language's font tag at its front, for plain labels that cannot show tags.
    /// A text that does not begin with the tag is returned as it is.
    /// </summary>
    public static string RemoveFontTag(string? language, string text)
    {
        var tag = FontTag(language);
        return tag.Length > 0 && text.StartsWith(tag, StringComparison.Ordinal) ? text[tag.Length..] : text;
    }

    /// <summary>
    /// How rich text labels in the language are aligned: centred horizontally, and vertically on the
    /// middle of the box, or on the midline of the glyphs for Chinese, Japanese and Korean.
    /// </summary>
    public static LanguageAlignment AlignmentFor(string? language) =>
        FontTag(language).Length > 0
            ? new LanguageAlignment(HorizontalAlignment.Center, VerticalAlignment.GeometryMidline)
            : new LanguageAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);

    /// <summary>The path (without extension, under the asset root) of the language's text resource.</summary>
    public static string ResourcePath(string? language)
    {
        var code = LanguageOrEnglish(language);
        return "Localization/" + code + "/" + code;
    }

    /// <summary>The path of the object template that holds one story page's texts in the language.</summary>
    public static string StoryPageTemplatePath(string? language, string pageName)
    {
        var code = LanguageOrEnglish(language);
        return "Localization/" + code + "/HSLocalization_" + pageName + "_" + code;
    }

    /// <summary>
    /// Loads the language's text resource from the asset library, or null (logged) when the library is
    /// absent or the resource is missing or unreadable; the caller then has no text resource.
    /// </summary>
    public static TextResource? LoadTextResource(AssetLibrary? assets, string? language, ILog log)
    {
        var path = ResourcePath(language);
        var text = assets?.LoadText(path);
        if (text is not null) return new TextResource(path, text);
        log.Error($"Text resource '{path}' could not be loaded.");
        return null;
    }

    /// <summary>Loads the language's text resource through the world's assets and log.</summary>
    public static TextResource? LoadTextResource(GameWorld world, string? language) =>
        LoadTextResource(world.Assets, language, world.Log);
}
