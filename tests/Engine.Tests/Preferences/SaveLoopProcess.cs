using System.Diagnostics;

namespace Engine.Tests.Preferences;

/// <summary>Runs the PrefsSaveLoop program, built next to the tests, as a child process.</summary>
internal sealed class SaveLoopProcess : IDisposable
{
    /// <summary>Generous: it bounds only how long a broken child may hang the run, nothing is asserted about it.</summary>
    private static readonly TimeSpan StartBudget = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    private SaveLoopProcess(Process process) => _process = process;

    public static SaveLoopProcess Start(Action<ProcessStartInfo>? configure, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsSaveLoop.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        configure?.Invoke(info);
        return new SaveLoopProcess(Process.Start(info) ?? throw new InvalidOperationException("PrefsSaveLoop did not start"));
    }

    /// <summary>The child's next line of output; fails with its error output when it ends first.</summary>
    public string ReadLine()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(StartBudget), "PrefsSaveLoop printed nothing");
        return line.Result ?? throw new Xunit.Sdk.XunitException("PrefsSaveLoop ended early: " + _process.StandardError.ReadToEnd());
    }

    /// <summary>Ends the child at once (SIGKILL on Unix): no finally blocks, no flushing, like a power cut for the process.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
