using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;

namespace Bench.Report;

/// <summary>
/// Cold starts, in alternating pairs so the machine's load falls on both alike: the published game
/// (what ./play.sh runs) started on its title for one frame, and the bare window. Each reports when its
/// first frame was on screen, counted from the moment the system started the process, so both include
/// the runtime's start and neither its frame pacing or its shutdown.
/// </summary>
public static class ColdStart
{
    public static (Samples Game, Samples Bare, Samples BarePeakMegabytes) Measure(string repositoryRoot, int pairs)
    {
        var game = Publish(repositoryRoot);
        var bench = Path.Combine(AppContext.BaseDirectory, "Bench");
        var data = Directory.CreateTempSubdirectory("bench-cold-start-").FullName;
        var (gameTimes, bareTimes, barePeaks) = (new Samples(), new Samples(), new Samples());
        try
        {
            // One start of each first, so the files are in the page cache for every measured pair.
            Time(game, GameArguments(data));
            Time(bench, ["bare-window"]);
            for (var i = 0; i < pairs; i++)
            {
                gameTimes.Add(Time(game, GameArguments(data)).Ms);
                var (ms, output) = Time(bench, ["bare-window"]);
                bareTimes.Add(ms);
                foreach (var line in output.Split('\n'))
                    if (line.StartsWith("peak-rss-mb ", StringComparison.Ordinal))
                        barePeaks.Add(double.Parse(line["peak-rss-mb ".Length..], CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return (gameTimes, bareTimes, barePeaks);
    }

    private static string[] GameArguments(string data) => ["--frames", "1", "--data-dir", data, "--timing"];

    private static string Publish(string root)
    {
        var (code, output, errors) = Run(Path.Combine(root, "tools", "publish.sh"), []);
        if (code != 0) throw new InvalidOperationException($"tools/publish.sh failed: {errors}");
        return output.Trim();
    }

    /// <summary>Runs the program; returns when it said its first frame was on screen, and what it printed.</summary>
    private static (double Ms, string Output) Time(string program, string[] arguments)
    {
        var (code, output, errors) = Run(program, arguments);
        if (code != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed with exit code {code}: {errors}");
        foreach (var line in (output + "\n" + errors).Split('\n'))
        {
            var at = line.IndexOf(DesktopHost.FirstFrameMessage, StringComparison.Ordinal);
            if (at < 0) continue;
            var number = line[(at + DesktopHost.FirstFrameMessage.Length)..].Trim().Split(' ')[0];
            return (double.Parse(number, CultureInfo.InvariantCulture), output);
        }
        throw new InvalidOperationException($"{program} never said its first frame was on screen: {errors}");
    }

    private static (int Code, string Output, string Errors) Run(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, stderr.Result);
    }
}
