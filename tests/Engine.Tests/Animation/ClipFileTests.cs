/*
 * Loads animation clips from YAML through AssetLibrary and checks the resulting clip, its effect
 * on a scene, and the errors for malformed text. The first two tests share the Swing fixture that
 * lies beside the test binaries. The broken cases write their text to a temporary folder and
 * expect a null asset with one logged error. That error has to name the file, the line and the
 * reason.
 */
namespace Engine.Tests.Animation;

public class ClipFileTests
{
    private static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Animation", "Fixtures");

    [Fact]
    public void A_clip_file_reads_into_the_clip_it_describes_through_the_asset_library()
    {
        var log = new RecordingLog();
        var clip = new AssetLibrary(FixtureRoot, log).Get<AnimationClip>("Swing.clip.yaml");
        Assert.Empty(log.Entries);
        Assert.NotNull(clip);
        Assert.Equal("Swing", clip.Name);
        Assert.Equal(2f, clip.Length);
        Assert.True(clip.Loop);
        // Curves are compared in file order, and the empty path addresses the object that the clip
        // is sampled on.
        Assert.Equal(
            [("Leaf/Tip", "position.x", CurveInterpolation.Smooth), ("", "sprite.color.a", CurveInterpolation.Linear), ("Leaf", "Probe.Flag", CurveInterpolation.Constant)],
            clip.Curves.Select(c => (c.Path, c.Property.Text, c.Interpolation)));
        Assert.Equal([new Keyframe(0f, -9f), new Keyframe(1f, 0f), new Keyframe(2f, 9f)], clip.Curves[0].Keys);
        Assert.Equal([new Keyframe(0f, 1f), new Keyframe(1.5f, 0.25f)], clip.Curves[1].Keys);
        // Arguments are compared as boxed objects, so the type counts as well as the number: -3
        // must come back as an int and 0.75 as a float. The cast on null lets the tuples share an
        // object-typed third element.
        Assert.Equal(
            [(0.5f, "ping", (object?)null), (1f, "say", "half way"), (1.25f, "amount", 0.75f), (2f, "count", -3)],
            clip.Events.Select(e => (e.Time, e.FunctionName, e.Argument)));
    }

    [Fact]
    public void A_loaded_clip_animates_a_scene()
    {
        var host = new HeadlessHost();
        var clip = new AssetLibrary(FixtureRoot, host.Log).Get<AnimationClip>("Swing.clip.yaml")!;
        var world = host.World;
        var root = world.CreateObject("Root");
        var sprite = root.AddComponent<SpriteRenderer>();
        var leaf = world.CreateObject("Leaf", root);
        var probe = leaf.AddComponent<Probe>();
        var tip = world.CreateObject("Tip", leaf);
        // Sample takes a fraction of the length, so 0.375 of 2 s is 0.75 s. Alpha falls from 1 to
        // 0.25 over 1.5 s and is halfway there, at 0.625. The smooth curve is a cubic Hermite
        // segment from -9 to 0 with end slopes 0 and 9: at t = 0.75 the weights give -9 * 0.15625
        // + 9 * -0.140625 = -2.671875.
        clip.Sample(root, 0.375f);
        Assert.Equal(0.625f, sprite.Color.A, 4);
        Assert.True(probe.Flag);
        // 0.75 of the way from the flat first key to the middle key, whose slope is 9 per second.
        Assert.Equal(-2.671875f, tip.Transform.LocalPosition.X, 4);
        Assert.Empty(host.Log.Errors);
    }

    public static TheoryData<string, int, string> BrokenFiles => new()
    {
        { "length: 1\ncurves: [\n  { property: position.x, keys: [[0, 1]] }\n", 4, "did not find expected ',' or ']'" },
        { "length: 1\ncurves:\n  - property: position.w\n    keys: [[0, 1]]\n", 3, "'position.w' must end in one of position.x" },
        { "length: 1\ncurves:\n  - property: colour\n    keys: [[0, 1]]\n", 3, "unknown property 'colour'" },
        { "length: 1\ncurves:\n  - property: position.x\n    keys:\n      - [0.5, 1]\n      - [0.25, 2]\n", 6, "keys must be in increasing time" },
        { "length: 1\ncurves:\n  - property: position.x\n    keys:\n      - [0.5, 1]\n      - [0.5, 2]\n", 6, "two keys at 0.5 s" },
        { "length: 0\n", 1, "length must be more than 0 seconds" },
        { "length: -2\n", 1, "length must be more than 0 seconds" },
        { "length: 1,5\n", 1, "length must be a number, not '1,5'" },
        { "loop: true\n", 1, "'length' is missing" },
        { "lenght: 1\nlength: 1\n", 1, "unknown key 'lenght'" },
        { "length: 1\nloop: yes\n", 2, "loop must be true or false" },
        { "length: 1\ncurves:\n  - property: position.x\n    keys: [[0, one]]\n", 4, "each key must be a pair of numbers" },
        { "length: 1\ncurves:\n  - property: position.x\n    keys: [[0, 1], [2, 1]]\n", 4, "key time 2 lies outside the clip's 0..1 s" },
        { "length: 1\ncurves:\n  - property: position.x\n    interpolation: cubic\n    keys: [[0, 1]]\n", 4, "interpolation must be linear, constant or smooth, not 'cubic'" },
        { "length: 1\ncurves:\n  - property: position.x\n", 3, "a curve needs keys" },
        { "length: 1\nevents:\n  - { time: 1.5, function: ping }\n", 3, "event time 1.5 lies outside" },
        { "length: 1\nevents:\n  - { time: 0.5, function: ping, int: 1, float: 2 }\n", 3, "at most one argument" },
        { "length: 1\nevents:\n  - { time: 0.5, function: count, int: 1.5 }\n", 3, "'1.5' is not a valid int" },
        { "length: 1\nevents:\n  - { time: 0.5 }\n", 3, "'function' is missing" },
        { "- 1\n- 2\n", 1, "the file must be a mapping" },
        { "", 1, "exactly one document, found 0" },
    };

    /// <summary>
    /// A broken file must not throw out of Get: it yields null and exactly one error, even where
    /// the text could be faulted twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_clip_file_is_reported_with_its_file_and_line_and_reads_as_absent(string text, int line, string message)
    {
        var root = Directory.CreateTempSubdirectory("clips-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Broken.clip.yaml"), text);
            var log = new RecordingLog();
            Assert.Null(new AssetLibrary(root, log).Get<AnimationClip>("Broken.clip.yaml"));
            var error = Assert.Single(log.Errors);
            Assert.Contains($"Broken.clip.yaml line {line}:", error);
            Assert.Contains(message, error);
        }
        finally
        {
            // Runs when an assertion fails too, so failing rows leave no folders behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
