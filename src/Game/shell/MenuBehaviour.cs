using System.Numerics;
using Engine;
using Game.Core;
using Game.Modes;
using Game.Platform;
using Game.Text;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The persistent in-game menu on the object "MenuController", and the shell's hub for what every scene
/// needs: it classifies each loaded scene into <see cref="sceneType"/>, fixes the frame rate, counts and
/// stores the total play time, gives the shared click feedback, opens and closes the panel (parked at
/// x = −17, shown at x = 0), and switches the scene's colliders off and back on around modal overlays.
/// </summary>
public sealed partial class MenuBehaviour : Behaviour
{
    /// <summary>The panel container's x while it is parked off-screen; it is shown at x = 0.</summary>
    public const float ParkedX = -17f;

    /// <summary>Play time is written to storage after this many seconds (and at quit).</summary>
    public const float SaveInterval = 100f;

    private const int FrameRate = 30;

    public string sceneType = SceneTypes.Other;
    public float gameTime;
    public float saveTimer;
    public SceneObject?[] fadeObjects = [];
    public float fadeSpeed = 0.5f;
    public List<Collider2D?> levelColliders = [];
    public SceneObject? menuContainer;
    public SceneObject? menuBack;
    public SceneObject? openButton;
    public SceneObject? closeButton;
    public SceneObject? newGameDialogBox;
    // Scenes may set gamePaused and HSButton; the menu itself reads neither.
    public bool gamePaused;
    public SceneObject? suspendedModeDialogBox;
    public SceneObject? HSButton;
    public SceneObject? HSBackButton;
    // Scenes may name the story book and its page texts here; the menu reaches the book through the world.
    public IStoryBook? hiddenStoryScript;
    public string? action;
    public SceneObject? mapButton;
    public SceneObject? restartLevelButton;
    public SceneObject? languageMenuBox;
    public LanguageMenu? languageMenu;
    public localizationArea? localizationAreaScript;
    public LocalizationTutorial? localizationTutorial;
    public IStoryPageTexts? hsLocalizationBehaviourScript;
    public Collider2D? collidersMask;
    public string[] mapKeys = [];
    public AudioClipAsset? singleButtonSound;
    public float buttonSoundVol = 0.4f;
    public FadeAndColliderSwitch? openButtonFACSwitch;
    public FadeAndColliderSwitch? closeButtonFACSwitch;
    public FadeAndColliderSwitch? mapButtonFACSwitch;
    public FadeAndColliderSwitch? restartLevelButtonFACSwitch;
    public int garbageCollectorInterval;
    public AspectRatioAndSize? aspectRatioAndSize;
    public ExpertModeMenuButton? expertModeMenuButton;
    public bool isOpen;
    public SceneObject? exitGameBox;
    public ExitGameBox? exitGameBoxScript;
    public ColorBlindModeMenuButton? colorBlindModeMenuButton;

    private bool _welcomeBack;

    protected override void OnWake()
    {
        // The engine routes a single pointer, so multi-touch is off already.
        World.Clock.TargetFrameRate = FrameRate;
        ReportActivation();
    }

    protected override void OnEnabled() => World.SceneLoaded += OnSceneLoaded;

    protected override void OnDisabled() => World.SceneLoaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        var prefs = World.Preferences;
        colorBlindModeMenuButton = World.FindFirst<ColorBlindModeMenuButton>();
        // The first scene was announced before the toggle was known: it is recoloured like any later one.
        if (colorBlindModeMenuButton && sceneType is SceneTypes.Map or SceneTypes.Level) colorBlindModeMenuButton!.newSceneLoaded = true;
        if (languageMenuBox?.GetComponent<LanguageMenu>() is { } menu) languageMenu = menu;
        if (prefs.GetString(PrefKeys.CurrentMap) == "") prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        if (exitGameBox)
        {
            exitGameBox!.SetActive(false);
            exitGameBox.SetActive(true);
            exitGameBoxScript = exitGameBox.GetComponent<ExitGameBox>();
        }
        MoveContainer(ParkedX);
        if (newGameDialogBox) newGameDialogBox!.SetActive(true);
        garbageCollectorInterval = World.Clock.TargetFrameRate;
        openButtonFACSwitch = FadeOf(openButton);
        closeButtonFACSwitch = FadeOf(closeButton);
        mapButtonFACSwitch = FadeOf(mapButton);
        restartLevelButtonFACSwitch = FadeOf(restartLevelButton);
        gameTime = prefs.HasKey(PrefKeys.GameTime) ? prefs.GetFloat(PrefKeys.GameTime) : 0f;
        if (menuBack) menuBack!.SetActive(true);
        foreach (var entry in fadeObjects)
            if (FadeOf(entry) is { } fade) fade.speed = fadeSpeed;
        // The master key's word counts as found and read from the first run on.
        prefs.SetInt(PrefKeys.HSBonusMasterKeyFoundState, 1);
        prefs.SetInt(PrefKeys.HSBonusMasterKeyIsRead, 1);
        _welcomeBack = ReturningPlayer.CheckIn(prefs, World.Platform.Today);
        prefs.Save();
    }

    protected override void OnTick()
    {
        CollectYoungMemory();
        CountPlayTime();
        // A tick after the start, so the dialog's own fade has started and fades in from hidden.
        if (_welcomeBack)
        {
            _welcomeBack = false;
            showAfterPauseScreen();
        }
        if (action == MenuActions.Opening && AlphaOf(openButtonFACSwitch) == 0f)
        {
            if (closeButtonFACSwitch) closeButtonFACSwitch!.isActive = true;
            isOpen = true;
            action = MenuActions.Idle;
        }
        else if (action == MenuActions.Closing && AlphaOf(restartLevelButtonFACSwitch) == 0f)
        {
            if (ContainerAt(0f)) MoveContainer(ParkedX);
            if (openButtonFACSwitch) openButtonFACSwitch!.isActive = true;
            isOpen = false;
            action = MenuActions.Idle;
        }
    }

    /// <summary>Keeps the panel in view on scrolling scenes: the menu sits at the main camera's x and y.</summary>
    protected override void OnLateTick()
    {
        if (World.MainCamera is not { } camera) return;
        var at = camera.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, 0f);
    }

    protected override void OnApplicationQuit()
    {
        ReturningPlayer.CheckIn(World.Preferences, World.Platform.Today);
        StorePlayTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ReportActivation();
    }

    private void ReportActivation()
    {
        var events = AppEvents.Of(World);
        if (events.IsInitialized) events.ActivateApp();
        else events.Initialize(events.ActivateApp);
    }

    private static FadeAndColliderSwitch? FadeOf(SceneObject? o) => o ? o!.GetComponent<FadeAndColliderSwitch>() : null;

    /// <summary>The alpha a fade has reached; an absent fade counts as faded out, so the panel never waits on it.</summary>
    private static float AlphaOf(FadeAndColliderSwitch? fade) => fade ? fade!.currentAlpha : 0f;
}
