using Engine;
using Game.Modes;
using Game.Puzzle;
using Game.Tests.Puzzle;

namespace Game.Tests.Modes;

/// <summary>
/// A level built in code with one goal part and the expert-mode object: "Expert" holds the counter (its
/// icon clip, the playback controller and the counter behaviour), the counter's text and icon, and the
/// prize icon under a holder whose animator starts switched off. Moves are set on the progress sum
/// directly; the goal part's progress is moved to solve the level.
/// </summary>
internal sealed class ExpertLevel
{
    public const string Key = "ExpertTestCompleted";

    private ExpertLevel(LevelFixture level) => Level = level;

    public LevelFixture Level { get; }

    public HeadlessHost Host => Level.Host;

    public ExpertMode Counter { get; private set; } = null!;

    public swipeObjectAnimation Goal { get; private set; } = null!;

    public TextLabel Text => Counter.counterText!.GetComponent<TextLabel>()!;

    public SpriteRenderer Icon => Counter.icon!.GetComponent<SpriteRenderer>()!;

    public SpriteRenderer Prize => Counter.endIcon!.GetComponent<SpriteRenderer>()!;

    public Animator PrizeAnimation => Counter.endIcon!.Parent!.GetComponent<Animator>()!;

    public OneFramePlaybackController Playback => Counter.playbackScript!;

    public int Moves
    {
        get => Level.Progress.moves;
        set => Level.Progress.moves = value;
    }

    public static ExpertLevel Create(int gold, int silver, bool expertOn = true, Action<LevelFixture>? configure = null)
    {
        ExpertLevel made = null!;
        var level = LevelFixture.Create([], l =>
        {
            made = new ExpertLevel(l);
            l.Host.Preferences.SetInt(Game.Core.PrefKeys.ExpertMode, expertOn ? 1 : 0);
            l.Completion.progressTreshold = 1;
            l.Completion.progressKeyName = Key;
            made.Goal = LevelFixture.ScrubbedItem(l.World, "Goal");
            made.Goal.isGoal = true;
            // Off stage: a whole goal value of 0, so the unsolved picture counts as at rest.
            made.Goal.animationProgress = 0f;
            made.Counter = MakeCounter(l.World, gold, silver);
            configure?.Invoke(l);
        });
        made.Host.Step();
        return made;
    }

    /// <summary>Brings the goal part to its goal pose and steps until the level reports completion.</summary>
    public void Solve()
    {
        Goal.animationProgress = 0.5f;
        Host.StepUntil(() => Level.Completion.levelCompleted, 10, "the level to complete");
        Host.Step();
    }

    /// <summary>Counts moves one tick at a time, as the controls do.</summary>
    public void MakeMoves(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Moves++;
            Host.Step();
        }
    }

    /// <summary>Steps until the counter's icon clip has come to rest.</summary>
    public void SettleIcon() => Host.StepUntil(() => Playback.oneFramePlayback, 120, "the counter icon to rest");

    private static ExpertMode MakeCounter(GameWorld world, int gold, int silver)
    {
        var expert = world.CreateObject("Expert");
        var counterObject = world.CreateObject("Counter", expert);
        var animator = counterObject.AddComponent<Animator>();
        animator.Speed = 0f;
        // Hidden at 0, at rest at 0.5 and 1: the badge's own scale, so the counter's place is left alone.
        animator.States.Add(new AnimatorState
        {
            Name = "Icon",
            Clip = new AnimationClip("Icon", 1f, false,
                [new AnimationCurve("Icon", CurveProperty.Parse("scale.x"), CurveInterpolation.Linear, [new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(0.75f, 1.3f), new Keyframe(1f, 1f)])]),
        });
        counterObject.AddComponent<OneFramePlaybackController>();
        counterObject.AddComponent<CircleCollider2D>().Radius = 1f;
        var counter = counterObject.AddComponent<ExpertMode>();
        counter.goldMoves = gold;
        counter.silverMoves = silver;
        counter.counterText = world.CreateObject("Text", counterObject);
        counter.counterText.AddComponent<MeshRenderer>();
        counter.counterText.AddComponent<TextLabel>();
        counter.icon = world.CreateObject("Icon", counterObject);
        counter.icon.AddComponent<SpriteRenderer>();
        var holder = world.CreateObject("PrizeHolder", counterObject);
        var grow = holder.AddComponent<Animator>();
        grow.Enabled = false;
        counter.endIcon = world.CreateObject("Prize", holder);
        counter.endIcon.AddComponent<SpriteRenderer>();
        counter.endIcon.SetActive(false);
        return counter;
    }
}
