/*
 * Runs the fuzzer over each scene with its fixed seeds and requires clean figures, then tests the
 * checks themselves. For that, a small world is built by hand, passed once as clean, broken in one
 * way and checked again. Both halves collect into a FuzzFigures, whose messages explain a failure.
 */
using Engine;
using Fuzz;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// A short fuzz in CI: random pointer input, Escape, scene changes, language switches and resizes over
/// every shipped scene with the fixed seeds (the long run is tools/Fuzz). And the invariants it
/// relies on, each shown to catch its fault.
/// </summary>
public class InputFuzzTests
{
    private const int FramesPerSceneAndSeed = 20_000;

    /// <summary>
    /// Shared by the tests of this class; if no assets folder is found, the static initializer
    /// throws and they all fail instead of passing with no scenes.
    /// </summary>
    private static readonly InputFuzzer Fuzzer = new(AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output."));

    public static TheoryData<string> Scenes() => [.. Fuzzer.Scenes];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_breaks_nothing(string scene)
    {
        var figures = new FuzzFigures();
        // The figures of all seeds add up in one object, so one violation under any seed fails the
        // scene.
        foreach (var seed in InputFuzzer.Seeds) figures.Add(Fuzzer.Run(scene, seed, FramesPerSceneAndSeed));
        Assert.True(figures.Clean, $"{scene}: {figures}\n{string.Join("\n", figures.Messages)}");
        // Guards against a run that ends early and looks clean: the total must be 20,000 frames
        // times the number of seeds.
        Assert.Equal(FramesPerSceneAndSeed * InputFuzzer.Seeds.Length, figures.Frames);
    }

    /// <summary>
    /// Each row holds a label, the action that breaks the world and a fragment of the message
    /// expected for it. The stack row sets index 3 where the target has two items, so only 0 and 1
    /// are valid, and expects "item 3 of 2".
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, SceneObject>, string> Faults => new()
    {
        { "a position that is NaN", (_, o) => o.Transform.LocalPosition = new(float.NaN, 0, 0), "not finite" },
        { "an infinite scale", (_, o) => o.Transform.LocalScale = new(1, float.PositiveInfinity, 1), "not finite" },
        { "an alpha above 1", (_, o) => o.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, 1.5f), "colour" },
        { "a NaN colour", (_, o) => o.GetComponent<TextLabel>()!.Color = new Color(float.NaN, 1, 1, 1), "colour" },
        { "a stack index past its items", (_, o) => o.GetComponent<SwipeStack>()!.currentItemIndex = 3, "item 3 of 2" },
        { "an object more than before", (h, _) => h.World.CreateObject("Extra"), "now holds" },
        { "an error logged", (h, _) => h.World.Log.Error("broken"), "error logged: broken" },
        { "a load left pending", (h, _) => h.World.LoadScene("NoSuchScene"), "still pending" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_invariant_catches_its_fault(string what, Action<HeadlessHost, SceneObject> breakIt, string message)
    {
        var host = new HeadlessHost();
        SceneObject target = null!;
        // The target carries a component for each row that needs one: a sprite, a label and a
        // stack with two children as items.
        host.World.Build(() =>
        {
            target = host.World.CreateObject("Target");
            target.AddComponent<SpriteRenderer>();
            target.AddComponent<TextLabel>();
            var stack = target.AddComponent<SwipeStack>();
            stack.items = [host.World.CreateObject("A", target), host.World.CreateObject("B", target)];
        });
        var figures = new FuzzFigures();
        var invariants = new FuzzInvariants(host, figures);
        // The checks run on the intact world first. This shows that they raise no false alarm, and
        // gives the object count a state to be compared with later.
        invariants.CheckScene();
        invariants.CheckFrame();
        Assert.True(figures.Clean, $"{what}: {string.Join("\n", figures.Messages)}");

        breakIt(host, target);
        invariants.CheckFrame();
        invariants.CheckFrame();
        invariants.CheckScene();
        Assert.True(figures.Violations > 0, what);
        // A violation alone is not enough: the message must name this row's fault, so another
        // check firing by accident does not pass for it.
        Assert.Contains(figures.Messages, m => m.Contains(message, StringComparison.Ordinal));
    }
}
