using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;
using Game.Visibility;

namespace Game.Tests.Text;

/// <summary>
/// A scene built in code over the fixtures in Text/Fixtures/Tutorial: a main camera (10 units up and down)
/// with a blur, the language menu, and the text-reveal lesson box standing in view at x 0 with its fade,
/// a 6 × 4 collider, three texts, the eye and its label, and its close button. The lesson is told that
/// its scene was loaded, as the menu does.
/// </summary>
internal sealed class LessonScene
{
    public static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures", "Tutorial");

    private LessonScene() => Host = new HeadlessHost(assets: new AssetLibrary(FixtureRoot, new RecordingLog()));

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public BlurEffect Blur { get; private set; } = null!;

    public LanguageMenu Menu { get; private set; } = null!;

    public LocalizationTutorial Lesson { get; private set; } = null!;

    public FadeAndColliderSwitch LessonFade { get; private set; } = null!;

    public SceneObject Eye => Lesson.eyeIcon!;

    public static LessonScene Create(string language, Action<LessonScene>? configure = null)
    {
        var scene = new LessonScene();
        scene.Host.Preferences.SetString(PrefKeys.Language, language);
        scene.World.Build(() =>
        {
            scene.Build();
            configure?.Invoke(scene);
        });
        scene.Host.Step();
        return scene;
    }

    /// <summary>Presses on the lesson box and holds for the given frames in all.</summary>
    public void HoldLesson(int frames)
    {
        Host.Pointer.PressAt(new Vector2(0f, 0f));
        Host.Step(frames - 1);
    }

    private void Build()
    {
        var camera = World.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.IsMain = true;
        cam.OrthographicSize = 10f;
        Blur = camera.AddComponent<BlurEffect>();
        camera.AddComponent<LevelMainProgress>();

        var menu = World.CreateObject("MenuController");
        Menu = menu.AddComponent<LanguageMenu>();
        var box = World.CreateObject("LocalizationTutorial", menu);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 4f);
        Lesson = box.AddComponent<LocalizationTutorial>();
        Lesson.tapHoldText = Rich(box, "TapHold");
        Lesson.understandText = Rich(box, "Understand");
        Lesson.birdsText = Rich(box, "Birds");
        (Lesson.tapHoldTextKey, Lesson.understandTextKey, Lesson.birdsTextKey) = ("LessonTapHold", "LessonUnderstand", "LessonBirds");
        Lesson.eyeIcon = World.CreateObject("Eye", box);
        Lesson.eyeIcon.AddComponent<SpriteRenderer>();
        Lesson.eyeLabel = World.CreateObject("EyeLabel", box).AddComponent<TextLabel>();
        var close = World.CreateObject("Close", box);
        Lesson.closeButton = close;
        Lesson.closeButtonRefSR = close.AddComponent<SpriteRenderer>();
        Lesson.closeButtonBlackBoxSR = World.CreateObject("BlackBox", box).AddComponent<SpriteRenderer>();
        Lesson.newSceneLoaded = true;
        LessonFade = box.AddComponent<FadeAndColliderSwitch>();
        LessonFade.fadeObjects = [Lesson.tapHoldText.SceneObject];
        Menu.localizationTutorial = Lesson;
    }

    private RichTextLabel Rich(SceneObject parent, string name) => World.CreateObject(name, parent).AddComponent<RichTextLabel>();
}
