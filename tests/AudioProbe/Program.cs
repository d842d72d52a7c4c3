using Engine;

namespace AudioProbe;

/// <summary>
/// Runs one scenario against the raylib audio device and prints what it observed, one
/// <c>name=value</c> line each, for the test that started it to check. Exit code 0 when the scenario
/// ran to the end.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: AudioProbe off|play <sounds folder> [broken clip]");
            return 2;
        }
        var sounds = args[1];
        return args[0] switch
        {
            "off" => OffScenario.Run(Clip(sounds, "click.wav")),
            "play" => new PlayScenario(sounds, args[2]).Run(),
            _ => 2,
        };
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
