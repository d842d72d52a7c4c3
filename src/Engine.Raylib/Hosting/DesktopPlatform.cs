using System.Diagnostics;
using System.Reflection;

namespace Engine.Desktop;

/// <summary>The platform on the desktop: the language from the environment, the browser through xdg-open, quitting.</summary>
public sealed class DesktopPlatform : IPlatformServices
{
    private readonly ILog _log;

    public DesktopPlatform(ILog log) => _log = log;

    public string SystemLanguage { get; } = Engine.SystemLanguage.FromProcessEnvironment().Read();

    public string Version { get; } =
        Shortened(typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0");

    /// <summary>The build stamps the whole commit hash after a '+'; seven digits name the commit and fit the about box.</summary>
    private static string Shortened(string version)
    {
        const int CommitDigits = 7;
        var plus = version.IndexOf('+');
        return plus < 0 || version.Length <= plus + 1 + CommitDigits ? version : version[..(plus + 1 + CommitDigits)];
    }

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>
    /// Never reset; the interactive loop tests it before each fixed step, so the step that asked
    /// still finishes.
    /// </summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (WebAddress.Parse(url) is not { } address) return false;
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Warning($"Could not open {address}: {e.Message}");
            return false;
        }
    }
}
