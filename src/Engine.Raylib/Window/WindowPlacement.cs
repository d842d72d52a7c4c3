using System.Globalization;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Where the window was and how large, and whether it was full screen, kept between runs in
/// <see cref="FileName"/>: in the per-user config folder, or beside the preferences when they are kept in a
/// folder of the player's choosing. The file holds three lines, <c>position X Y</c>, <c>size W H</c> and
/// <c>fullscreen 0|1</c>, is replaced atomically, and a damaged one is reported with its path and line
/// and then ignored (the window opens as on a first run).
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.txt";

    /// <summary>The folder the file lives in: the given data folder, else $XDG_CONFIG_HOME (or ~/.config) with the game's folder.</summary>
    public static string Folder(string? dataDirectory)
    {
        if (dataDirectory is not null) return dataDirectory;
        var config = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(string.IsNullOrEmpty(config) ? AppContext.BaseDirectory : config, PreferenceDataFolder.GameFolderName);
    }

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"position {X} {Y}\nsize {Width} {Height}\nfullscreen {(FullScreen ? 1 : 0)}\n");

    /// <summary>The placement the text holds, or null with <paramref name="problem"/> naming the file and the line.</summary>
    public static WindowPlacement? Parse(string text, string file, out string problem)
    {
        problem = "";
        int? x = null, y = null, w = null, h = null, full = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var f = line.Split(' ');
            var ok = f[0] switch
            {
                "position" when f.Length == 3 && x is null => Int(f[1], -100000, 100000, out x) & Int(f[2], -100000, 100000, out y),
                "size" when f.Length == 3 && w is null => Int(f[1], WindowSizing.MinimumWidth, 16384, out w) & Int(f[2], WindowSizing.MinimumHeight, 16384, out h),
                "fullscreen" when f.Length == 2 && full is null => Int(f[1], 0, 1, out full),
                _ => false,
            };
            if (ok) continue;
            problem = $"{file} line {i + 1}: not a window placement ('{LaunchOptions.Printable(line.Length > 40 ? line[..40] : line)}'); the window opens as on a first run.";
            return null;
        }
        if (x is not null && w is not null && full is not null) return new WindowPlacement(x.Value, y!.Value, w.Value, h!.Value, full == 1);
        problem = $"{file}: the window placement is incomplete; the window opens as on a first run.";
        return null;
    }

    /// <summary>The placement saved in the folder, or null when there is none or it is damaged (said in the log).</summary>
    public static WindowPlacement? Load(string folder, ILog log)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read {path}: {e.Message}");
            return null;
        }
        var placement = Parse(text, path, out var problem);
        if (placement is null) log.Warning(problem);
        return placement;
    }

    /// <summary>Replaces the saved placement; a failure is logged, never thrown (it only costs the next run its place).</summary>
    public void Save(string folder, ILog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, path + ".tmp", Encoding.UTF8.GetBytes(Format()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot save the window's place in {path}: {e.Message}");
        }
    }

    private static bool Int(string text, int min, int max, out int? value)
    {
        value = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max ? v : null;
        return value is not null;
    }
}
