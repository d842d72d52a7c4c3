using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>
/// A level of stacks (from <see cref="LevelFixture"/>) joined by bridges. The items of stack k are named by
/// the stack's letter and their index ("A0", "A1" in stack 0, "B0" in stack 1, ...), and every item has a
/// rest clip name + "_s" + k and an exchange clip name + "_m" + k for each stack k, so it can show any stack's
/// clips. Bridge b joins two stacks with rest suffixes "_s" + stack and exchange suffixes "_m" + stack, on a
/// dial right of the stacks: a controller, a circular animation with anchors 0, 0.25, 0.5, 0.75, 1, a
/// circle collider and the bridge, in that order. 12.5 degrees of turning move a dial by one anchor (0.25).
/// </summary>
internal sealed class BridgeScene
{
    public const float DialRadius = 1.5f;
    public const float GripRadius = 1.2f;

    public LevelFixture Level { get; private set; } = null!;

    public List<BridgeDial> Dials { get; } = [];

    public ItemChangeCounter Exchanges { get; private set; } = null!;

    public HeadlessHost Host => Level.Host;

    public BridgeBehaviour Bridge => Dials[0].Bridge;

    public CircularAnimation Dial => Dials[0].Anim;

    /// <param name="itemsPerStack">Items in each stack.</param>
    /// <param name="bridges">The stacks each bridge joins; by default one bridge between stacks 0 and 1.</param>
    /// <param name="startAnchor">The anchor every dial starts on.</param>
    public BridgeScene(int[]? itemsPerStack = null, (int First, int Second)[]? bridges = null, int startAnchor = 1, Action<BridgeScene>? configure = null)
    {
        itemsPerStack ??= [2, 2];
        bridges ??= [(0, 1)];
        LevelFixture.Create(itemsPerStack, level =>
        {
            Level = level;
            NameItems(level);
            foreach (var (first, second) in bridges) Dials.Add(MakeDial(level, first, second, startAnchor));
            var counter = level.World.CreateObject("ExchangeCounter");
            Exchanges = counter.AddComponent<ItemChangeCounter>();
            Exchanges.stack = level.Stacks[0];
            configure?.Invoke(this);
        });
        Host.Step();
    }

    public SceneObject Item(string name) => Level.Stacks.SelectMany(s => s.items).First(o => o.Name == name);

    public swipeObjectAnimation Scrub(string name) => Item(name).GetComponent<swipeObjectAnimation>()!;

    /// <summary>The name of the current item of the stack.</summary>
    public string Current(int stack) => Level.Stacks[stack].currentItem?.Name ?? "";

    /// <summary>Presses on the dial straight above its pivot, turns it (positive degrees clockwise) and holds one frame so the last step reaches the drag.</summary>
    public void Turn(int dial, float degrees, int frames = 15)
    {
        Host.Pointer.PressAt(Dials[dial].Pivot + new Vector2(0f, GripRadius));
        TurnHeld(dial, degrees, frames);
    }

    public void TurnHeld(int dial, float degrees, int frames = 15)
    {
        Host.Pointer.DragAlongArc(Dials[dial].Pivot, degrees, frames);
        Host.Step();
    }

    public void Release() => Host.Pointer.Release();

    /// <summary>Steps until every dial and every item rests.</summary>
    public void Settle(int maxFrames = 120) =>
        Host.StepUntil(() => Dials.All(d => d.Anim.oneFramePlayback)
            && Level.Stacks.SelectMany(s => s.items).All(i => i.GetComponent<swipeObjectAnimation>()!.oneFramePlayback),
            maxFrames, "the dials and items to rest");

    private static void NameItems(LevelFixture level)
    {
        var stacks = level.Stacks.Count;
        for (var k = 0; k < stacks; k++)
            for (var i = 0; i < level.Stacks[k].items.Count; i++)
            {
                var item = level.Stacks[k].items[i];
                item.Name = $"{(char)('A' + k)}{i}";
                var animator = item.GetComponent<Animator>()!;
                for (var s = 0; s < stacks; s++)
                    foreach (var clip in (string[])[$"{item.Name}_s{s}", $"{item.Name}_m{s}"])
                        animator.States.Add(new AnimatorState { Name = clip, Clip = LevelFixture.SlideClip(clip) });
            }
    }

    private BridgeDial MakeDial(LevelFixture level, int first, int second, int startAnchor)
    {
        var pivot = new Vector2(4.5f, -4f - 8f * Dials.Count);
        var o = level.World.CreateObject($"Bridge{Dials.Count}");
        o.Transform.LocalPosition = new Vector3(pivot, 0f);
        var controller = o.AddComponent<CircularObjectController>();
        controller.colliderPivot = new Vector3(pivot, 0f);
        var anim = DialScene.Turned(o);
        anim.startAnchor = startAnchor;
        o.AddComponent<CircleCollider2D>().Radius = DialRadius;
        var bridge = o.AddComponent<BridgeBehaviour>();
        bridge.firstStack = level.Stacks[first].SceneObject;
        bridge.secondStack = level.Stacks[second].SceneObject;
        bridge.swipeAnimSuffix = [$"_s{first}", $"_s{second}"];
        bridge.changeAnimSuffix = [$"_m{first}", $"_m{second}"];
        return new BridgeDial(o, pivot, controller, anim, bridge);
    }
}
