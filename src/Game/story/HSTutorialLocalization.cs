using System.Numerics;
using Engine;
using Game.Core;
using Game.Text;

namespace Game.Story;

/// <summary>
/// The texts of the book's first-use page, read from the text resource of the language (English too):
/// each key's settings bracket gives the label's size and spacing; for the word "found" its third number
/// is the width of the frame drawn round it, so the frame fits the translation.
/// </summary>
public sealed class HSTutorialLocalization : Behaviour
{
    public string language = LanguageCodes.English;
    public SceneObject? foundRectangle;
    public SpriteRenderer? foundBorderSR;
    public RichTextLabel? youText, foundText, firstText, tapText, openText;
    public string youTextKey = "", foundTextKey = "", firstTextKey = "", tapTextKey = "", openTextKey = "";
    public TextResource? LTextSourceFile;
    public HSLocalizationBehaviour? hsLocalizationBehaviour;

    protected override void OnStart()
    {
        var stored = World.Preferences.GetString(PrefKeys.Language);
        LoadLocalization(stored == "" ? LanguageCodes.English : stored);
    }

    public void LoadLocalization(string newLanguage)
    {
        language = newLanguage;
        LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
        if (LTextSourceFile is null) return;
        ParseLocalizationLine(youTextKey, youText);
        ParseLocalizationLine(foundTextKey, foundText);
        ParseLocalizationLine(firstTextKey, firstText);
        ParseLocalizationLine(tapTextKey, tapText);
        ParseLocalizationLine(openTextKey, openText);
    }

    public void ParseLocalizationLine(string key, RichTextLabel? label)
    {
        if (label is null || key == "" || LTextSourceFile is null) return;
        if (LocalizationFunctions.ParseStoryTutorialLine(language, LTextSourceFile, key, World.Log) is not { } parsed) return;
        var settings = parsed.Settings;
        label.FontSize = settings.FontSize;
        label.CharacterSpacing = settings.CharacterSpacing;
        if (key == foundTextKey) FitFoundFrame(settings.LineSpacing);
        else label.LineSpacing = settings.LineSpacing;
        label.Text = parsed.Lines[0];
        LocalizationFunctions.AlignmentFor(language).ApplyTo(label);
    }

    private void FitFoundFrame(float width)
    {
        if (foundRectangle)
        {
            var scale = foundRectangle!.Transform.LocalScale;
            foundRectangle.Transform.LocalScale = new Vector3(width, scale.Y, scale.Z);
        }
        if (foundBorderSR) foundBorderSR!.Size = new Vector2(width, foundBorderSR.Size.Y);
    }

    protected override void OnPointerPress() => hsLocalizationBehaviour?.HideParts();
}
