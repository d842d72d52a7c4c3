using Engine;

namespace Game.Text;

/// <summary>
/// A group of labels filled from the language menu's resource in every language: each of
/// <see cref="lineTextScripts"/> takes the line entry of its key, and the labels of
/// <see cref="multilineTextScripts"/> take the lines of one block entry, in order, with the block's
/// settings. The language menu calls <see cref="LoadLocalization"/> at each change.
/// </summary>
public sealed class singleMultiLocalization : Behaviour
{
    public LanguageMenu? languageMenu;
    // Scene data may set this; nothing here reads it.
    public TextResource? localizationTextSourceFile;
    public RichTextLabel?[] multilineTextScripts = [];
    public string multilineTextKey = "";
    public RichTextLabel?[] lineTextScripts = [];
    public string[] lineTextKeys = [];
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;
    public bool loadAtStart;

    protected override void OnStart()
    {
        languageMenu ??= World.FindFirst<LanguageMenu>();
        if (loadAtStart && languageMenu is not null) LoadLocalization();
    }

    /// <summary>Refills the labels; a missing entry is logged and ends the refill there.</summary>
    public void LoadLocalization()
    {
        if (languageMenu is null) return;
        var source = languageMenu.localizationTextSourceFile;
        for (var i = 0; i < lineTextScripts.Length && i < lineTextKeys.Length; i++)
        {
            var line = languageMenu.ParseLocalization(source, lineTextKeys[i], false, out fontSize, out characterSpacing, out lineSpacing);
            if (line is null) return;
            if (lineTextScripts[i] is { } label) BoxTexts.Apply(label, line[0], fontSize, characterSpacing, lineSpacing);
        }
        if (multilineTextScripts.Length == 0) return;
        var block = languageMenu.ParseLocalization(source, multilineTextKey, true, out fontSize, out characterSpacing, out lineSpacing);
        if (block is null) return;
        for (var i = 0; i < multilineTextScripts.Length && i < block.Count; i++)
            if (multilineTextScripts[i] is { } label) BoxTexts.Apply(label, block[i], fontSize, characterSpacing, lineSpacing);
    }
}
