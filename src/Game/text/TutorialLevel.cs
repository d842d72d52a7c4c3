using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Text;

/// <summary>
/// The tutorial scene's main camera script: the swipe is taught with a progress line of five steps. The
/// line fades in after half a second and the hint arrows start after two and a half; a step made pauses
/// the hint, and five seconds without one plays it again. When the line is let go on its last step the
/// tutorial ends: the line fades, and a second later the English text plays its closing part. Escape
/// fades to black and returns to the title, except while the menu is open: there Escape is the menu's.
/// </summary>
public sealed class TutorialLevel : Behaviour
{
    public const string PauseParameter = "pause";
    public const string EndReachedParameter = "endReached";
    public const string LevelTextName = "TutorialText";
    public const string HideSquareName = "Arrows/HideSquare";
    private const int LastStep = 5;

    public float globalLevelProgress;
    public SceneObject? arrows;
    public SceneObject? line;
    public SceneObject? hideSquare;
    public SceneObject? levelText;
    public float backAnimStartProgress = 0.5f;
    // Scene data may set the fields marked below; nothing here reads them.
    public AudioClipAsset? gong; // not read
    public bool firstProgress; // not read
    public float swipelessTimer; // not read
    public float noProgressTimer;
    public float uselessMaxTime = 5f;
    public float mDownLineProgress;
    public float lastLineSwipe; // not read
    public bool invertArrowsPlayed; // not read
    public float PlayInvertArrows = 2f; // not read
    public bool levelCompleted; // not read
    public bool endReached;
    public bool arrowsInverted; // not read
    public bool rewind;
    public bool stopUselessTimer;
    public float pauseBeforeEndTimer;
    public float pauseBeforeEnd = 1f;
    public bool pauseBeforeEndTimerStop;
    public string titleSceneName = SceneNames.Title;
    public float arrowsAnimSpeed = 0.7f;
    public float arrowsStartPause = 2.5f;
    public IFade? arrowsFACS;
    public Animator? arrowsAnimator;
    public bool loadScane;
    public Renderer? fadeSquareRenderer;

    private swipeProgressLine? _line;
    private IFade? _lineFade;
    private LevelMainProgress? _progress;
    private bool _fadeStarted;
    private IMenu? _menu;

    protected override void OnStart()
    {
        arrowsAnimator = arrows?.GetComponent<Animator>();
        arrowsFACS = arrows?.GetComponent<IFade>();
        if (arrowsAnimator is not null) arrowsAnimator.Speed = arrowsAnimSpeed;
        _line = line?.GetComponent<swipeProgressLine>();
        _lineFade = line?.GetComponent<IFade>();
        _progress = GetComponent<LevelMainProgress>();
        levelText = World.Find(LevelTextName);
        hideSquare = World.Find(HideSquareName);
        fadeSquareRenderer = GetComponent<levelFadeIn>()?.fadeSquare?.GetComponent<Renderer>();
        _menu = World.FindFirst<IMenu>();
        Invoke(nameof(ShowLine), 0.5f);
        Invoke(nameof(ShowArrows), arrowsStartPause);
    }

    protected override void OnTick()
    {
        globalLevelProgress = _progress?.levelProgress ?? 0f;
        if (rewind) Rewind();
        TrackSteps();
        if (endReached) EndSteps();
        if (!stopUselessTimer)
        {
            noProgressTimer += Time.DeltaTime;
            if (noProgressTimer > uselessMaxTime && !endReached) SetArrowsPaused(false);
        }
    }

    protected override void OnLateTick()
    {
        if (Input.EscapeWentDown && !_fadeStarted && _menu is not { isOpen: true } && GetComponent<levelFadeIn>() is { } fade)
        {
            _fadeStarted = true;
            fade.isActive = true;
        }
        if (loadScane || fadeSquareRenderer is null || fadeSquareRenderer.Material.Color.A != 1f || !_fadeStarted) return;
        loadScane = true;
        World.LoadScene(titleSceneName);
    }

    /// <summary>Fades the progress line in.</summary>
    public void ShowLine()
    {
        if (_lineFade is not null) _lineFade.isActive = true;
    }

    /// <summary>Starts the hint: the arrows play.</summary>
    public void ShowArrows() => SetArrowsPaused(false);

    /// <summary>Pauses a playing hint or plays a paused one (for the arrows' own animation).</summary>
    public void blinkArrows()
    {
        if (arrowsAnimator is not null) arrowsAnimator.SetBool(PauseParameter, !arrowsAnimator.GetBool(PauseParameter));
    }

    /// <summary>Fades the line out while the scene's animation runs the picture back.</summary>
    public void rewindLevel()
    {
        if (_lineFade is not null) _lineFade.isActive = false;
    }

    private void SetArrowsPaused(bool paused) => arrowsAnimator?.SetBool(PauseParameter, paused);

    // The scene's animation runs the line back one step a second; the background follows it backwards.
    private void Rewind()
    {
        if (_lineFade is not null) _lineFade.isActive = false;
        if (_line is null) return;
        _line.progress -= Time.DeltaTime;
        var s = backAnimStartProgress - (4f - _line.progress);
        if (s > 1f) backAnimStartProgress = 0f;
        else if (s < 0f) backAnimStartProgress = 1f;
        if (_line.background?.GetComponent<swipeObjectAnimation>() is { } background) background.animationProgress = s;
    }

    private void TrackSteps()
    {
        if (_line is null) return;
        if (Pointer.WentDown) mDownLineProgress = _line.progress;
        if (!Pointer.WentUp) return;
        var step = Round(_line.progress);
        if (step == LastStep) endReached = true;
        else if (!endReached && step != Round(mDownLineProgress))
        {
            noProgressTimer = 0f;
            SetArrowsPaused(true);
        }
    }

    private void EndSteps()
    {
        stopUselessTimer = true;
        noProgressTimer = 0f;
        SetArrowsPaused(true);
        if (_lineFade is not null) _lineFade.isActive = false;
        if (_line?.background?.GetComponent<AudioSource>() is { } sound) sound.Mute = true;
        if (pauseBeforeEndTimerStop) return;
        pauseBeforeEndTimer += Time.DeltaTime;
        if (pauseBeforeEndTimer < pauseBeforeEnd) return;
        if (levelText?.GetComponent<Animator>() is { } textAnimator)
        {
            textAnimator.SetBool(EndReachedParameter, true);
            textAnimator.Speed = 1f;
        }
        if (levelText?.GetComponent<TextAnimation>() is { } textAnimation) textAnimation.Enabled = false;
        pauseBeforeEndTimerStop = true;
    }

    private static int Round(float progress) => (int)MathF.Round(progress, MidpointRounding.ToEven);
}
