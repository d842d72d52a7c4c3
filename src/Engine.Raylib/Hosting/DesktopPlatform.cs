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
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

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
