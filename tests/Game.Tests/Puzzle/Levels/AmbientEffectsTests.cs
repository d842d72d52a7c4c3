/*
 * Tests of three scripts that tie side effects to a level's state: weather that ends on
 * completion, a barrel whose clip depends on two colliders, and dogs whose runs are timed and set
 * off by turning a stack. The weather and dog tests build a level through Level, whose sum is
 * driven by writing progressOffset, while the barrel test needs a bare host. Time passes when the
 * host is stepped, so each expectation is tied to a number of ticks, thirty to a second. The Dogs
 * helper keeps the built objects together, so a test can turn the stack and then read the script's
 * counters.
 */
using Engine;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Shell;

namespace Game.Tests.Puzzle.Levels;

public class AmbientEffectsTests
{
    /// <summary>A level solved by raising its sum's offset to 1.</summary>
    private static LevelFixture Level(Action<LevelFixture> configure)
    {
        var level = LevelFixture.Create([], l =>
        {
            // Set before the caller's part runs, so a caller can replace it, as the dogs do with
            // 2.
            l.Completion.progressTreshold = 1;
            configure(l);
        });
        // One tick passes before the level is handed out, so a test meets scripts that are already
        // running.
        level.Host.Step();
        return level;
    }

    /// <summary>
    /// Raises the sum to the threshold and runs a single tick, so whatever a test checks straight
    /// afterwards must happen in the tick of completion itself.
    /// </summary>
    private static void Solve(LevelFixture level)
    {
        level.Progress.progressOffset = 1f;
        level.Host.Step();
    }

    [Fact]
    public void The_rain_stops_in_the_tick_the_level_is_solved_and_the_thunder_fades_a_hundredth_a_tick()
    {
        ParticleSystem rain = null!;
        AudioSource thunder = null!;
        MusicBehaviour thunderFade = null!;
        var level = Level(l =>
        {
            rain = l.World.CreateObject("Rain").AddComponent<ParticleSystem>();
            var sky = l.World.CreateObject("Thunder");
            thunder = sky.AddComponent<AudioSource>();
            thunder.Volume = 0.5f;
            thunderFade = sky.AddComponent<MusicBehaviour>();
            thunderFade.isMusic = false;
            var script = l.World.CreateObject("Weather").AddComponent<RainControlScript>();
            script.rainParticlSystem = rain;
            script.thunder = thunder;
        });
        level.Host.Preferences.SetInt("SoundEnabled", 1);
        // Ten ticks with the level unsolved show that rain and thunder go on by themselves until
        // completion.
        level.Host.Step(10);
        Assert.True(rain.IsPlaying);
        Assert.False(thunderFade.muted);

        Solve(level);
        Assert.True(level.Completion.levelCompleted);
        Assert.False(rain.IsPlaying);
        Assert.True(thunderFade.muted && thunderFade.fadeOut && !thunderFade.fadeIn);
        Assert.Equal(0.01f, thunderFade.fadeSpeed);
        // Read after the solving tick, which may already have lowered the volume. Ten more ticks
        // at 0.01 take off 0.1, and the start at 0.5 leaves enough room above zero.
        var before = thunder.Volume;
        level.Host.Step(10);
        Assert.Equal(before - 0.1f, thunder.Volume, 3);
        Assert.False(rain.IsPlaying);
    }

    [Theory]
    [InlineData(true, true, "Whole")]
    [InlineData(true, false, "Whole")]
    [InlineData(false, true, "Whole")]
    [InlineData(false, false, "Split")]
    public void The_barrel_shows_its_main_clip_while_either_collider_is_live(bool left, bool right, string clip)
    {
        var host = new HeadlessHost();
        swipeObjectAnimation main = null!, alt = null!;
        BoxCollider2D leftCollider = null!, rightCollider = null!;
        host.World.Build(() =>
        {
            var w = host.World;
            leftCollider = w.CreateObject("Left").AddComponent<BoxCollider2D>();
            rightCollider = w.CreateObject("Right").AddComponent<BoxCollider2D>();
            main = w.CreateObject("Main").AddComponent<swipeObjectAnimation>();
            alt = w.CreateObject("Alt").AddComponent<swipeObjectAnimation>();
            // With both shapes off, their own ticks stay out of the way and the clip names read at
            // the end are the ones the barrel gave them.
            main.Enabled = alt.Enabled = false;
            var barrel = w.CreateObject("Barrel").AddComponent<InjectionsBarrel>();
            barrel.leftCollider = leftCollider;
            barrel.rightCollider = rightCollider;
            barrel.mainClipName = "Whole";
            barrel.alterClipName = "Split";
            barrel.mainShapeScript = main;
            barrel.altShapeScript = alt;
        });
        // The first tick runs with the colliders as created, so the states set below reach the
        // barrel as a change during play and not as its starting state.
        host.Step();
        leftCollider.Enabled = left;
        rightCollider.Enabled = right;
        host.Step();
        Assert.Equal(clip, main.clipName);
        Assert.Equal(clip, alt.clipName);
    }

    /// <summary>
    /// A level with the dog script and all it refers to. Create has to come first, since the fields
    /// are filled while its world is being built.
    /// </summary>
    private sealed class Dogs
    {
        public LevelFixture Level = null!;
        public DogsAnimations Script = null!;
        public Animator One = null!, Couple = null!;
        public SceneObject Wrap = null!;
        public AudioSource Bark = null!;
        public SwipeStackNewBehaviour Stack = null!;

        public static Dogs Create()
        {
            var d = new Dogs();
            d.Level = Level(l =>
            {
                var w = l.World;
                Animator Running(string name)
                {
                    var a = w.CreateObject(name).AddComponent<Animator>();
                    a.States.Add(new AnimatorState { Name = "Run", Clip = LevelFixture.SlideClip("Run") });
                    return a;
                }
                d.One = Running("OneDog");
                d.Couple = Running("Couple");
                d.Wrap = w.CreateObject("Wrap");
                d.Bark = w.CreateObject("Barking").AddComponent<AudioSource>();
                d.Stack = w.CreateObject("Stack").AddComponent<SwipeStackNewBehaviour>();
                // Switched off so that its own tick does not overwrite the rotation TurnStack
                // writes.
                d.Stack.Enabled = false;
                var o = w.CreateObject("Dogs");
                o.AddComponent<AudioSource>();
                d.Script = o.AddComponent<DogsAnimations>();
                d.Script.oneDogAnim = d.One.SceneObject;
                d.Script.coupleDogsAnim = d.Couple.SceneObject;
                d.Script.dogRunningWrap = d.Wrap;
                d.Script.barking = d.Bark.SceneObject;
                d.Script.swipeStack = d.Stack.SceneObject;
                // Replaces the threshold of 1: the pack sets off at a sum of 1, and that must not
                // solve the level at the same time.
                l.Completion.progressTreshold = 2;
            });
            return d;
        }

        /// <summary>
        /// Converts seconds to ticks at thirty a second. Rounding matters because a float product
        /// just below a whole number would lose a tick in the cast.
        /// </summary>
        public void Seconds(float s) => Level.Host.Step((int)MathF.Round(s * 30f));

        /// <summary>Holds the pointer on the stack, turned by the given degrees, with the sum at the given value.</summary>
        public void TurnStack(float degrees, float sum)
        {
            Level.Progress.progressOffset = sum;
            Stack.mTotalRotation = degrees;
            // The pointer stays pressed after this call, so a test that needs it up must release
            // it.
            Level.Host.Pointer.PressAt(new System.Numerics.Vector2(30f, 30f));
            Level.Host.Step();
        }
    }

    [Fact]
    public void One_dog_runs_once_after_a_second_and_eight_tenths_whatever_the_player_does()
    {
        var d = Dogs.Create();
        Assert.Equal(0f, d.One.Speed);
        Assert.Equal(0f, d.Couple.Speed);
        // The run is due at 1.8 seconds, or 54 ticks: 1.7 seconds is 51 ticks, just before it, and
        // the further 0.2 makes 57, just after.
        d.Seconds(1.7f);
        Assert.Equal(0, d.Script.playCount);
        d.Seconds(0.2f);
        Assert.Equal(1, d.Script.playCount);
        Assert.Equal(1f, d.One.Speed);
        Assert.Equal(0f, d.Couple.Speed);
        d.Seconds(10f);
        Assert.Equal(1, d.Script.playCount);
    }

    /// <summary>
    /// Each case fails one condition alone: 0.4 degrees is too small a turn although the sum is 1,
    /// and 3 degrees is enough but the sum is 0.5. The play count of 1 is the opening run.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(3f, 0.5f)]
    public void The_pack_stays_unless_the_stack_turns_with_the_sum_at_one(float degrees, float sum)
    {
        var d = Dogs.Create();
        d.Seconds(2f);
        d.TurnStack(degrees, sum);
        d.Seconds(3f);
        Assert.False(d.Script.repeatingAnimStarted);
        Assert.Equal(1, d.Script.playCount);
        Assert.Equal(0, d.Script.flipCount);
    }

    [Fact]
    public void Turning_the_stack_at_one_turns_the_pack_round_and_sends_both_runs_then_a_second_turn_after_the_third()
    {
        var d = Dogs.Create();
        d.Seconds(2f);
        // A negative turn shows that its size counts and not its direction; 0.6 is just over the
        // 0.4 that has no effect.
        d.TurnStack(-0.6f, 1f);
        Assert.True(d.Script.repeatingAnimStarted);
        Assert.Equal(1, d.Script.flipCount);
        Assert.Equal(180f, d.Wrap.Transform.LocalEulerAngles.Y);
        Assert.Equal(180f, d.Couple.SceneObject.Transform.LocalEulerAngles.Y);
        // The opening run was the first, and the couple's run, begun in the tick of the turn, is
        // the second.
        Assert.Equal(2, d.Script.playCount);
        Assert.Equal(1f, d.Couple.Speed);
        d.Seconds(0.6f);
        Assert.Equal(3, d.Script.playCount);
        // This makes 2.5 seconds since the turn, still too early for the second flip; the next 0.2
        // brings it, and the wrapper goes back from 180 to 0.
        d.Seconds(1.9f);
        Assert.Equal(1, d.Script.flipCount);
        d.Seconds(0.2f);
        Assert.Equal(2, d.Script.flipCount);
        Assert.Equal(0f, d.Wrap.Transform.LocalEulerAngles.Y);
        // Ten quiet seconds show that the sequence ends at three runs and does not repeat.
        d.Seconds(10f);
        Assert.Equal(3, d.Script.playCount);
        Assert.False(d.Bark.Mute);
    }

    [Fact]
    public void Completion_silences_the_barking_and_cancels_the_runs_still_scheduled()
    {
        var d = Dogs.Create();
        d.Seconds(2f);
        d.TurnStack(5f, 1f);
        // The couple has started, but the single dog's run is still waiting; that is the call
        // completion has to cancel.
        Assert.True(d.Script.IsInvoking(nameof(DogsAnimations.RunningOneDog)));
        d.Level.Host.Pointer.Release();
        d.Level.Progress.progressOffset = 2f;
        d.Level.Host.Step(2);
        Assert.True(d.Level.Completion.levelCompleted);
        Assert.True(d.Bark.Mute);
        Assert.False(d.Script.IsInvoking(nameof(DogsAnimations.RunningOneDog)));
        d.Seconds(3f);
        // Three seconds is well past the 0.6 within which the third run would have come, so a
        // count of 2 proves the cancellation.
        Assert.Equal(2, d.Script.playCount);
    }
}
