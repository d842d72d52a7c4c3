using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Tests.Puzzle;

/// <summary>The pattern of the first levels: one stack of three items, the goal item one turn away.</summary>
public class OneStackLevelScenarioTests
{
    private const string LevelKey = "FirstLevel";

    [Fact]
    public void Turning_the_goal_item_into_place_completes_the_level()
    {
        var gong = new AudioClipAsset("sounds/gong.wav", "/dev/null", 3f);
        FadeAndColliderSwitch controls = null!;
        SpriteRenderer stackPicture = null!;
        var level = LevelFixture.Create([3], l =>
        {
            l.Host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
            l.Completion.progressTreshold = 1;
            l.Completion.progressKeyName = LevelKey;
            l.Completion.gong = gong;
            l.Completion.bloom = true;
            l.Stacks[0].items[2].GetComponent<swipeObjectAnimation>()!.isGoal = true;
            var stackObject = l.Stacks[0].SceneObject;
            stackPicture = stackObject.AddComponent<SpriteRenderer>();
            controls = l.World.CreateObject("Controls").AddComponent<FadeAndColliderSwitch>();
            controls.objectColliders = [stackObject.GetComponent<Collider2D>()];
            controls.fadeObjects = [stackObject];
            controls.useSpriteRenderer = true;
            l.Completion.fadeScript = controls;
        });

        // Step 1: the level opens with the first item in the middle and nothing solved.
        level.Host.Step(2);
        Assert.Equal([level.Stacks[0].items[2]], level.Progress.progressObjects);
        Assert.Equal(0f, level.Progress.levelProgress);

        // Step 2: a slow quarter turn anticlockwise pushes the first item out; the goal item glides in.
        level.Turn(0, -30f, 30);
        Assert.False(level.Completion.levelCompleted);
        level.Settle();
        Assert.Equal(2, level.Stacks[0].currentItemIndex);
        Assert.Equal(0.5f, level.Item(0, 2).animationProgress);
        Assert.Equal(1, level.Progress.moves);

        // Step 3: the goal item at rest completes the level.
        level.Host.StepUntil(() => level.Completion.levelCompleted, 3, "the completion");
        Assert.Equal(1, level.Host.Preferences.GetInt(LevelKey));
        Assert.Contains(level.Host.Audio.Starts, s => s.Clip == "gong" && s.Volume == 0.9f);
        Assert.False(controls.isActive);

        // Step 4: the bloom pulses down and back to rest, and the stack fades out with its collider off.
        var lowest = level.Bloom.Threshold;
        level.Host.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, level.Bloom.Threshold);
            return !level.Completion.makeBloom;
        }, 30, "the end of the bloom pulse");
        Assert.True(lowest <= level.Completion.bloomMax);
        Assert.Equal(level.Completion.bloomTreshold, level.Bloom.Threshold);
        Assert.False(level.Stacks[0].GetComponent<Collider2D>()!.Enabled);
        level.Host.StepUntil(() => !controls.fading, 30, "the controls to fade out");
        Assert.Equal(0f, stackPicture.Color.A);
        Assert.Equal(0f, controls.currentAlpha);

        // Step 5: the locked stack no longer takes a turn.
        level.Turn(0, -30f, 30);
        level.Settle();
        Assert.Equal(2, level.Stacks[0].currentItemIndex);
        Assert.Equal(1, level.Progress.moves);
    }
}
