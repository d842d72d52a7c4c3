using System.Numerics;
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>
/// A camera (orthographic size 12 at the origin: 80 pixels a unit on the 1080x1920 screen) and stacks of one
/// earlier kind, each stack 8 units below the last with a circle collider of radius 3.5 around its pivot and
/// items that slide their x from −10 to 10 over their clip and stop at their stop point on their own.
/// </summary>
internal sealed class EarlierStackScene<TStack> where TStack : Behaviour, new()
{
    public const float PixelsPerUnit = 80f;

    public HeadlessHost Host { get; } = new();

    public List<TStack> Stacks { get; } = [];

    public EarlierStackScene(int[] itemsPerStack, Action<EarlierStackScene<TStack>>? configure = null)
    {
        Host.World.Build(() =>
        {
            var cam = Host.World.CreateObject("Main Camera");
            cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var camera = cam.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 12f;
            for (var k = 0; k < itemsPerStack.Length; k++)
            {
                var o = Host.World.CreateObject($"Stack{k}");
                o.Transform.LocalPosition = new Vector3(Pivot(k), 0f);
                o.AddComponent<CircleCollider2D>().Radius = 3.5f;
                var stack = o.AddComponent<TStack>();
                var items = Items(stack);
                for (var i = 0; i < itemsPerStack[k]; i++)
                {
                    var item = LevelFixture.ScrubbedItem(Host.World, $"{(char)('A' + k)}{i}", o);
                    item.moveToSide = false;
                    items.Add(item.SceneObject);
                }
                if (stack is SwipeStack circling) circling.colliderPivot = Pivot(k);
                Stacks.Add(stack);
            }
            configure?.Invoke(this);
        });
        Host.Step();
    }

    public static Vector2 Pivot(int stack) => new(0f, -8f * stack);

    public static List<SceneObject> Items(TStack stack) => stack switch
    {
        SwipeStack s => s.items,
        SwipeStackBehaviour s => s.items,
        _ => throw new ArgumentException("not an earlier stack"),
    };

    public swipeObjectAnimation Item(int stack, int index) => Items(Stacks[stack])[index].GetComponent<swipeObjectAnimation>()!;

    public string CurrentName(int stack) => Stacks[stack] switch
    {
        SwipeStack s => s.currentItem!.Name,
        SwipeStackBehaviour s => s.currentItem!.Name,
        _ => "",
    };

    public void Grab(int stack) => Host.Pointer.PressAt(Pivot(stack) + new Vector2(0f, 2.5f));

    public void Settle(int maxFrames = 150) =>
        Host.StepUntil(() => Stacks.All(s => Items(s).All(i => i.GetComponent<swipeObjectAnimation>()!.oneFramePlayback)), maxFrames, "the stacks to settle");
}
