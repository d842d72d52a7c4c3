using Engine;

namespace AudioProbe;

/// <summary>
/// Runs one scenario against the raylib audio device and prints what it observed, one
/// <c>name=value</c> line each, for the test that started it to check. Exit code 0 when the scenario
/// ran to the end; on a failure the last fact is <c>failure=</c> and why.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The test reads only the facts; raylib's start-up lines would bury a failure's reason.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        switch (args)
        {
            case ["off", var sounds, ..]:
                return OffScenario.Run(Clip(sounds, "click.wav"));
            case ["play", var sounds, var brokenClip, var outputPipe]:
                return new PlayScenario(sounds, brokenClip, outputPipe).Run();
            default:
                Console.Error.WriteLine("usage: AudioProbe off <sounds folder> | play <sounds folder> <broken clip> <output pipe>");
                return 2;
        }
    }

    public static AudioClipAsset Clip(string folder, string file)
    {
        var full = Path.GetFullPath(Path.Combine(folder, file));
        AudioClipAsset.TryReadLength(full, out var seconds, out _);
        return new AudioClipAsset(file, full, seconds);
    }

    public static void Report(string name, object value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}={value}"));

    public static void ReportLog(RecordingLog log)
    {
        Report("log.count", log.Entries.Count);
        for (var i = 0; i < log.Entries.Count; i++)
            Report($"log.{i}", $"{log.Entries[i].Level}: {log.Entries[i].Message}");
    }
}
