/*
 * Tests level scripts that choose between two ways, a hand that picks animation clips by progress,
 * and a gate part that depends on a stored key. Most tests go through TwoWay, which builds a level
 * without stacks, adds a dial and a button, lets a wire callback fill in the script's fields and
 * runs one step. After that a test moves the dial or sets the progress offset, steps the host
 * again and reads the outcome from completion, button, preferences or dial. The gate test builds
 * its own small host instead.
 */
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Visibility;

namespace Game.Tests.Puzzle.Levels;

public class TwoWayLevelTests
{
    /// <summary>A level with a dial and a continue button; the script under test sits on the main camera, or on the dial.</summary>
    private sealed class TwoWay<T> where T : Behaviour, new()
    {
        public LevelFixture Level = null!;
        public CircularAnimation Dial = null!;
        public loadLevelButton Button = null!;
        public T Script = null!;

        /// <summary>
        /// The prefs callback runs before any object is created and wire runs last, when dial,
        /// button and script are all set on t. Inside wire t.Level is still null, because
        /// LevelFixture.Create has not returned yet.
        /// </summary>
        public static TwoWay<T> Create(Action<HeadlessHost>? prefs, Action<TwoWay<T>> wire, bool onDial = false)
        {
            var t = new TwoWay<T>();
            t.Level = LevelFixture.Create([], l =>
            {
                prefs?.Invoke(l.Host);
                var dial = l.World.CreateObject("Dial");
                dial.AddComponent<Animator>();
                t.Dial = dial.AddComponent<CircularAnimation>();
                t.Button = l.World.CreateObject("Continue").AddComponent<loadLevelButton>();
                // With onDial the script shares the dial's object, as the hand animator needs;
                // otherwise it sits on the camera's object beside the level.
                t.Script = (onDial ? dial : l.CameraObject).AddComponent<T>();
                wire(t);
            });
            // One tick lets the script make its first choice, so tests can assert the key and path
            // without moving the dial.
            t.Level.Host.Step();
            return t;
        }

        public void DialAt(float m)
        {
            // Set before the step, since the script picks up the new position during a tick.
            Dial.animationProgress = m;
            Level.Host.Step();
        }
    }

    /// <summary>
    /// A null leaves the key absent, while 0 stores a zero; the tests expect both to count as
    /// unsolved.
    /// </summary>
    private static TwoWay<StairsLevel> Stairs(int? glasses) => TwoWay<StairsLevel>.Create(
        h => { if (glasses is { } g) h.Preferences.SetInt("GlassesCompleted", g); },
        t => { t.Script.magentaHandle = t.Dial.SceneObject; t.Script.completeCircle = t.Button; });

    [Theory]
    [InlineData(null, "DownStairsCompleted", "TrainPath")]
    [InlineData(0, "DownStairsCompleted", "TrainPath")]
    [InlineData(1, "UpStairsCompleted", "UniversityPath")]
    [InlineData(2, "UpStairsCompleted", "UniversityPath")]
    public void The_stairs_lead_up_only_once_the_glasses_are_solved(int? glasses, string key, string path)
    {
        var t = Stairs(glasses);
        Assert.Equal(key, t.Level.Completion.progressKeyName);
        Assert.Equal(path, t.Button.pathName);
    }

    /// <summary>
    /// Going down, the threshold drops from 5 to 4 at 0.5; going up, it drops at the ends 0 and 1.
    /// The match is exact: 0.4999 and 0.0001 both keep 5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 4)]
    [InlineData(null, 0.4999f, 5)]
    [InlineData(null, 0f, 5)]
    [InlineData(null, 1f, 5)]
    [InlineData(2, 0f, 4)]
    [InlineData(2, 1f, 4)]
    [InlineData(2, 0.5f, 5)]
    [InlineData(2, 0.0001f, 5)]
    public void The_stairs_ask_one_goal_fewer_only_at_the_handle_rest_of_their_way(int? glasses, float handle, int threshold)
    {
        var t = Stairs(glasses);
        t.DialAt(handle);
        Assert.Equal(threshold, t.Level.Completion.progressTreshold);
    }

    [Theory]
    [InlineData(null, 0.5f, "DownStairsCompleted", "UpStairsCompleted")]
    [InlineData(1, 0f, "UpStairsCompleted", "DownStairsCompleted")]
    public void Solving_the_stairs_stores_the_key_of_its_way_only(int? glasses, float handle, string stored, string untouched)
    {
        var t = Stairs(glasses);
        // The dial has to reach its rest position before the offset is set: at a threshold of 5 an
        // offset of 4 would not complete the level.
        t.DialAt(handle);
        // Four goals at the lowered threshold: the sum's offset stands in for the solved stacks.
        t.Level.Progress.progressOffset = 4f;
        t.Level.Host.Step(3);
        Assert.True(t.Level.Completion.levelCompleted);
        Assert.True(t.Level.Host.Preferences.GetInt(stored) > 0);
        // HasKey is asked rather than GetInt, so even a zero written under the other way's key
        // would fail the test.
        Assert.False(t.Level.Host.Preferences.HasKey(untouched));
    }

    private static TwoWay<SpiralsWavesLevel> Spirals() => TwoWay<SpiralsWavesLevel>.Create(null, t =>
    {
        t.Script.modificator = t.Dial.SceneObject;
        t.Script.completeButton = t.Button.SceneObject;
        t.Script.spiralsKeyName = "SpiralsCompleted";
        t.Script.spiralsPathName = "SpiralsPath";
        t.Script.wavesKeyName = "WavesCompleted";
        t.Script.wavesPathName = "WavesPath";
    });

    /// <summary>
    /// The waves own the middle of the dial with both borders included: 0.25 and 0.75 give waves,
    /// 0.24 and 0.76 give spirals. The map switch is stored as 1 for spirals and 0 for waves.
    /// </summary>
    [Theory]
    [InlineData(0.24f, "SpiralsCompleted", "SpiralsPath", 1)]
    [InlineData(0.25f, "WavesCompleted", "WavesPath", 0)]
    [InlineData(0.5f, "WavesCompleted", "WavesPath", 0)]
    [InlineData(0.75f, "WavesCompleted", "WavesPath", 0)]
    [InlineData(0.76f, "SpiralsCompleted", "SpiralsPath", 1)]
    [InlineData(0f, "SpiralsCompleted", "SpiralsPath", 1)]
    public void The_selector_chooses_spirals_or_waves_for_the_key_the_path_and_the_map(float selector, string key, string path, int mapSwitch)
    {
        var t = Spirals();
        t.DialAt(selector);
        Assert.Equal(key, t.Level.Completion.progressKeyName);
        Assert.Equal(path, t.Button.pathName);
        Assert.Equal(mapSwitch, t.Level.Host.Preferences.GetInt("SpiralsLevelMapSwitch"));
    }

    [Fact]
    public void Turning_the_selector_back_switches_the_way_back()
    {
        // Goes to the waves first, so the stored 1 at the end proves that the switch was written
        // again and not just left from the start.
        var t = Spirals();
        t.DialAt(0.5f);
        t.DialAt(0.9f);
        Assert.Equal("SpiralsCompleted", t.Level.Completion.progressKeyName);
        Assert.Equal(1, t.Level.Host.Preferences.GetInt("SpiralsLevelMapSwitch"));
    }

    /// <summary>The hand's animator beside the dial it names clips on.</summary>
    private static TwoWay<HandLevelAnimator> HandDial(params string[] clips) =>
        TwoWay<HandLevelAnimator>.Create(null, t => t.Script.clips = [.. clips], onDial: true);

    /// <summary>
    /// Each array is a sequence of progress values fed to one hand, and the index is checked after
    /// the last. With three clips, 1.4 gives 1 and 1.5 gives 2, yet 0.5 stays at 0. From 2.5 on
    /// nothing is selected: alone it leaves the starting 0, after 2 it leaves 2, and 3.2 after 1
    /// leaves 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.5f }, 2)]
    [InlineData(new[] { 2.5f }, 0)]
    [InlineData(new[] { 2f, 2.5f }, 2)]
    [InlineData(new[] { 0.5f }, 0)]
    [InlineData(new[] { 1.4f }, 1)]
    [InlineData(new[] { -1f }, 0)]
    [InlineData(new[] { 1f, 3.2f }, 1)]
    [InlineData(new[] { 2f, 2.6f }, 2)]
    public void The_hand_shows_the_clip_nearest_its_progress_and_keeps_the_last_beyond_the_list(float[] sums, int index)
    {
        var t = HandDial("Open", "Half", "Fist");
        foreach (var sum in sums)
        {
            // The level has no stacks, so the offset alone makes up the progress the hand sees.
            t.Level.Progress.progressOffset = sum;
            t.Level.Host.Step(2);
        }
        Assert.Equal(index, t.Script.clipIndex);
        Assert.Equal(t.Script.clips[index], t.Dial.clipName);
        Assert.False(t.Dial.defaultClip);
    }

    [Fact]
    public void A_hand_without_clips_leaves_its_dial_alone()
    {
        // No arguments means an empty clip list, so a progress of 1 has nothing to index; the
        // script must neither throw nor name a clip.
        var t = HandDial();
        t.Level.Progress.progressOffset = 1f;
        t.Level.Host.Step(2);
        Assert.Equal("", t.Dial.clipName);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_gate_blue_part_shows_once_the_puzzle_is_solved(int? puzzle, bool shown)
    {
        var host = new HeadlessHost();
        // Stored before the world is built, so the part finds it when it starts. As with the
        // stairs, an absent key and a stored 0 give the same result.
        if (puzzle is { } p) host.Preferences.SetInt("PuzzleCompleted", p);
        FadeAndColliderSwitch fade = null!;
        host.World.Build(() =>
        {
            var part = host.World.CreateObject("BluePart");
            fade = part.AddComponent<FadeAndColliderSwitch>();
            part.AddComponent<HandGateBluePart>();
        });
        host.Step();
        Assert.Equal(shown, fade.isActive);
    }
}
