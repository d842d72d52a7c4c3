/*
 * Checks that an item carried over a bridge behaves as a member of the stack that received it,
 * both in its goal value and when that stack is turned. The tests let the dial settle before they
 * read the stacks.
 */
namespace Game.Tests.Puzzle;

public class BridgeStackTests
{
    /// <summary>A0 is a goal only at rest in the second stack: there its goal pose is the middle, in the first stack the side.</summary>
    private static BridgeScene GoalScene() => new(configure: s =>
    {
        var a0 = s.Scrub("A0");
        a0.isGoal = true;
        a0.bridgeMode = true;
        // goalClips and goalPoints pair up by index: resting at 0.5, A0 scores 0 on A0_s0 (goal 0)
        // and 1 on A0_s1 (goal 0.5).
        a0.goalClips = ["A0_s0", "A0_s1"];
        a0.goalPoints = [0f, 0.5f];
    });

    [Fact]
    public void An_items_goal_value_follows_the_stack_it_ends_up_in()
    {
        var scene = GoalScene();
        scene.Host.Step();
        Assert.Equal(0f, scene.Level.Progress.levelProgress);
        scene.Turn(0, 15f);
        scene.Release();
        scene.Settle();
        scene.Host.Step();
        Assert.Equal("A0", scene.Current(1));
        Assert.Equal(1f, scene.Level.Progress.levelProgress);
        // 0.5 - 0.3 = 0.2 is nearest to anchor 0.25, so the items swap back.
        scene.Turn(0, -15f);
        scene.Release();
        scene.Settle();
        scene.Host.Step();
        Assert.Equal("A0", scene.Current(0));
        Assert.Equal(0f, scene.Level.Progress.levelProgress);
    }

    [Fact]
    public void After_an_exchange_turning_a_stack_moves_the_item_it_received()
    {
        var scene = new BridgeScene();
        scene.Turn(0, 15f);
        scene.Release();
        scene.Settle();
        scene.Level.Grab(1);
        scene.Level.TurnHeld(1, -30f, 15);
        Assert.Equal(0.7f, scene.Scrub("A0").animationProgress, 3);
        // B0 now sits in stack 0, so turning stack 1 must leave it at rest.
        Assert.Equal(0.5f, scene.Scrub("B0").animationProgress);
        Assert.Equal("A0_s1", scene.Scrub("A0").clipName);
    }
}
