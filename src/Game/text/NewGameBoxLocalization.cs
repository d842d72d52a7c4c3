using Engine;

namespace Game.Text;

/// <summary>
/// The texts of a dialog box (the new-game and exit questions and their buttons): each label gets the
/// line entry of the key at its index, read from the language menu's resource in the menu's language,
/// English included. The language menu calls <see cref="LoadLocalization"/> at each change.
/// </summary>
public sealed class NewGameBoxLocalization : Behaviour
{
    public LanguageMenu? languageMenu;
    public RichTextLabel?[] textScripts = [];
    public string[] textKeys = [];
    // Scene data may set this; nothing here reads it.
    public string[] textENlabels = [];
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;

    /// <summary>Refills every label; a key the resource lacks is logged and ends the refill there.</summary>
    public void LoadLocalization()
    {
        if (languageMenu is null) return;
        for (var i = 0; i < textScripts.Length && i < textKeys.Length; i++)
        {
            var lines = languageMenu.ParseLocalization(languageMenu.localizationTextSourceFile, textKeys[i], false, out fontSize, out characterSpacing, out lineSpacing);
            if (lines is null) return;
            if (textScripts[i] is { } label) BoxTexts.Apply(label, lines[0], fontSize, characterSpacing, lineSpacing);
        }
    }
}
