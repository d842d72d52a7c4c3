namespace Game.Core;

/// <summary>
/// The only paths into the menu template (templates/Menu) that code looks objects up by. A renamed child
/// in the template breaks a test that builds the template and finds each of these, instead of breaking
/// the map silently; everything else reaches the menu through its behaviour's fields.
/// </summary>
public static class MenuPaths
{
    public const string Template = "templates/Menu";

    /// <summary>The persistent menu object every scene includes.</summary>
    public const string Root = "MenuController";

    public const string OpenButton = Root + "/MenuButton/OpenButton";

    public const string CloseButton = Root + "/MenuButton/CloseButton";

    public const string Panel = Root + "/Panel";

    /// <summary>The panel's second row: the settings box, the new game (asked first) and the about box.</summary>
    public const string SettingsEntry = Panel + "/SettingsButton";

    public const string NewGameEntry = Panel + "/NewGameButton";

    public const string AboutEntry = Panel + "/AboutButton";

    /// <summary>The boxes those entries open, and the buttons in them.</summary>
    public const string SettingsSound = Root + "/SettingsBox/Sound";

    public const string SettingsClose = Root + "/SettingsBox/Close";

    /// <summary>The settings' expert-mode and colour-blind toggles, and the close button of the box the first switch-on of expert mode opens.</summary>
    public const string SettingsExpert = Root + "/SettingsBox/Expert";

    public const string SettingsColorBlind = Root + "/SettingsBox/ColorBlind";

    public const string AboutExpertClose = Root + "/AboutExpertBox/Close";

    public const string NewGameDialog = Root + "/NewGameDialog";

    public const string NewGameYes = NewGameDialog + "/Yes";

    public const string NewGameNo = NewGameDialog + "/No";

    public const string AboutClose = Root + "/AboutBox/Close";

    /// <summary>The help button beside the language heading, and the press-and-hold lesson it opens.</summary>
    public const string LessonHelpButton = Panel + "/HelpButton";

    public const string Lesson = Root + "/LessonHolder/LocalizationTutorial";

    /// <summary>The panel's button of a language, by its code ("JP" gives "MenuController/Panel/JP").</summary>
    public static string LanguageButton(string code) => Panel + "/" + code;
}
