using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>
/// A level built in code: a main camera carrying the progress sum, the completion detector, a bloom
/// effect and an audio source, and stacks of items. Each item slides its x from −10 to 10 over its
/// clip, so its pose shows its progress. Stacks sit 8 units apart on the y axis, each with a circular
/// collider around its pivot.
/// </summary>
internal sealed class LevelFixture
{
    public const float StackRadius = 3.5f;
    public const float GripDistance = 2.5f;

    public HeadlessHost Host { get; } = new();

    public SceneObject CameraObject { get; private set; } = null!;

    public LevelMainProgress Progress { get; private set; } = null!;

    public levelComplitedIndication Completion { get; private set; } = null!;

    public BloomEffect Bloom { get; private set; } = null!;

    public List<SwipeStackNewBehaviour> Stacks { get; } = [];

    public GameWorld World => Host.World;

    /// <summary>Builds the level; <paramref name="configure"/> runs inside the build, before anything starts.</summary>
    public static LevelFixture Create(int[] itemsPerStack, Action<LevelFixture>? configure = null)
    {
        var level = new LevelFixture();
        level.World.Build(() =>
        {
            level.MakeCamera();
            for (var i = 0; i < itemsPerStack.Length; i++) level.AddStack(itemsPerStack[i], new Vector2(0f, -8f * i));
            configure?.Invoke(level);
        });
        return level;
    }

    public swipeObjectAnimation Item(int stack, int index) => Stacks[stack].items[index].GetComponent<swipeObjectAnimation>()!;

    public Vector2 Pivot(int stack) => Stacks[stack].colliderPivot;

    /// <summary>Presses on the stack, turns it (positive degrees clockwise), holds one frame so the last turn is applied, and releases.</summary>
    public void Turn(int stack, float degrees, int frames)
    {
        Grab(stack);
        Host.Pointer.DragAlongArc(Pivot(stack), degrees, frames);
        Host.Step();
        Host.Pointer.Release();
    }

    /// <summary>Presses on the stack straight above its pivot.</summary>
    public void Grab(int stack) => Host.Pointer.PressAt(Pivot(stack) + new Vector2(0f, GripDistance));

    /// <summary>Turns a held stack further and holds one frame so the turn is applied.</summary>
    public void TurnHeld(int stack, float degrees, int frames)
    {
        Host.Pointer.DragAlongArc(Pivot(stack), degrees, frames);
        Host.Step();
    }

    /// <summary>Steps until no item of any stack glides any more.</summary>
    public void Settle(int maxFrames = 120) =>
        Host.StepUntil(() => Stacks.All(s => s.items.All(i => i.GetComponent<swipeObjectAnimation>()!.oneFramePlayback)), maxFrames, "the stacks to settle");

    private void MakeCamera()
    {
        CameraObject = World.CreateObject("Main Camera");
        CameraObject.Transform.LocalPosition = new Vector3(0f, -4f, -10f);
        var camera = CameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 12f;
        Progress = CameraObject.AddComponent<LevelMainProgress>();
        Completion = CameraObject.AddComponent<levelComplitedIndication>();
        Bloom = CameraObject.AddComponent<BloomEffect>();
        Bloom.Threshold = Completion.bloomTreshold;
        CameraObject.AddComponent<AudioSource>();
    }

    private void AddStack(int itemCount, Vector2 pivot)
    {
        var o = World.CreateObject($"Stack{Stacks.Count}");
        o.Transform.LocalPosition = new Vector3(pivot, 0f);
        o.AddComponent<CircleCollider2D>().Radius = StackRadius;
        var stack = o.AddComponent<SwipeStackNewBehaviour>();
        stack.colliderPivot = pivot;
        for (var i = 0; i < itemCount; i++) stack.items.Add(ScrubbedItem(World, $"Item{i}", o).SceneObject);
        Stacks.Add(stack);
    }

    /// <summary>An object whose one animator state "Slide" moves its x from −10 to 10, with a scrubbed part on it.</summary>
    public static swipeObjectAnimation ScrubbedItem(GameWorld world, string name, SceneObject? parent = null, params string[] extraStates)
    {
        var o = world.CreateObject(name, parent);
        var animator = o.AddComponent<Animator>();
        foreach (var state in (string[])["Slide", .. extraStates])
            animator.States.Add(new AnimatorState { Name = state, Clip = SlideClip(state) });
        return o.AddComponent<swipeObjectAnimation>();
    }

    public static AnimationClip SlideClip(string name) =>
        new(name, 1f, false, [new AnimationCurve("", CurveProperty.Parse("position.x"), CurveInterpolation.Linear, [new Keyframe(0f, -10f), new Keyframe(1f, 10f)])]);
}
