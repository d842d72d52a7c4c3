/*
 * Checks playback of a stretch of a clip, given as normalized start and end with options for
 * reverse, loop, delay and clip name. Player builds one animated object and runs a frame before
 * handing it over; each test then calls playPart, steps the host and reads animationProgress. The
 * flag oneFramePlayback reads true when the controller rests and false while it plays. Time is
 * counted in ticks of a thirtieth of a second.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class ClipPlaybackTests
{
    /// <summary>An object whose clip of the given length slides x from 0 to 100, so its x shows the normalized time × 100.</summary>
    private static (HeadlessHost Host, OneFramePlaybackController Playback, SceneObject Object) Player(float clipSeconds)
    {
        var host = new HeadlessHost();
        OneFramePlaybackController playback = null!;
        SceneObject o = null!;
        host.World.Build(() =>
        {
            o = host.World.CreateObject("Icon");
            var animator = o.AddComponent<Animator>();
            // With speed 0 the animator does not advance by itself, so the pose changes only
            // through the playback controller.
            animator.Speed = 0f;
            animator.States.Add(new AnimatorState
            {
                Name = "Pulse",
                Clip = new AnimationClip("IconPulse", clipSeconds, false,
                    [new AnimationCurve("", CurveProperty.Parse("position.x"), CurveInterpolation.Linear, [new Keyframe(0f, 0f), new Keyframe(clipSeconds, 100f)])]),
            });
            playback = o.AddComponent<OneFramePlaybackController>();
        });
        host.Step();
        return (host, playback, o);
    }

    /// <summary>
    /// On the two-second clip, 0.4 seconds is 12 ticks and covers 0.2 of the clip: forward from 0.2
    /// to 0.4, or in reverse from 0.6 to 0.4. Longer steps overrun the stretch and must stop
    /// exactly on its far end. The last row asks for an end of 1.5 but stops at 1, the end of the
    /// clip.
    /// </summary>
    [Theory]
    // start, end, reverse, seconds stepped, expected progress, still playing
    [InlineData(0.2f, 0.6f, false, 0.4f, 0.4f, true)]
    [InlineData(0.2f, 0.6f, false, 1f, 0.6f, false)]
    [InlineData(0.2f, 0.6f, true, 0.4f, 0.4f, true)]
    [InlineData(0.2f, 0.6f, true, 0.9f, 0.2f, false)]
    [InlineData(-0.5f, 1.5f, false, 3f, 1f, false)]
    public void A_stretch_plays_at_real_time_from_its_start_and_stops_at_its_far_end(float start, float end, bool reverse, float seconds, float expected, bool playing)
    {
        var (host, playback, o) = Player(2f);
        playback.playPart(start, end, reverse, false, 0f, null);
        host.Step((int)MathF.Round(seconds * 30f));
        Assert.Equal(expected, playback.animationProgress, 3);
        Assert.Equal(!playing, playback.oneFramePlayback);
        Assert.Equal(expected * 100f, o.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_backward_stretch_on_a_two_second_clip_starts_at_its_end_and_arrives_after_the_stretch_time()
    {
        var (host, playback, _) = Player(2f);
        playback.playPart(0.2f, 0.6f, true, false, 0f, null);
        // No frame has run since playPart, so the call itself must set the start progress.
        Assert.Equal(0.6f, playback.animationProgress);
        // 0.4 of a two-second clip is 0.8 seconds: 24 ticks.
        host.Step(23);
        Assert.False(playback.oneFramePlayback);
        // Two steps instead of one leave a tick of slack for rounding in the summed progress.
        host.Step(2);
        Assert.True(playback.oneFramePlayback);
        Assert.Equal(0.2f, playback.animationProgress);
    }

    [Fact]
    public void A_looped_stretch_jumps_back_to_its_start_and_keeps_playing()
    {
        var (host, playback, _) = Player(1f);
        playback.playPart(0.25f, 0.75f, false, true, 0f, null);
        var seen = new List<float>();
        // Half of a one-second clip takes 15 ticks, so 90 ticks give about six laps. The exact
        // comparison with 0.25 below requires each jump to land on the start itself, without
        // carrying over any overshoot.
        for (var i = 0; i < 90; i++)
        {
            host.Step();
            seen.Add(playback.animationProgress);
        }
        Assert.False(playback.oneFramePlayback);
        Assert.All(seen, p => Assert.InRange(p, 0.25f, 0.75f));
        Assert.True(seen.Count(p => p == 0.25f) >= 5);
    }

    [Fact]
    public void A_delayed_stretch_holds_and_shows_its_start_pose_until_the_delay_is_over()
    {
        var (host, playback, o) = Player(1f);
        playback.playPart(0.5f, 1f, false, false, 1f, null);
        // A delay of one second is 30 ticks, so 29 stay inside it. Checking x as well shows that
        // the start pose is really applied during the wait, not just stored.
        for (var i = 0; i < 29; i++)
        {
            host.Step();
            Assert.Equal(0.5f, playback.animationProgress);
            Assert.Equal(50f, o.Transform.LocalPosition.X, 3);
        }
        host.Step(3);
        Assert.True(playback.animationProgress > 0.5f);
        Assert.False(playback.useTimer);
    }

    [Fact]
    public void A_clip_without_duration_shows_the_far_end_of_the_stretch_at_once()
    {
        var (host, playback, _) = Player(1f);
        // The length is overwritten after the start-up frame, which would otherwise leave it at 1.
        // A zero length gives no rate to advance by, so a single tick must land on 0.9 and rest
        // there.
        playback.clipLenght = 0f;
        playback.playPart(0.5f, 0.9f, false, false, 0f, null);
        host.Step();
        Assert.Equal(0.9f, playback.animationProgress);
        Assert.True(playback.oneFramePlayback);
        Assert.True(float.IsFinite(playback.animationProgress));
    }

    [Fact]
    public void The_clip_length_comes_from_the_first_clip_and_from_a_named_clip_when_one_is_given()
    {
        var (_, playback, _) = Player(2f);
        Assert.Equal(2f, playback.clipLenght);
        // A name that matches no clip leaves the length found at the start, 2, in place.
        playback.playPart(0f, 1f, false, false, 0f, "NoSuchClip");
        Assert.Equal(2f, playback.clipLenght);
    }
}
