using System.Numerics;
using Engine;
using Game.Text;
using Game.Visibility;

namespace Game.Tests.Text;

/// <summary>
/// The title scene's language part, built in code over the fixtures in Text/Fixtures/Hold: a main camera
/// with the scene fade (its square starts opaque) and the language detection; a title box with the sound
/// hint and the tap prompt; a choice box with its question and the two choice buttons, the detected
/// language (selected at first) at (−3, 0) and English at (3, 0); and the menu's language menu.
/// </summary>
internal sealed class TitleScene
{
    public static readonly Vector2 DetectedButtonAt = new(-3f, 0f);
    public static readonly Vector2 EnglishButtonAt = new(3f, 0f);

    private TitleScene(IPreferenceStore? preferences)
    {
        Host = new HeadlessHost(assets: new AssetLibrary(HoldScene.FixtureRoot, new RecordingLog()), preferences: preferences);
    }

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public LanguageAutoDetection Detection { get; private set; } = null!;

    public LanguageMenu Menu { get; private set; } = null!;

    public SceneObject TitleBox { get; private set; } = null!;

    public SceneObject ChoiceBox { get; private set; } = null!;

    public RichTextLabel Sound { get; private set; } = null!;

    public RichTextLabel Tap { get; private set; } = null!;

    public TextLabel Question { get; private set; } = null!;

    public TextLabel DetectedLabel { get; private set; } = null!;

    public StartChooseLanguageButton DetectedButton { get; private set; } = null!;

    public StartChooseLanguageButton EnglishButton { get; private set; } = null!;

    public levelFadeIn Fade { get; private set; } = null!;

    /// <summary>Builds the title for a device whose system language is <paramref name="systemLanguage"/> and steps its first frame.</summary>
    public static TitleScene Start(string systemLanguage, IPreferenceStore? preferences = null)
    {
        var scene = new TitleScene(preferences);
        scene.Host.Platform.SystemLanguage = systemLanguage;
        scene.World.Build(scene.Build);
        scene.Host.Step();
        return scene;
    }

    public void Click(Vector2 at)
    {
        Host.Pointer.PressAt(at);
        Host.Pointer.Release();
    }

    /// <summary>Steps until the fade has covered the screen and the title replaced the choice box.</summary>
    public void WaitForTitle() => Host.StepUntil(() => TitleBox.ActiveSelf, 60, "the title box after the fade");

    private void Build()
    {
        var camera = World.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().IsMain = true;
        var square = World.CreateObject("FadeSquare", camera);
        square.AddComponent<SpriteRenderer>();
        Fade = camera.AddComponent<levelFadeIn>();
        Fade.fadeSquare = square;
        Detection = camera.AddComponent<LanguageAutoDetection>();

        TitleBox = World.CreateObject("TitleBox");
        Sound = World.CreateObject("Sound", TitleBox).AddComponent<RichTextLabel>();
        Sound.Text = "Best played with sound";
        Tap = World.CreateObject("Tap", TitleBox).AddComponent<RichTextLabel>();
        Tap.Text = "Click to continue";
        ChoiceBox = World.CreateObject("ChoiceBox");
        Question = World.CreateObject("Question", ChoiceBox).AddComponent<TextLabel>();
        DetectedButton = ChoiceButton("Detected", StartChooseLanguageButton.DetectedType, DetectedButtonAt, pressed: true);
        EnglishButton = ChoiceButton("English", StartChooseLanguageButton.EnglishType, EnglishButtonAt, pressed: false);
        DetectedLabel = World.CreateObject("Label", DetectedButton.SceneObject).AddComponent<TextLabel>();

        Menu = World.CreateObject("MenuController").AddComponent<LanguageMenu>();
        Detection.titleBox = TitleBox;
        Detection.languageChoiceBox = ChoiceBox;
        Detection.languageMenu = Menu;
        Detection.choiceText = Question;
        Detection.languageButtonLabel = DetectedLabel;
        Detection.soundTextRich = Sound;
        Detection.tapTextRich = Tap;
        Detection.buttons = [DetectedButton, EnglishButton];
    }

    private StartChooseLanguageButton ChoiceButton(string name, int type, Vector2 at, bool pressed)
    {
        var o = World.CreateObject(name, ChoiceBox);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<CircleCollider2D>().Radius = 1f;
        var button = o.AddComponent<StartChooseLanguageButton>();
        button.type = type;
        button.pressed = pressed;
        button.back = World.CreateObject("Back", o);
        return button;
    }
}
