using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The text-reveal lesson, a box in the menu that teaches non-English players to press and hold: holding
/// on it for <see cref="clickTreshold"/> seconds blurs the screen behind it, opens the eye icon as the blur
/// builds and fades in the explaining texts; letting go clears them. The close button appears once the
/// blur has settled. The box works only while it stands in view (world x 0); in English it is switched
/// off at start and the language menu keeps it hidden.
/// </summary>
public sealed class LocalizationTutorial : Behaviour
{
    private const float ClosedEyeWidth = 0.45f;
    private const float MovingUpdateRate = 30f;

    public string language = LanguageCodes.English;
    public RichTextLabel? tapHoldText;
    public RichTextLabel? understandText;
    public RichTextLabel? birdsText;
    public SceneObject? eyeIcon;
    public TextLabel? eyeLabel;
    public SceneObject? closeButton;
    public SpriteRenderer? closeButtonRefSR;
    public SpriteRenderer? closeButtonBlackBoxSR;
    public float clickTreshold = 0.2f;
    public float clickTimer;
    public bool clickTimerOn;
    public bool mouseIsUp = true;
    public bool isActive;
    public bool isActivePrev;
    public float textInSpeed = 0.8f;
    public float textVelocity = 0.1f;
    public float textOutSpeed = 0.2f;
    public TextResource? LTextSourceFile;
    public string tapHoldTextKey = "";
    public string understandTextKey = "";
    public string birdsTextKey = "";
    // Found per scene with the blur source; the first level switches the level texts itself while the lesson shows.
    public LocalizationBehaviour? localizationBehaviourCamScript;
    public BlurEffect? blurCamScrpt;
    public float blurInSpeed = 150f;
    public float blurOutSpeed = 200f;
    public float startBlur;
    public float endBlur = 40f;
    public float newBlurSize;
    public float blurSize;
    // Scenes may name the menu; the lesson reads nothing of it.
    public IMenu? menuBehaviour;
    public Color color;
    public IFade? thisFACS;
    public SpriteRenderer? eyeIconSR;
    public Vector3 startLocalPosition;
    public bool newSceneLoaded;
    public float fontSize;
    public float characterSpacing;
    public float lineSpacing;
    public LanguageMenu? languageMenu;

    protected override void OnStart()
    {
        startLocalPosition = Transform.LocalPosition;
        thisFACS = GetComponent<IFade>();
        closeButton?.SetActive(false);
        if (understandText is not null) understandText.Color = Color.White.WithAlpha(0f);
        if (birdsText is not null) birdsText.Color = Color.White.WithAlpha(0f);
        eyeIconSR = eyeIcon?.GetComponent<SpriteRenderer>();
        if (eyeIcon is not null) eyeIcon.Transform.LocalScale = new Vector3(ClosedEyeWidth, 0f, 1f);
        var stored = World.Preferences.GetString(PrefKeys.Language);
        if (stored is "" or LanguageCodes.English)
        {
            SceneObject.SetActive(false);
            return;
        }
        LoadLocalization(stored);
        if (birdsText is not null && World.FindFirst<IScreenLayout>() is { tablet: true } screen)
        {
            var s = screen.levelTextScale_iPad;
            birdsText.Transform.LocalScale = new Vector3(s, s, s);
        }
    }

    /// <summary>
    /// Fills the box's texts in <paramref name="newLanguage"/>: the eye's label names the language in its
    /// own script, and the three texts come from their line entries with their settings. English has no
    /// lesson.
    /// </summary>
    public void LoadLocalization(string newLanguage)
    {
        language = LocalizationFunctions.LanguageOrEnglish(newLanguage);
        if (language == LanguageCodes.English) return;
        if (eyeLabel is not null)
        {
            (eyeLabel.Text, eyeLabel.FontSize) = language switch
            {
                LanguageCodes.ChineseSimplified => ("中文", 50),
                LanguageCodes.Japanese => ("日本語", 35),
                LanguageCodes.Korean => ("한국어", 35),
                _ => (language, 50),
            };
        }
        LTextSourceFile = LocalizationFunctions.LoadTextResource(World, language);
        if (LTextSourceFile is null) return;
        if (tapHoldText is not null) setAndParseLine(tapHoldText, tapHoldTextKey);
        if (understandText is not null) setAndParseLine(understandText, understandTextKey);
        if (birdsText is not null) setAndParseLine(birdsText, birdsTextKey);
    }

    /// <summary>Fills a rich text label from a line entry with its settings; a missing entry is logged and leaves it.</summary>
    public void setAndParseLine(RichTextLabel textItem, string key)
    {
        if (LTextSourceFile is null) return;
        var parsed = LocalizationFunctions.ParseLocalization(language, LTextSourceFile, key, false, World.Log);
        if (parsed is null) return;
        (fontSize, characterSpacing, lineSpacing) = (parsed.Settings.FontSize, parsed.Settings.CharacterSpacing, parsed.Settings.LineSpacing);
        textItem.Text = parsed.Lines[0];
        textItem.FontSize = fontSize;
        textItem.CharacterSpacing = characterSpacing;
        textItem.LineSpacing = lineSpacing;
    }

    /// <summary>One fade step of a text towards <paramref name="newAlpha"/>, quicker out once the pointer is up.</summary>
    public void fadeText(RichTextLabel item, float newAlpha) =>
        TextFade.Label(item, newAlpha, TextFade.Seconds(mouseIsUp, textInSpeed, textOutSpeed, textVelocity), Time.DeltaTime);

    protected override void OnTick()
    {
        if (language == LanguageCodes.English) return;
        if (newSceneLoaded) SetUpScene();
        if (blurCamScrpt is not null && Transform.Position.X == 0f)
        {
            // The first level's bird hint has no level here to point at: it stays hidden.
            birdsText?.SceneObject.SetActive(false);
            if (clickTimerOn) clickTimer += Time.DeltaTime;
            isActive = clickTimer >= clickTreshold;
            if (isActive != isActivePrev) newBlurSize = isActive ? endBlur : startBlur;
            StepBlur(blurCamScrpt);
            var textAlpha = understandText?.Color.A ?? 0f;
            if (eyeIconSR is not null) eyeIconSR.Color = Color.White.WithAlpha(textAlpha);
            if (eyeLabel is not null) eyeLabel.Color = Color.White.WithAlpha(textAlpha);
            ShowCloseButton(blurCamScrpt);
            if (closeButtonBlackBoxSR is not null) closeButtonBlackBoxSR.Material.Color = Color.Black.WithAlpha(textAlpha);
            if (understandText is not null) fadeText(understandText, isActive ? 1f : 0f);
            if (birdsText is not null) fadeText(birdsText, isActive ? 1f : 0f);
        }
        isActivePrev = isActive;
    }

    protected override void OnLateTick()
    {
        if (!Input.EscapeWentDown || thisFACS is not { isActive: true }) return;
        if (World.ActiveSceneName == SceneNames.FirstBird && !World.Preferences.HasKey(PrefKeys.BirdCompleted)) return;
        thisFACS.isActive = false;
    }

    protected override void OnPointerPress()
    {
        clickTimerOn = true;
        mouseIsUp = false;
    }

    protected override void OnPointerRelease()
    {
        clickTimer = 0f;
        clickTimerOn = false;
        mouseIsUp = true;
        isActive = false;
    }

    private void SetUpScene()
    {
        var camera = World.MainCameraObject;
        blurCamScrpt = camera?.GetComponent<BlurEffect>();
        localizationBehaviourCamScript = camera?.GetComponent<LocalizationBehaviour>();
        Transform.LocalPosition = startLocalPosition;
        newSceneLoaded = false;
    }

    // The blur builds while held and clears after; the eye opens with it, from a closed slit to round.
    private void StepBlur(BlurEffect blur)
    {
        blurSize = blur.Strength;
        if (blurSize == newBlurSize)
        {
            blur.MaxUpdateRate = 0f;
            return;
        }
        blur.MaxUpdateRate = MovingUpdateRate;
        blurSize += GameMath.Sign(newBlurSize - blurSize) * Time.DeltaTime * (mouseIsUp ? blurOutSpeed : blurInSpeed);
        blurSize = Math.Clamp(blurSize, startBlur, Math.Max(startBlur, endBlur));
        blur.Strength = blurSize;
        blur.Preview = blurSize > 0f;
        if (eyeIcon is null) return;
        var open = endBlur == 0f ? 1f : Math.Clamp(blurSize / endBlur, 0f, 1f);
        eyeIcon.Transform.LocalScale = new Vector3(MathF.Min(open + ClosedEyeWidth, 1f), open, eyeIcon.Transform.LocalScale.Z);
    }

    private void ShowCloseButton(BlurEffect blur)
    {
        if (closeButton is null) return;
        if (blurSize == endBlur && blur.MaxUpdateRate == 0f) closeButton.SetActive(true);
        else if (closeButtonRefSR is not null && closeButtonRefSR.Material.Color.A == 0f) closeButton.SetActive(false);
    }
}
