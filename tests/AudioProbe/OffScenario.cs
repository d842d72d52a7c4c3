/*
 * Takes the audio device through start, volume change, update, stop and repeated disposal in one
 * straight line, printing observations as name=value lines. It asserts nothing itself: reaching
 * the closing "end" line shows that no call threw.
 */
using Engine;
using Engine.Desktop.Audio;

namespace AudioProbe;

/// <summary>Opens the device where there is no sound output and calls everything once, then twice more after disposal.</summary>
public static class OffScenario
{
    public static int Run(AudioClipAsset clip)
    {
        var log = new RecordingLog();
        var device = new RaylibAudioDevice(log);
        Program.Report("available", device.IsAvailable);
        var oneShot = device.Start(clip, 1f, false);
        var loop = device.Start(clip, 0.5f, true);
        Program.Report("handles.distinct", oneShot != loop && oneShot != 0 && loop != 0);
        device.SetVolume(oneShot, 0.3f);
        device.Update(1 / 60f);
        Program.Report("playing", device.IsPlaying(oneShot) || device.IsPlaying(loop));
        device.Stop(oneShot);
        device.Stop(loop);
        // A number unrelated to the two handles above, so Stop is also called with an unknown one.
        device.Stop(12345);
        device.Dispose();
        device.Dispose();
        device.Start(clip, 1f, false);
        device.Update(1 / 60f);
        Program.ReportLog(log);
        Program.Report("end", "reached");
        return 0;
    }
}
