/*
 * Drives one audio device through a fixed series of sound checks and prints each result as a named
 * fact for the calling test to judge. Run creates the clock, then the device, and calls the check
 * methods in turn; they share that device, one log and the clips built at construction. Sound time
 * moves through Frames, which updates the device and then lets the clock release as much audio. A
 * stalled output surfaces there as a TimeoutException, which Run turns into a failure fact and
 * exit code 4.
 */
using Engine;
using Engine.Desktop.Audio;

namespace AudioProbe;

/// <summary>
/// Plays the game's sounds on a working (null, clocked) output: overlapping one-shots, loops, stopping,
/// the pool's cap, clips that cannot be read, and disposal. Each frame lets exactly a frame of sound
/// play (<see cref="OutputClock"/>), so what is still playing after N frames is the same on every run.
/// </summary>
public sealed class PlayScenario(string sounds, string brokenClip, string outputPipe)
{
    private const float Frame = 1 / 60f;

    private readonly RecordingLog _log = new();
    private readonly AudioClipAsset _gong = Program.Clip(sounds, "gong.wav");
    private readonly AudioClipAsset _click = Program.Clip(sounds, "click.wav");
    private readonly AudioClipAsset _ambient = Program.Clip(sounds, "ambient-loop.wav");
    /// <summary>
    /// Both this and the clock are null until Run sets them, so the check methods can only be
    /// called from there.
    /// </summary>
    private RaylibAudioDevice _device = null!;
    private OutputClock _clock = null!;

    public int Run()
    {
        // The clock has to exist first because its constructor makes the pipe that opening the
        // device will write to.
        _clock = new OutputClock(outputPipe);
        _device = new RaylibAudioDevice(_log);
        Program.Report("available", _device.IsAvailable);
        if (!_device.IsAvailable) return 3;
        Program.Report("second-device.refused", SecondDeviceRefused());
        try
        {
            OverlapAndStop();
            ShortLoopOutlastsItsLength();
            OneShotEndsByItself();
            PoolCap();
            BrokenClips();
        }
        catch (TimeoutException e)
        {
            Program.Report("failure", e.Message);
            return 4;
        }
        // Draining must be set free before disposal, since no more frames are advanced and closing
        // the device could otherwise wait on a full pipe.
        _clock.RunFree();
        _device.Dispose();
        // The repeated call checks that disposing twice does no harm: an exception here would keep
        // the final end fact from being printed.
        _device.Dispose();
        Program.Report("after-dispose.playing", _device.IsPlaying(_device.Start(_gong, 1f, false)));
        Program.ReportLog(_log);
        Program.Report("end", "reached");
        return 0;
    }

    /// <summary>
    /// Only an InvalidOperationException counts as a refusal; a second device that does open is
    /// disposed at once and reported as false.
    /// </summary>
    private bool SecondDeviceRefused()
    {
        try
        {
            new RaylibAudioDevice(_log).Dispose();
            return false;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    private void OverlapAndStop()
    {
        var first = _device.Start(_gong, 1f, false);
        // Same clip as the first voice, so stopping one by its handle and still hearing the other
        // shows that voices are told apart by handle, not by clip.
        var second = _device.Start(_gong, 0.5f, false);
        var loop = _device.Start(_ambient, 0.5f, true);
        Program.Report("overlap.both-playing", _device.IsPlaying(first) && _device.IsPlaying(second));
        Program.Report("loop.playing", _device.IsPlaying(loop));
        Frames(15);
        _device.SetVolume(second, 0.2f);
        Program.Report("overlap.after-frames", _device.IsPlaying(first) && _device.IsPlaying(second) && _device.IsPlaying(loop));
        _device.Stop(first);
        Program.Report("stop.stopped-voice-playing", _device.IsPlaying(first));
        Program.Report("stop.other-voice-playing", _device.IsPlaying(second));
        _device.Stop(loop);
        Program.Report("stop.loop-playing", _device.IsPlaying(loop));
        _device.Stop(second);
        Program.Report("stop.second-playing", _device.IsPlaying(second));
    }

    private void ShortLoopOutlastsItsLength()
    {
        var loop = _device.Start(_click, 0.5f, true);
        // 30 frames are 0.5 s of sound, so the check means something only while the click clip is
        // shorter than that.
        Frames(30);
        Program.Report("short-loop.playing-after-0.5s", _device.IsPlaying(loop));
        _device.Stop(loop);
    }

    private void OneShotEndsByItself()
    {
        var tick = _device.Start(_click, 0.5f, false);
        // Gives up after 120 frames, or 2 s of sound, so a voice that never ends is reported as
        // False instead of hanging the probe.
        var frames = 0;
        while (_device.IsPlaying(tick) && frames++ < 120) Frames(1);
        Program.Report("one-shot.ended", !_device.IsPlaying(tick));
    }

    private void PoolCap()
    {
        // Starts two voices more than the cap, so the first two should be the ones displaced.
        // ToList makes the starts happen once; a lazy sequence would start new voices at each
        // later enumeration.
        var voices = Enumerable.Range(0, SoundPool.MaxInstances + 2).Select(_ => _device.Start(_gong, 0.1f, false)).ToList();
        Program.Report("pool.playing", voices.Count(_device.IsPlaying));
        Program.Report("pool.oldest-taken-over", !_device.IsPlaying(voices[0]) && !_device.IsPlaying(voices[1]));
        Program.Report("pool.newest-playing", _device.IsPlaying(voices[^1]));
        foreach (var v in voices) _device.Stop(v);
    }

    private void BrokenClips()
    {
        var missing = Program.Clip(sounds, "missing.wav");
        var broken = new AudioClipAsset("broken.wav", Path.GetFullPath(brokenClip), 1f);
        // Each bad clip comes round twice and is started both as a one-shot and as a loop, eight
        // starts in all, so the error count shows whether repeated failures are logged again.
        foreach (var clip in new[] { missing, broken, missing, broken })
        {
            _device.Start(clip, 1f, false);
            _device.Start(clip, 1f, true);
        }
        Frames(1);
        Program.Report("broken.errors", _log.Errors.Count());
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _device.Update(Frame);
            // One frame is 48000 / 60 = 800 stereo samples, or 6400 bytes through the pipe.
            if (!_clock.Advance(Frame)) throw new TimeoutException("the sound output stopped taking samples (the audio thread is stuck)");
        }
    }
}
