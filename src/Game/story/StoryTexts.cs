namespace Game.Story;

/// <summary>Where the story's translated pages live among the resources.</summary>
internal static class StoryTexts
{
    /// <summary>"Localization/RU/HSLocalization_Page1_RU" for the page container "Page1" in Russian.</summary>
    public static string TemplatePath(string language, string pageContainer) =>
        "Localization/" + language + "/HSLocalization_" + pageContainer + "_" + language;
}
