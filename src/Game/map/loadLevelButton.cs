using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// The one component that moves the player between scenes. On a map it is a level button: a tap (a release
/// after less than <see cref="clickTreshold"/> of vertical pointer travel) loads <see cref="levelName"/>. In a
/// level it is the continue button that returns to the map (<see cref="setMapStartPoint"/>), announcing the
/// path to reveal (<see cref="showPath"/>), or that goes through a quote scene to a new map
/// (<see cref="quote"/>); it also leaves the level on Escape. Behind a quote screen it loads the map the
/// quote introduces. Before each load it writes the navigation keys the next scene reads at its start, raises
/// the scene cover and loads once the cover is fully opaque. It shows its level's solved state from
/// <see cref="prefKey"/> and <see cref="secondEndPrefKey"/>.
/// </summary>
public sealed partial class loadLevelButton : Behaviour
{

    /// <summary>Above this blur strength the level text covers the scene and taps do nothing.</summary>
    private const float OverlayBlurLimit = 20f;

    // Scenes may set fadeSquare, avoidDrag, loadFromStart and cameraScript; nothing reads them (the cover
    // is always the scene fade's own square).
    public SceneObject? fadeSquare;
    public SceneObject? startState;
    public SceneObject? endState;
    public SceneObject? secondEndState;
    public bool levelCompleted;
    public bool secondEndCompleted;
    public bool avoidDrag;
    public bool showPath;
    public bool moveMapOnStart;
    public bool setMapStartPoint;
    public string currentMap = "";
    public string pathName = "";
    public string secondPathName = "";
    public string levelName = "";
    public float clickTreshold = 0.2f;
    public bool loadFromStart = true;
    public int startProgress;
    public Vector3 mouseStartPos;
    public Vector3 camMouseDownPos;
    public Vector3 difference;
    public float mouseOffset;
    public bool mouseDown;
    public MapCameraController? cameraScript;
    public float mapStartPoint;
    public float mapEndPoint;
    public bool loadScane;
    public string prefKey = "";
    public string secondEndPrefKey = "";
    public string setPrefKey = "";
    public bool quote;
    public IMenu? menuController;
    public string[] mapKeys = [];
    public LocalizationBehaviour? localizationBehaviour;
    public Renderer? fadeSquareRenderer;
    public IStoryBookPager? hiddenStoryBehaviour;
    public bool escDisabled;
    public levelComplitedIndication? levelComplitedIndication;

    protected override void OnStart()
    {
        fadeSquareRenderer = SceneFade?.fadeSquare?.GetComponent<Renderer>();
        hiddenStoryBehaviour = World.FindFirst<IStoryBookPager>();
        menuController = World.FindFirst<IMenu>();
        if (menuController is not null) mapKeys = [.. menuController.mapKeys];
        CompletedStateUpdate();
        localizationBehaviour = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
        levelComplitedIndication = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
    }

    /// <summary>
    /// Re-reads the completion keys and shows the state objects that match: the start state while unsolved,
    /// the end state when solved through the first end, the second end state through the second. Called at
    /// start, and by map set-up scripts after they change <see cref="levelCompleted"/>.
    /// </summary>
    public void CompletedStateUpdate()
    {
        var prefs = World.Preferences;
        if (prefKey != "") levelCompleted = prefs.GetInt(prefKey) > 0;
        if (secondEndPrefKey != "") secondEndCompleted = prefs.GetInt(secondEndPrefKey) > 0;
        if (secondEndState is not null)
        {
            endState?.SetActive(levelCompleted && !secondEndCompleted);
            secondEndState.SetActive(levelCompleted && secondEndCompleted);
        }
        else endState?.SetActive(levelCompleted);
        startState?.SetActive(!levelCompleted);
    }

    /// <summary>
    /// The tap test the button and its quote screen share: the pointer travelled less than
    /// <see cref="clickTreshold"/> up or down the screen since the press.
    /// </summary>
    public bool IsTap() => MathF.Abs(mouseOffset) < clickTreshold;

    protected override void OnPointerPress() => mouseDown = true;

    protected override void OnPointerDrag() => mouseDown = true;

    protected override void OnPointerRelease()
    {
        mouseDown = false;
        // A press that began before Escape started the load must not start it again: the second start would
        // find the path already announced and clear "changePathBool".
        if (!loadScane && levelName != "" && IsTap() && !LevelTextUp()) SetLoading();
    }

    protected override void OnLateTick()
    {
        if (Input.EscapeWentDown) OnEscape();
        if (loadScane) TryCompleteLoad();
        PointerTravel.Track(Pointer, ref mouseStartPos, ref camMouseDownPos, ref difference, ref mouseOffset);
    }

    private bool LevelTextUp() => localizationBehaviour?.blurCamScrpt is { } blur && blur.Strength > OverlayBlurLimit;

    private levelFadeIn? SceneFade => World.MainCameraObject?.GetComponent<levelFadeIn>();

    private Collider2D? MenuOpenButtonCollider => World.Find(MenuPaths.OpenButton)?.GetComponent<Collider2D>();

    private void SetOwnCollider(bool enabled)
    {
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
    }
}
