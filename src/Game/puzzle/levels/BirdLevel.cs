using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;
using Game.Story;
using Game.Text;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The first level: four stacks switched on one after another as the picture's progress grows (yellow,
/// green, red, cyan). Entering it makes the park map the player's map; the menu's open button shows only
/// once the level has been solved before. A player whose language is not English and who has not seen it
/// gets the press-and-hold lesson between the first and the second stack. The birds' flight starts when
/// the red stack is first turned.
/// </summary>
public sealed partial class BirdLevel : Behaviour, ILanguageTutorialGate
{
    public float globalLevelProgress;
    // Scenes may set isGlow, glowSpeed, birdsAnim, birdsFlappind and the glow thresholds; nothing reads them.
    public bool isGlow = true;
    public float glowSpeed = 0.03f;
    public SceneObject? birdsAnim;
    public SceneObject? birdsFullAnim;
    public AudioClipAsset? birdsFlappind;
    public bool flappindPlayed;
    public BloomEffect? bloomEffect;
    public float newbloomTreshold;
    public float glowTresholdOn = 0.25f;
    public float glowTresholdShine = 0.15f;
    public float glowTresholdOff = 0.55f;
    public SceneObject? greenSwipeStack;
    public SceneObject? redSwipeStack;
    public SceneObject? yellowSwipeStack;
    public SceneObject? cyanSwipeStack;
    public SceneObject? yellowline;
    public SceneObject? greenline;
    public SceneObject? redline;
    public SceneObject? menuOpenButton;
    public SceneObject? menuController;
    public MenuBehaviour? menuBehaviour;
    public SceneObject? locTutBox;
    public float locTutBoxStartPosX;
    public Renderer? locTutAlphaRefR;
    public bool locTutDisplayed;
    public HiddenStoryLevelWord? birdsWordHSScript;

    /// <summary>How far the hidden word's renderers are raised above the lesson while it is up.</summary>
    private const int TopOrderRaise = 125;

    private LevelMainProgress? _progress;
    private SwipeStackNewBehaviour? _red;
    private Animator? _flight;

    /// <inheritdoc />
    public float LanguageTutorialAlpha => locTutAlphaRefR is { } r ? r.Material.Color.A : 0f;

    protected override void OnStart()
    {
        _flight = birdsFullAnim?.GetComponent<Animator>();
        if (_flight is not null) _flight.Speed = 0f;
        var prefs = World.Preferences;
        if (prefs.GetString(PrefKeys.CurrentMap) == "") prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        prefs.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
        prefs.Save();
        if (World.Find("HiddenStory") is not null) World.FindFirst<IStoryBookPager>()?.NewMapReached();
        menuOpenButton = World.Find(MenuPaths.OpenButton);
        if (menuOpenButton?.GetComponent<FadeAndColliderSwitch>() is { } openFade) openFade.isActive = prefs.GetInt(PrefKeys.BirdCompleted) > 0;
        menuController = World.Find(MenuPaths.Root);
        if (menuController is not null) TakeMenu();
        locTutDisplayed = prefs.GetInt(PrefKeys.LocalizationTutorialDisplayed) == 1;
        if (LessonDue)
        {
            if (LevelText is { } text) text.Enabled = false;
            RaiseWord(LessonLayer, TopOrderRaise);
        }
        bloomEffect = World.MainCameraObject?.GetComponent<BloomEffect>();
        newbloomTreshold = glowTresholdOff;
        _progress = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        _red = redSwipeStack?.GetComponent<SwipeStackNewBehaviour>();
    }

    private void TakeMenu()
    {
        menuBehaviour = menuController!.GetComponent<MenuBehaviour>();
        if (TextAreaCollider is { } area) area.Enabled = false;
        if (menuBehaviour?.localizationTutorial is not { } lesson) return;
        locTutBox = lesson.SceneObject;
        locTutBoxStartPosX = locTutBox.Transform.Position.X;
        locTutAlphaRefR = LessonFade?.fadeObjects.Count > 0 ? LessonFade.fadeObjects[0]?.GetComponent<Renderer>() : null;
    }

    protected override void OnTick()
    {
        var p = _progress?.levelProgress ?? 0f;
        globalLevelProgress = p;
        if (Pointer.Held)
        {
            if (IsOn(redSwipeStack) && _red is { } red && MathF.Abs(red.mTotalRotation) > 0.5f && _flight is not null) _flight.Speed = 1f;
            return;
        }
        if (p == 1f && !IsOn(greenSwipeStack)) AfterYellow();
        if (p == 2f)
        {
            SetOn(greenSwipeStack, false);
            if (RenderAlpha(greenline) == 0f)
            {
                if (_red is not null) _red.mTotalRotation = 0f;
                SetOn(redSwipeStack, true);
            }
        }
        if (p == 3f)
        {
            SetOn(redSwipeStack, false);
            if (RenderAlpha(redline) == 0f) SetOn(cyanSwipeStack, true);
        }
        if (p == 4f) SetOn(cyanSwipeStack, false);
    }
}
