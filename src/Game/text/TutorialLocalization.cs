using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// The translated texts of the tutorial level. While the player moves the line between steps the step's
/// explanation fades out towards each half step and back in towards each whole step, switching to the
/// next line on the way; at the end (progress exactly 5) the closing texts appear over a background that
/// fades in and a blur that builds. English needs none of it: its texts are part of the picture.
/// </summary>
public sealed class TutorialLocalization : Behaviour
{
    public const string LocalizationCameraName = "LocalizationCamera";
    public const string EndKey = "TutorialEnd";
    private const float EndProgress = 5f;
    private const float MovingUpdateRate = 30f;
    private const float ParkedBackgroundX = -20f;

    public string language = LanguageCodes.English;
    // Scene data may set this; nothing here reads it.
    public SceneObject? tutorialText;
    public float progress;
    public float result;
    public LevelMainProgress? levelMainProgressScript;
    public bool startState;
    public RichTextLabel? localizationText;
    public List<string> localizationLines = [];
    public List<string> endTextLines = [];
    public RichTextLabel?[] endTextScripts = [];
    // Scene data may set this; nothing here reads it.
    public SceneObject?[] endTextControlParent = [];
    public bool isActive;
    public bool isActivePrev;
    public float textInSpeed = 0.8f;
    public float textVelocity = 0.1f;
    public float textOutSpeed = 0.2f;
    public TextResource? LTextSourceFile;
    // Scene data may set these; nothing here reads them.
    public int LTextStartIndex;
    public int LTextEndIndex;
    public string LTextSubstring = "";
    public string levelName = SceneNames.Tutorial;
    public string levelEndName = EndKey;
    public Color color;
    public bool mouseIsUp;
    public BlurEffect? blurCamScrpt;
    public float blurInSpeed = 200f;
    // Scenes may set blurOutSpeed and startBlur; the closing blur only builds, from 0.
    public float blurOutSpeed = 200f;
    public float startBlur;
    public float endBlur = 30f;
    public float newBlurSize = 30f;
    public float blurSize;
    public SceneObject? background;
    public float backMaxAlpha = 1f;
    public float backgroundSpeed = 1f;
    public SpriteRenderer? backgroundSR;
    public Color backgroundColor;
    public SceneObject? storyText;
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;
    public bool beforeMidle;
    public bool prevBeforeMidle;

    private RichTextLabel? _storyLabel;
    private bool _hasSettings;

    protected override void OnStart()
    {
        var stored = World.Preferences.GetString(PrefKeys.Language);
        if (stored is "" or LanguageCodes.English)
        {
            SceneObject.SetActive(false);
            return;
        }
        LoadLocalization(stored);
        backgroundSR = background?.GetComponent<SpriteRenderer>();
        if (backgroundSR is not null) backgroundSR.Color = Color.Black.WithAlpha(0f);
        _storyLabel = storyText?.GetComponent<RichTextLabel>();
        if (_storyLabel is not null) _storyLabel.Color = Color.White.WithAlpha(0f);
        var main = World.MainCameraObject;
        blurCamScrpt = main?.GetComponent<BlurEffect>();
        if (World.Find(LocalizationCameraName)?.GetComponent<Camera>() is { } textCamera && main?.GetComponent<Camera>() is { } mainCamera)
            textCamera.OrthographicSize = mainCamera.OrthographicSize;
        levelMainProgressScript = main?.GetComponent<LevelMainProgress>();
        if (localizationText is not null) localizationText.Color = localizationText.Color.WithAlpha(0f);
        foreach (var label in endTextScripts)
            if (label is not null) label.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>
    /// Reads the step lines ("Tutorial") and the closing lines ("TutorialEnd") in
    /// <paramref name="newLanguage"/> and shows the line for the current step. A block's own bracket sets
    /// the size and spacing; without one the last settings stay. English has none.
    /// </summary>
    public void LoadLocalization(string newLanguage)
    {
        language = LocalizationFunctions.LanguageOrEnglish(newLanguage);
        if (language == LanguageCodes.English) return;
        LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
        if (LTextSourceFile is null) return;
        if (ParseLocalizationLines(levelName) is not { } steps) return;
        localizationLines = steps;
        if (localizationText is not null) ApplySettings(localizationText);
        if (ParseLocalizationLines(levelEndName) is not { } end) return;
        endTextLines = end;
        for (var i = 0; i < endTextLines.Count && i < endTextScripts.Length; i++)
        {
            if (endTextScripts[i] is not { } label) continue;
            label.Text = endTextLines[i];
            ApplySettings(label);
        }
        ShowLine(levelMainProgressScript is not null ? LineIndex(levelMainProgressScript.levelProgress) : startState ? 0 : localizationLines.Count - 1);
    }

    /// <summary>The lines of a tutorial block, escaped and tagged; null (logged) when the block cannot be read.</summary>
    public List<string>? ParseLocalizationLines(string key)
    {
        if (LTextSourceFile is null) return null;
        var block = LocalizationFunctions.ParseLevelBlock(language, LTextSourceFile, key, World.Log, useDefaultSettings: false);
        if (block is null) return null;
        if (block.Settings.FontSize != -1f || block.Settings.CharacterSpacing != -1f || block.Settings.LineSpacing != -1f)
        {
            (fontSize, characterSpacing, lineSpacing) = (block.Settings.FontSize, block.Settings.CharacterSpacing, block.Settings.LineSpacing);
            _hasSettings = true;
        }
        return [.. block.Lines];
    }

    /// <summary>Sets a label's alpha, clamped to 0..1.</summary>
    public static void changeRichTextAlpha(RichTextLabel item, float alpha) => item.Color = item.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));

    /// <summary>One fade step of a text towards <paramref name="newAlpha"/>, quicker out once the pointer is up.</summary>
    public void fadeText(RichTextLabel item, float newAlpha) =>
        TextFade.Label(item, newAlpha, TextFade.Seconds(mouseIsUp, textInSpeed, textOutSpeed, textVelocity), Time.DeltaTime);

    /// <summary>
    /// The step line shown around <paramref name="levelProgress"/>: around step k (1 to 4) line k − 1, and
    /// line 0 before the first step.
    /// </summary>
    public static int LineIndex(float levelProgress) =>
        Math.Max(0, (int)MathF.Round(levelProgress, MidpointRounding.ToEven) - 1);

    protected override void OnTick()
    {
        if (language == LanguageCodes.English) return;
        progress = levelMainProgressScript?.levelProgress ?? 0f;
        var f = progress - MathF.Floor(progress);
        beforeMidle = f < 0.5f;
        result = beforeMidle ? 1f - 2f * f : 2f * f - 1f;
        // Exactly on a half step (result 0) the text is hidden and exactly on a step (result 1) shown in
        // full, so a line resting there never keeps the alpha of the frame before. The first line shows
        // from step 0 on, so the player reads what to do before the first drag.
        if (progress >= 0f && progress < 4.5f && localizationText is not null)
        {
            changeRichTextAlpha(localizationText, result);
            if (beforeMidle != prevBeforeMidle) ShowLine(LineIndex(progress));
        }
        if (progress == EndProgress) EndStep();
        prevBeforeMidle = beforeMidle;
        isActivePrev = isActive;
    }

    private void EndStep()
    {
        // What the last step's line kept of its alpha fades away: the closing texts take its place.
        if (localizationText is not null) fadeText(localizationText, 0f);
        foreach (var label in endTextScripts)
            label?.SceneObject.SetActive(true);
        if (background is not null && background.Transform.LocalPosition.X == ParkedBackgroundX) background.Transform.LocalPosition = Vector3.Zero;
        if (backgroundSR is not null && backgroundSR.Color.A <= backMaxAlpha)
        {
            var step = Time.DeltaTime * backgroundSpeed;
            var alpha = Math.Clamp(backgroundSR.Color.A + step, 0f, backMaxAlpha);
            backgroundSR.Color = backgroundSR.Color.WithAlpha(alpha);
            if (_storyLabel is not null) _storyLabel.Color = _storyLabel.Color.WithAlpha(Math.Clamp(alpha + step, 0f, 1f));
        }
        if (blurCamScrpt is null) return;
        var backgroundAlpha = backgroundSR?.Color.A ?? 0f;
        if (newBlurSize == blurSize || backgroundAlpha == 1f)
        {
            blurCamScrpt.MaxUpdateRate = 0f;
            return;
        }
        blurCamScrpt.MaxUpdateRate = MovingUpdateRate;
        blurSize = Math.Clamp(blurSize + GameMath.Sign(newBlurSize - blurSize) * Time.DeltaTime * blurInSpeed, 0f, endBlur);
        blurCamScrpt.Strength = blurSize;
        blurCamScrpt.Preview = blurSize > 0f;
        if (endTextScripts.Length > 1 && endTextScripts[1] is { } second && newBlurSize != 0f)
            changeRichTextAlpha(second, blurSize / newBlurSize);
    }

    private void ShowLine(int index)
    {
        if (localizationText is null || localizationLines.Count == 0) return;
        localizationText.Text = localizationLines[Math.Clamp(index, 0, localizationLines.Count - 1)];
    }

    // Until a block's bracket has given settings, a label keeps the size the scene gave it.
    private void ApplySettings(RichTextLabel label)
    {
        if (!_hasSettings) return;
        label.FontSize = fontSize;
        label.CharacterSpacing = characterSpacing;
        label.LineSpacing = lineSpacing;
    }
}
