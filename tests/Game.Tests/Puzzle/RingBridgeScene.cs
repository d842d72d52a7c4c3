using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>
/// Stacks (from <see cref="LevelFixture"/>, named "Stack0", "Stack1", ...) whose items are named by the stack's
/// letter and their index ("A0" in stack 0, "B0" in stack 1, ...), and one dial right of them: a controller, a
/// circular animation with anchors 0, 0.25, 0.5, 0.75, 1 on anchor 0, a circle collider, and the bridge the
/// caller adds. Every item has a state for each of the <paramref name="clipSuffixes"/> given, and with
/// <paramref name="perStack"/> one for each stack name too ("A0_Stack1_rest"). 12.5 degrees turn one anchor.
/// </summary>
internal sealed class RingBridgeScene<TBridge> where TBridge : Behaviour, new()
{
    public static readonly Vector2 Pivot = new(4.5f, -4f);

    public LevelFixture Level { get; private set; } = null!;

    public TBridge Bridge { get; private set; } = null!;

    public CircularAnimation Dial { get; private set; } = null!;

    public HeadlessHost Host => Level.Host;

    public RingBridgeScene(int[] itemsPerStack, string[] clipSuffixes, bool perStack, Action<TBridge, LevelFixture> configure)
    {
        LevelFixture.Create(itemsPerStack, level =>
        {
            Level = level;
            for (var k = 0; k < level.Stacks.Count; k++)
                for (var i = 0; i < level.Stacks[k].items.Count; i++)
                    Name(level, level.Stacks[k].items[i], $"{(char)('A' + k)}{i}", clipSuffixes, perStack);
            var o = level.World.CreateObject("Bridge");
            o.Transform.LocalPosition = new Vector3(Pivot, 0f);
            o.AddComponent<CircularObjectController>().colliderPivot = new Vector3(Pivot, 0f);
            Dial = DialScene.Turned(o);
            o.AddComponent<CircleCollider2D>().Radius = BridgeScene.DialRadius;
            Bridge = o.AddComponent<TBridge>();
            configure(Bridge, level);
        });
        Host.Step();
    }

    /// <summary>The names of the stacks' current items, in stack order.</summary>
    public string Currents => string.Join(",", Level.Stacks.Select(s => s.currentItem?.Name));

    /// <summary>The clip names of the stacks' current items, in stack order.</summary>
    public string Clips => string.Join(",", Level.Stacks.Select(s => s.currentChildScript?.clipName));

    public swipeObjectAnimation Current(int stack) => Level.Stacks[stack].currentChildScript!;

    public void Turn(float degrees, int frames = 15)
    {
        Host.Pointer.PressAt(Pivot + new Vector2(0f, BridgeScene.GripRadius));
        TurnHeld(degrees, frames);
    }

    public void TurnHeld(float degrees, int frames = 15)
    {
        Host.Pointer.DragAlongArc(Pivot, degrees, frames);
        Host.Step();
    }

    public void ReleaseAndSettle()
    {
        Host.Pointer.Release();
        Host.StepUntil(() => Dial.oneFramePlayback, 120, "the dial to rest");
        Host.Step();
    }

    private static void Name(LevelFixture level, SceneObject item, string name, string[] suffixes, bool perStack)
    {
        item.Name = name;
        var animator = item.GetComponent<Animator>()!;
        foreach (var suffix in suffixes)
            if (perStack)
                foreach (var stack in level.Stacks)
                    Add(animator, $"{name}_{stack.SceneObject.Name}{suffix}");
            else Add(animator, name + suffix);
    }

    private static void Add(Animator animator, string clip) =>
        animator.States.Add(new AnimatorState { Name = clip, Clip = LevelFixture.SlideClip(clip) });
}
