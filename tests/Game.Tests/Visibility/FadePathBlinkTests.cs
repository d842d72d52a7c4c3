/*
 * Checks the flash that BlinkPathOnClick gives the dots of a map path when the path is touched.
 * Make puts the collider, a FadeSequence with three dots, an optional path key and the blink on
 * one object, because the blink takes its dots and its key from its neighbours there. The tests
 * press through the host's pointer, which advances frames itself, and then follow isBlinking,
 * blinkTimer and the alphas of the dots.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadePathBlinkTests
{
    private const string Key = "Level3";

    private readonly HeadlessHost _host = FadeScene.WithCamera();

    private (BlinkPathOnClick Blink, SceneObject Path, List<SceneObject> Dots) Make(bool withPathKey = true, float blinkSpeed = 0.35f)
    {
        BlinkPathOnClick blink = null!;
        SceneObject path = null!;
        var dots = new List<SceneObject>();
        _host.World.Build(() =>
        {
            path = _host.World.CreateObject("Path");
            path.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(4f, 1f);
            var sequence = path.AddComponent<FadeSequence>();
            // Keeps the sequence switched off, so that changes in the dots come from the blink.
            sequence.isActive = false;
            for (var i = 0; i < 3; i++) dots.Add(_host.World.Sprite($"Dot{i}", 0f));
            sequence.fadeObjects = dots;
            if (withPathKey) path.AddComponent<MapPath>().PathKey = Key;
            blink = path.AddComponent<BlinkPathOnClick>();
            blink.blinkSpeed = blinkSpeed;
        });
        _host.Step();
        return (blink, path, dots);
    }

    [Fact]
    public void A_touch_flashes_the_dots_of_the_path_sequence_up_to_max_alpha_and_back_to_0()
    {
        var (blink, path, dots) = Make();
        Assert.Same(path.GetComponent<FadeSequence>()!.fadeObjects, blink.fadeObjects);
        _host.Pointer.PressAt(path.GetComponent<Collider2D>()!.WorldCenter);
        _host.Pointer.Release();
        var highest = 0f;
        var frames = _host.StepUntil(() =>
        {
            // Sampled once a frame, so the exact peak can fall between two readings. The check
            // below therefore accepts 0.6 and above, but nothing over 0.75.
            highest = MathF.Max(highest, dots.Max(d => d.Alpha()));
            return !blink.isBlinking;
        }, 30, "the flash to end");
        // 0.75 at 0.35 s per unit is 0.26 s each way: 8 ticks up and 8 down, counting the press and release frames.
        Assert.Equal(16, frames + 2);
        Assert.InRange(highest, 0.6f, 0.75f);
        Assert.All(dots, d => Assert.Equal(0f, d.Alpha()));
        Assert.Equal(0.35f, blink.blinkSpeed);
        Assert.Equal(0f, blink.blinkTimer);
    }

    [Fact]
    public void Touching_during_a_flash_does_not_restart_it()
    {
        var (blink, path, _) = Make();
        _host.Pointer.Tap(path);
        _host.Step(2);
        var timer = blink.blinkTimer;
        _host.Pointer.PressAt(path.GetComponent<Collider2D>()!.WorldCenter);
        // The press advances a frame, so a flash that goes on has a larger timer, while a
        // restarted one would have fallen back towards 0.
        Assert.True(blink.blinkTimer > timer);
        _host.Pointer.Release();
    }

    [Fact]
    public void A_path_whose_level_is_solved_does_not_flash()
    {
        // Stored before the path is built, so that the solved state is already known after the
        // first step in Make.
        _host.Preferences.SetInt(Key, 1);
        var (blink, path, dots) = Make();
        Assert.True(blink.levelCompleted);
        _host.Pointer.Tap(path);
        _host.Step(10);
        Assert.All(dots, d => Assert.Equal(0f, d.Alpha()));
    }

    [Fact]
    public void Without_a_path_key_the_level_counts_as_unsolved()
    {
        // The solved mark is present, so the level can only count as unsolved because the path has
        // no key to look it up with.
        _host.Preferences.SetInt(Key, 1);
        var (blink, _, _) = Make(withPathKey: false);
        Assert.False(blink.levelCompleted);
    }

    [Fact]
    public void A_blink_speed_of_0_ends_the_flash_at_once()
    {
        var (blink, path, dots) = Make(blinkSpeed: 0f);
        _host.Pointer.Tap(path);
        _host.Step();
        Assert.False(blink.isBlinking);
        Assert.Equal(0f, blink.blinkTimer);
        Assert.All(dots, d => Assert.Equal(0f, d.Alpha()));
    }

    /// <summary>
    /// Supplies the key through the IPathKeySource interface, by which the blink can read it
    /// without knowing this class.
    /// </summary>
    private sealed class MapPath : Behaviour, IPathKeySource
    {
        public string PathKey { get; set; } = "";
    }
}
