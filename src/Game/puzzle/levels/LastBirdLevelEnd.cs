using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;
using Game.Text;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The ending of the last level. Once the level is solved a completion circle and a gradient appear;
/// pressing the circle starts the final sequence (the bird fades out wing first, head last, while its text
/// plays and the ending music takes over), which the scene's final animation drives through the driven
/// fields and ends by loading the end titles. A replay after the end from another map than the university,
/// or any replay from the park, returns to the park map instead. Escape goes back where the level was
/// entered from.
/// </summary>
public sealed partial class LastBirdLevelEnd : Behaviour
{
    public SceneObject? completeCircle;
    public SceneObject? gradient;
    public SceneObject? buttonFade;
    public float textProgress = 4f;
    public float textAnimationProgress = 1f;
    public Animator? textAnimator;
    public TextAnimation? textAnimScript;
    public bool animate;
    public SceneObject? wingPart;
    public SceneObject? tailPart;
    public SceneObject? headPart;
    public Animator? wingAnim;
    public Animator? tailAnim;
    public Animator? bodyAnim;
    public Animator? headAnim;
    public SceneObject?[] bodyParts = [];
    public SceneObject? textContainer;
    public float textPos;
    public Vector3 textOrigPos;
    public SceneObject?[] wordParts = [];
    public float wordAlpha = 1f;
    public Animator? finalAnimator;
    public float bloomThreshold = 1f;
    public bool levelCompleted;
    // Scenes may set bloomAnimCount, playBloom, mapName and hsCameraController; nothing reads them (the
    // park map's name is fixed, and the story book is found by name).
    public int bloomAnimCount = 4;
    public bool playBloom;
    public Animator? birdAnim;
    public bool startBirdAnim;
    public bool loadTitles;
    public string titlesScaneName = SceneNames.EndTitles;
    public bool loadMap;
    public string mapName = SceneNames.ParkMap;
    public float UniversityMapStartPoint;
    public SceneObject? hsCameraController;
    public MusicBehaviour? globalMusicScript;
    public MusicBehaviour? localMusicScript;
    public MenuBehaviour? menuBehaviour;
    public IStoryBook? hiddenStoryBehaviour;
    public SceneObject? expertModeEndIcon;
    public levelComplitedIndication? levelCompIndication;
    public Renderer? fadeSquareRenderer;
    public bool onEsc;
    public string prevScene = "";

    private const string StoryBookName = "HiddenStory";

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<MenuBehaviour>();
        hiddenStoryBehaviour = World.Find(StoryBookName)?.GetComponent<IStoryBook>();
        globalMusicScript = BackgroundMusic.Of(World);
        if (textContainer is not null) textOrigPos = textContainer.Transform.LocalPosition;
        levelCompIndication = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        if (levelCompIndication is not null)
            levelCompIndication.mapStartPoint = World.Preferences.GetString(PrefKeys.CurrentMap) == SceneNames.UniversityMap ? UniversityMapStartPoint : 0f;
        hiddenStoryBehaviour?.InstantMove(1);
        fadeSquareRenderer = SceneFade?.fadeSquare?.GetComponent<Renderer>();
    }

    /// <summary>
    /// The replay rule: after the end, a replay entered from any map but the university returns to the park,
    /// and so does any replay entered from the park.
    /// </summary>
    public bool ReturnsToPark
    {
        get
        {
            var prefs = World.Preferences;
            var map = prefs.GetString(PrefKeys.CurrentMap);
            return (prefs.GetInt(PrefKeys.EndReached) == 1 && map != SceneNames.UniversityMap) || map == SceneNames.ParkMap;
        }
    }

    protected override void OnTick()
    {
        if (levelCompIndication is { levelCompleted: true } && !levelCompleted)
        {
            levelCompleted = true;
            Switch(completeCircle, true);
            Switch(gradient, true);
        }
        if (Input.EscapeWentDown && !onEsc && CoverAlpha != 1f && menuBehaviour is not { isOpen: true } && hiddenStoryBehaviour is not { isOpen: true })
            if (!StartGoingBack()) return;
        if (onEsc && CoverAlpha == 1f)
        {
            World.LoadScene(prevScene);
            onEsc = false;
        }
        if (loadMap && CoverAlpha == 1f)
        {
            ReturnToPark();
            return;
        }
        if (ReturnsToPark) return;
        if (loadTitles)
        {
            World.Preferences.Save();
            Switch(buttonFade, false);
            World.LoadScene(titlesScaneName);
        }
        ShowDrivenValues();
        if (animate) PlayEnding();
    }

    protected override void OnPointerPress()
    {
        if (ReturnsToPark)
        {
            if (SceneFade is { } fade) fade.isActive = true;
            loadMap = true;
            return;
        }
        if (menuBehaviour?.localizationAreaScript?.GetComponent<Collider2D>() is { } textArea) textArea.Enabled = false;
        if (CameraAnimator is { } cameraAnimator) cameraAnimator.Play(cameraAnimator.CurrentStateHash, 0);
        animate = true;
        Switch(completeCircle, false);
        Switch(expertModeEndIcon, false);
        Switch(buttonFade, true);
        if (World.Preferences.GetInt(PrefKeys.SoundEnabled) != 1) return;
        globalMusicScript?.Mute(true, 0.005f, 0f);
        localMusicScript?.PlayMusic();
    }

    private levelFadeIn? SceneFade => World.MainCameraObject?.GetComponent<levelFadeIn>();

    private Animator? CameraAnimator => World.MainCameraObject?.GetComponent<Animator>();

    private float CoverAlpha => fadeSquareRenderer?.Material.Color.A ?? 0f;

    private static void Switch(SceneObject? o, bool on)
    {
        if (o?.GetComponent<FadeAndColliderSwitch>() is { } fade) fade.isActive = on;
    }
}
