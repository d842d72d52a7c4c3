/*
 * Tests three scripts around line puzzles: LineLock, which opens a shared collider when a group of
 * keys is in place, LineBackLight, which glows while the player is idle, and
 * LineColliderAndFadeSwitch, which turns a line off. Scene and BackLight build the levels for the
 * first two, and the last test uses a bare host. The scripts react during ticks, so each test
 * changes some state, steps the host and then reads colliders, alphas or progress.
 */
using Engine;
using Game.Puzzle;
using Game.Tests.Visibility;
using Game.Visibility;

namespace Game.Tests.Puzzle;

public class LineLockTests
{
    /// <summary>A level of two-item stacks, each a line lock whose key is item 1, with a line, a dot, a lock circle and one shared remote collider.</summary>
    private sealed class Scene
    {
        public LevelFixture Level { get; }
        public List<LineLock> Locks { get; } = [];
        public BoxCollider2D Remote { get; private set; } = null!;

        public Scene(int stacks)
        {
            Level = LevelFixture.Create([.. Enumerable.Repeat(2, stacks)], level =>
            {
                // Set out of reach so that keys at their stop points cannot complete the level,
                // which would freeze the locks in the middle of a test.
                level.Completion.progressTreshold = 99;
                Remote = level.World.CreateObject("Remote").AddComponent<BoxCollider2D>();
                foreach (var stack in level.Stacks)
                {
                    var l = stack.SceneObject.AddComponent<LineLock>();
                    l.openIndex = 1;
                    l.fadeLine = level.World.Sprite($"{stack.SceneObject.Name}Line", 1f);
                    l.circleDot = level.World.Sprite($"{stack.SceneObject.Name}Dot", 1f);
                    l.lockCircle = LevelFixture.ScrubbedItem(level.World, $"{stack.SceneObject.Name}Circle").SceneObject;
                    l.remoteCollider = Remote;
                    Locks.Add(l);
                }
                // Needs its own pass, because every lock must exist before the others can be
                // listed. A lock leaves itself out; with a single stack the list is empty and the
                // lock opens alone.
                foreach (var l in Locks) l.multiLocks = [.. Locks.Where(other => other != l)];
            });
            Level.Host.Step();
        }

        /// <summary>Makes the key the current item of the stack at the progress.</summary>
        public void Key(int stack, float progress)
        {
            var s = Level.Stacks[stack];
            // Index and script are set together, so the lock sees key item 1 as current whichever
            // of the two it reads. A stack that never gets this call has no key in place and
            // counts as closed.
            s.currentItemIndex = 1;
            s.currentChildScript = Level.Item(stack, 1);
            Level.Item(stack, 1).animationProgress = progress;
        }
    }

    /// <summary>
    /// A key opens fully at 0.5 and falls off evenly to both sides, and the group's progress is the
    /// mean over its locks. So 0.5 and 0.4999 give (1 + 0.9998) / 2 = 0.9999, which still keeps the
    /// collider off, and 0.25 with 0.75 gives 0.5. A value of -1 means no key, which adds 0. The
    /// line's alpha follows the mean but does not drop below 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 0.5f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, true, 1f)]
    [InlineData(0.5f, 0.4999f, 0.9999f, false, 0.9999f)]
    [InlineData(0.25f, 0.75f, 0.5f, false, 0.5f)]
    [InlineData(-1f, -1f, 0f, false, 0.4f)]
    public void The_group_opens_only_when_every_key_rests_exactly_at_its_stop_point(
        float first, float second, float multiProgress, bool remoteEnabled, float lineAlpha)
    {
        var scene = new Scene(2);
        if (first >= 0f) scene.Key(0, first);
        if (second >= 0f) scene.Key(1, second);
        scene.Level.Host.Step(2);
        Assert.Equal(multiProgress, scene.Locks[0].multiProgress, 4);
        Assert.Equal(remoteEnabled, scene.Remote.Enabled);
        Assert.Equal(lineAlpha, scene.Locks[0].fadeLine!.MaterialAlpha(), 4);
    }

    [Fact]
    public void The_lock_circle_follows_the_key_and_a_closed_dot_stays_at_its_lowest_alpha()
    {
        var scene = new Scene(2);
        scene.Key(0, 0.3f);
        scene.Level.Host.Step(2);
        Assert.Equal(0.3f, scene.Locks[0].lockCircle!.GetComponent<swipeObjectAnimation>()!.animationProgress);
        // A key at 0.3 is 0.6 open, which is also the dot's lowest alpha; the second lock, with no
        // key and an opening of 0, shows the same 0.6.
        Assert.Equal(0.6f, scene.Locks[0].circleDot!.MaterialAlpha(), 4);
        Assert.Equal(0f, scene.Locks[1].lockCircle!.GetComponent<swipeObjectAnimation>()!.animationProgress);
        Assert.Equal(0.6f, scene.Locks[1].circleDot!.MaterialAlpha());
    }

    [Fact]
    public void After_the_level_is_solved_turning_changes_neither_collider_nor_alphas()
    {
        var scene = new Scene(1);
        scene.Key(0, 0.5f);
        scene.Level.Host.Step(2);
        Assert.Equal(1f, scene.Locks[0].openProgress);
        Assert.True(scene.Remote.Enabled);
        Assert.Equal(1f, scene.Locks[0].circleDot!.MaterialAlpha());
        // Set by hand, as the threshold of 99 is not reached here. Turning the key to 0.2
        // afterwards would otherwise close the collider and dim the dot.
        scene.Level.Completion.levelCompleted = true;
        scene.Key(0, 0.2f);
        scene.Level.Host.Step(2);
        Assert.True(scene.Remote.Enabled);
        Assert.Equal(1f, scene.Locks[0].circleDot!.MaterialAlpha());
    }

    /// <summary>A back light over two stacks: its own animator (off) and fade switch, in a level.</summary>
    private static (LevelFixture Level, LineBackLight Light, Animator Glow) BackLight()
    {
        LineBackLight light = null!;
        Animator glow = null!;
        var level = LevelFixture.Create([2, 2], l =>
        {
            l.Completion.progressTreshold = 99;
            var o = l.World.Sprite("BackLight", 1f);
            glow = o.AddComponent<Animator>();
            // Starts off, so that a test can see the light script switch it on.
            glow.Enabled = false;
            o.AddComponent<FadeAndColliderSwitch>().fadeObjects = [o];
            light = o.AddComponent<LineBackLight>();
            light.swipeScripts = [.. l.Stacks];
        });
        level.Host.Step();
        return (level, light, glow);
    }

    [Fact]
    public void The_back_light_starts_after_two_idle_seconds_and_fades_out_once_turned_past_four()
    {
        var (level, light, glow) = BackLight();
        // The step inside BackLight counts too: after 59 steps the glow is still off, and after 61
        // it is on.
        level.Host.Step(58);
        Assert.False(glow.Enabled);
        level.Host.Step(2);
        Assert.True(glow.Enabled);
        level.Grab(1);
        level.TurnHeld(1, -5f, 5);
        // The offset is positive although the turn was negative, so direction does not matter. At
        // 2 it is still under the limit of four and the light stays active.
        Assert.Equal(2f, light.mouseOffset);
        Assert.True(light.thisFACS!.isActive);
        level.TurnHeld(1, -10f, 5);
        Assert.False(light.thisFACS.isActive);
        level.Host.Pointer.Release();
        // Steps on after the release to show that letting go does not bring the light back and
        // that the fade reaches zero.
        level.Host.Step(30);
        Assert.False(light.thisFACS.isActive);
        Assert.Equal(0f, light.SceneObject.MaterialAlpha());
    }

    [Fact]
    public void A_first_turn_past_four_fades_the_back_light_before_its_timer_ran_out()
    {
        var (level, light, glow) = BackLight();
        level.Grab(0);
        level.TurnHeld(0, 12.5f, 5);
        Assert.False(light.thisFACS!.isActive);
        level.Host.Pointer.Release();
        // Runs well past the 60 or so steps after which an untouched light starts, so a glow that
        // is still off shows that the early turn cancelled the timer.
        level.Host.Step(90);
        Assert.False(glow.Enabled);
    }

    /// <summary>
    /// The speed is the alpha lost per tick: 0.05 needs 20 ticks, and 0.3 goes 1, 0.7, 0.4, 0.1, 0
    /// in 4, the last step stopping at zero. A speed of 0 makes the line vanish in one tick instead
    /// of never fading.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 20)]
    [InlineData(0f, 1)]
    [InlineData(0.3f, 4)]
    public void The_line_switch_moves_its_collider_at_once_and_fades_its_line_by_a_step_per_tick(float speed, int ticksToFade)
    {
        var host = new HeadlessHost();
        LineColliderAndFadeSwitch line = null!;
        SceneObject o = null!;
        host.World.Build(() =>
        {
            FadeScene.AddCamera(host.World);
            o = host.World.Sprite("Line", 1f);
            line = o.AddComponent<LineColliderAndFadeSwitch>();
            line.lineObject = o;
            line.objectCollider = o.AddComponent<CircleCollider2D>();
            line.speed = speed;
        });
        host.Step();
        Assert.True(line.objectCollider!.Enabled);
        Assert.Equal(1f, o.MaterialAlpha());
        line.isActive = false;
        // A single step separates the two effects: the collider must be off after it, while the
        // line may still be fading.
        host.Step();
        Assert.False(line.objectCollider.Enabled);
        // The 1 counts the step already taken above, which also faded the line.
        var ticks = 1 + host.StepUntil(() => o.MaterialAlpha() == 0f, 40, "the line to fade out");
        Assert.Equal(ticksToFade, ticks);
    }
}
