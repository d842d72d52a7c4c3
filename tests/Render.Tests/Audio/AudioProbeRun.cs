using System.Diagnostics;

namespace Render.Tests.Audio;

/// <summary>
/// Runs AudioProbe in a child process with a sound setup of the test's choosing and collects the
/// <c>name=value</c> facts it prints. A child process is needed because ALSA reads its configuration
/// once per process, and .NET does not pass environment changes to native code in the same process.
/// ALSA_CONFIG_PATH points at a configuration of our own, so the result does not depend on the
/// machine's sound card or its user's settings.
/// </summary>
public sealed class AudioProbeRun
{
    /// <summary>An ALSA setup with no devices at all: opening the output fails, as without a sound card.</summary>
    public const string NoOutput = "# no sound devices\n";

    /// <summary>
    /// An ALSA setup whose default output discards everything after writing it into the probe's pipe
    /// ("{pipe}" stands for its path), which the probe drains one frame of sound per frame it plays.
    /// </summary>
    public const string NullOutput = "pcm.!default { type file; slave.pcm \"discard\"; file \"{pipe}\"; format \"raw\" }\npcm.discard { type null }\n";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, string> _facts = [];
    private readonly string? _lastFact;

    public AudioProbeRun(string alsaConfig, string scenario)
    {
        var folder = Directory.CreateTempSubdirectory("audio-probe").FullName;
        var config = Path.Combine(folder, "alsa.conf");
        var pipe = Path.Combine(folder, "output.pipe");
        File.WriteAllText(config, alsaConfig.Replace("{pipe}", pipe, StringComparison.Ordinal));
        var broken = Path.Combine(folder, "broken.wav");
        File.WriteAllBytes(broken, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 % 251))]);

        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "AudioProbe.dll"), scenario, RepositoryFolders.Sounds, broken, pipe })
            start.ArgumentList.Add(arg);
        start.Environment["ALSA_CONFIG_PATH"] = config;
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-pulse-server");
        start.Environment["HOME"] = folder;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        TimedOut = !process.WaitForExit(Patience);
        if (TimedOut) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        ExitCode = process.ExitCode;
        Output = output.Result;
        ErrorOutput = error.Result;
        foreach (var line in Output.Split('\n'))
        {
            var eq = line.IndexOf('=');
            if (eq <= 0 || line[..eq].Contains(' ', StringComparison.Ordinal)) continue;
            _facts[line[..eq]] = line[(eq + 1)..].TrimEnd('\r');
            _lastFact = line[..eq];
        }
        Directory.Delete(folder, true);
    }

    public int ExitCode { get; }

    /// <summary>True when the probe did not finish in time and was killed.</summary>
    public bool TimedOut { get; }

    public string Output { get; }

    public string ErrorOutput { get; }

    /// <summary>The value the probe printed for the fact; when it is missing, one line saying how the probe ended and why.</summary>
    public string Fact(string name) =>
        _facts.TryGetValue(name, out var value) ? value : throw new Xunit.Sdk.XunitException($"The probe printed no '{name}': {HowItEnded()}.");

    private string HowItEnded()
    {
        var ending = TimedOut ? $"it was killed after {Patience.TotalSeconds:0} s without finishing" : $"it exited with code {ExitCode}";
        var last = _lastFact is null ? "before printing any fact" : $"after '{_lastFact}'";
        var reason = _facts.TryGetValue("failure", out var failure) ? failure
            : ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "it gave no reason";
        return $"{ending} {last}; {reason}";
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
