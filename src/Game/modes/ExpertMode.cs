using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Modes;

/// <summary>
/// The expert-mode counter of a level: it shows how many moves are left before the current prize is lost,
/// first towards gold, then towards silver, and shows the prize icon when the level is solved in time.
/// The icon's clip (through the own <see cref="OneFramePlaybackController"/>) rests at
/// <see cref="animPoint"/>, pulses from there to 1 and hides at 0. The expert-mode object is this
/// object's parent; the completion detector shows it only in expert mode and decides the prize.
/// </summary>
public sealed class ExpertMode : Behaviour, IExpertMode
{
    int IExpertMode.goldMoves => goldMoves;

    int IExpertMode.silverMoves => silverMoves;

    private const int SmallFontSize = 32;
    private const int LargeFontSize = 40;

    // Counter texts of the values a level can show, made once so a move builds no string.
    private static readonly IReadOnlyList<string> Numbers = [.. Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public int goldMoves;
    public int silverMoves;
    public SceneObject? counterText;
    public TextLabel? counterTextScript;
    public SceneObject? endIcon;
    public SceneObject? icon;
    public SpriteRenderer? iconSR;
    public float animPoint = 0.5f;
    public Color goldColor = Color.Clear;
    public Color silverColor = Color.Clear;
    public Color defaultGoldColor = new(1f, 0.92f, 0.45f, 1f);
    public Color cbGoldColor = new(1f, 0.8f, 0f, 1f);
    public Color defaultSilverColor = new(0.77f, 0.94f, 1f, 1f);
    public Color cbSilverColor = new(0.9f, 0.9f, 1f, 1f);
    public LevelMainProgress? progressScript;
    public levelComplitedIndication? completeScript;
    public Animator? animator;
    public OneFramePlaybackController? playbackScript;
    public bool counterChange;
    public int prevCounter;
    public bool changePrize;
    public bool checkPrize;
    public IMenu? menuBehaviour;
    public ColorBlindModeMenuButton? colorBlindModeMenuButton;
    public IScreenLayout? aspectRatioAndSize;

    private int Moves => progressScript?.moves ?? 0;

    protected override void OnStart()
    {
        goldColor = defaultGoldColor;
        silverColor = defaultSilverColor;
        menuBehaviour = World.FindFirst<IMenu>();
        colorBlindModeMenuButton = World.FindFirst<ColorBlindModeMenuButton>();
        aspectRatioAndSize = World.FindFirst<IScreenLayout>();
        counterTextScript = counterText?.GetComponent<TextLabel>();
        iconSR = icon?.GetComponent<SpriteRenderer>();
        var camera = World.MainCameraObject;
        progressScript = camera?.GetComponent<LevelMainProgress>();
        completeScript = camera?.GetComponent<levelComplitedIndication>();
        if (colorBlindModeMenuButton is { colorBlindMode: true })
        {
            goldColor = cbGoldColor;
            silverColor = cbSilverColor;
        }
        // Switched on in the middle of a level, the counter starts from the moves already made: past the
        // gold limit it counts towards silver in silver.
        Colour(Moves > goldMoves ? silverColor : goldColor);
        if (endIcon is not null)
        {
            endIcon.SetActive(true);
            // The prize icon grows out of nothing when its parent's animation is switched on at the solve.
            if (endIcon.Parent is { } holder) holder.Transform.LocalScale = Vector3.Zero;
        }
        StandUnderStoryButton();
        animator = GetComponent<Animator>();
        playbackScript = GetComponent<OneFramePlaybackController>();
        // Past the silver limit no prize is left to count towards: the badge stays hidden.
        var restAt = Moves > silverMoves ? 0f : animPoint;
        playbackScript?.playPart(restAt, restAt, false, false, 0f, null);
        ShowCount(goldMoves - Moves);
    }

    protected override void OnTick()
    {
        var m = Moves;
        if (m > silverMoves) return;
        counterChange = m != prevCounter;
        if (checkPrize && ProgressIsWhole(out var progress) && progress == Threshold) ShowPrize(m);
        if (changePrize && playbackScript is { animationProgress: 0f } && ProgressIsWhole(out progress) && progress != Threshold) SwitchToSilver(m);
        if (counterChange) CountMove(m);
        prevCounter = m;
    }

    /// <summary>A press on the counter explains expert mode: the box the menu's expert toggle opens.</summary>
    protected override void OnPointerPress()
    {
        if (menuBehaviour is null) return;
        menuBehaviour.SoundHapticFeedback(HapticPatterns.ImpactLight);
        World.FindFirst<ExpertModeMenuButton>()?.aboutExpertModeBox?.showBox();
    }

    /// <summary>Plays the icon's pulse once: from its rest point to the end of its clip.</summary>
    public void PulseIcon() => playbackScript?.playPart(animPoint, 1f, false, false, 0f, null);

    /// <summary>Takes the palette's gold and silver and recolours the icons for the prize now in reach.</summary>
    public void SetColorblindColor(bool colorblindEnabled)
    {
        goldColor = colorblindEnabled ? cbGoldColor : defaultGoldColor;
        silverColor = colorblindEnabled ? cbSilverColor : defaultSilverColor;
        var m = Moves;
        if (iconSR is not null) iconSR.Color = m < goldMoves ? goldColor : silverColor;
        // The prize icon is gold as long as the prize is: up to and including the gold moves.
        if (EndIconRenderer is { } end) end.Color = m <= goldMoves ? goldColor : silverColor;
    }

    /// <summary>Where the menu has a story button, the counter stands below it, a little further on a tablet view.</summary>
    private void StandUnderStoryButton()
    {
        if (aspectRatioAndSize?.hiddenStoryButton is not { } story) return;
        var below = aspectRatioAndSize.tablet ? aspectRatioAndSize.expertMode_4_3_offset : aspectRatioAndSize.expertMode_9_16_offset;
        var at = story.Transform.LocalPosition;
        Transform.Position = new Vector3(at.X, at.Y - below, Transform.Position.Z);
    }

    private float Threshold => completeScript?.progressTreshold ?? float.NaN;

    private SpriteRenderer? EndIconRenderer => endIcon?.GetComponent<SpriteRenderer>();

    private bool ProgressIsWhole(out float progress)
    {
        progress = progressScript?.levelProgress ?? float.NaN;
        return progress == MathF.Round(progress);
    }

    private void ShowPrize(int m)
    {
        if (endIcon?.Parent?.GetComponent<Animator>() is { } prizeAnimation) prizeAnimation.Enabled = true;
        if (m < goldMoves || (m > goldMoves && m < silverMoves)) Hide();
        checkPrize = false;
    }

    private void SwitchToSilver(int m)
    {
        Colour(silverColor);
        ShowCount(silverMoves - m);
        playbackScript?.playPart(0f, animPoint, false, false, 0f, null);
        changePrize = false;
    }

    private void CountMove(int m)
    {
        if (m < goldMoves)
        {
            ShowCount(goldMoves - m);
            checkPrize = true;
            PulseIcon();
        }
        else if (m == goldMoves)
        {
            Hide();
            changePrize = true;
            checkPrize = true;
        }
        else if (m < silverMoves)
        {
            ShowCount(silverMoves - m);
            checkPrize = true;
            PulseIcon();
        }
        else
        {
            // No prize is left to lose: the icon stays hidden.
            Hide();
            checkPrize = true;
        }
    }

    private void Hide() => playbackScript?.playPart(0f, animPoint, true, false, 0f, null);

    private void Colour(Color c)
    {
        if (iconSR is not null) iconSR.Color = c;
        if (EndIconRenderer is { } end) end.Color = c;
    }

    private void ShowCount(int left)
    {
        if (counterTextScript is null) return;
        counterTextScript.Text = left >= 0 && left < Numbers.Count ? Numbers[left] : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        counterTextScript.FontSize = left < 10 ? LargeFontSize : SmallFontSize;
    }
}
