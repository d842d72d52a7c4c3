using System.Globalization;

namespace Engine;

/// <summary>
/// The command line, parsed: <c>--validate</c>, <c>--help</c>, and the options of a game run. Options take
/// their value as the next argument or after '=' (<c>--scene Title</c>, <c>--scene=Title</c>). Parsing is
/// pure: it touches no file, so a bad value is reported before anything starts.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>The languages the game is written in, as --lang takes them (in any case).</summary>
    public static readonly IReadOnlyList<string> Languages = ["EN", "RU", "UA", "ZHS", "JP", "KO", "DE", "FR", "ES", "PT"];

    public static readonly string HelpText = string.Join('\n',
        "Usage: ./play.sh [options]",
        "",
        "  --validate           load every scene, template and text resource under the asset root,",
        "                       print each diagnostic as file:line: CODE message; exit 1 when there is any",
        "  --explain SCENE      with --validate: print the built SCENE, every object and each member",
        "                       that differs from its default, values derived from the files included",
        "  --assets DIR         use DIR as the asset root (default: the assets folder beside the program",
        "                       or in the repository)",
        "  --scene NAME         start at the scene NAME",
        $"  --lang CODE          play in the language CODE ({string.Join(", ", Languages)})",
        "  --data-dir DIR       keep preferences in DIR instead of the user's data folder",
        "  --window WxH         open the window W by H pixels, for example 540x960",
        "  --screenshot FILE    save the picture to FILE (PNG) after the last frame, then exit; it is",
        "                       1080x1920, or the view's shape inside the window given with --window",
        "  --frames N           run N frames at the fixed step, then exit",
        "  --record FILE        write the run's start state and every frame's input to FILE",
        "  --replay FILE        play a recording back from its start state, in the window, and say",
        "                       whether every frame reached the recorded state (exit 1 at the first",
        "                       frame that did not); nothing saved is read or written",
        "  --headless           with --replay: play it back without a window",
        "  --unlock-all         open every level and map for this run (nothing of it is stored)",
        "  --complete-all       play with every level solved, in a throw-away data folder that is",
        "                       deleted on exit",
        "  --timing             print how long after the process started the first frame was on screen",
        "  --verbose            print every message, information and repeats included (by default",
        "                       warnings and errors only, each once)",
        "  --help               show this text",
        "",
        "Exit codes: 0 success, 1 validation found problems, 2 bad command line.");

    public LaunchCommand Command { get; init; } = LaunchCommand.Play;

    public string? AssetRoot { get; init; }

    public string? Scene { get; init; }

    /// <summary>The scene <c>--explain</c> prints as built (with <c>--validate</c>).</summary>
    public string? Explain { get; init; }

    public string? Language { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>
    /// Null when the option was not given, as with the other nullable settings; a size that is
    /// present has both sides within 1 to 16384.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public string? ScreenshotFile { get; init; }

    public int? Frames { get; init; }

    /// <summary>Print information messages and repeats too (by default warnings and errors, each once).</summary>
    public bool Verbose { get; init; }

    /// <summary>Print, once, how long after the process started the first frame was on screen.</summary>
    public bool Timing { get; init; }

    /// <summary>Where to write the run's recording, or null.</summary>
    public string? RecordFile { get; init; }

    /// <summary>The recording to play back, or null.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>With <see cref="ReplayFile"/>: play it back without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Every level and map open for this run, nothing of it stored.</summary>
    public bool UnlockAll { get; init; }

    /// <summary>Every level solved, in a throw-away data folder.</summary>
    public bool CompleteAll { get; init; }

    /// <summary>
    /// The text with control characters written as \uXXXX escapes: an argument echoed in a message must
    /// not be able to move the cursor, clear the terminal or forge a line of its own.
    /// </summary>
    public static string Printable(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var printable = new System.Text.StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (char.IsControl(c)) printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else printable.Append(c);
        }
        return printable.ToString();
    }

    /// <summary>The options, or null with a one-line error naming the argument that is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var eq = arg.IndexOf('=');
            var name = eq > 0 && arg.StartsWith("--", StringComparison.Ordinal) ? arg[..eq] : arg;
            string? inline = eq > 0 && name.Length < arg.Length ? arg[(eq + 1)..] : null;
            if (name is "--validate" or "--help" or "-h" or "--verbose" or "--timing" or "--headless" or "--unlock-all" or "--complete-all")
            {
                if (inline is not null) { error = $"{name} takes no value"; return null; }
                options = name switch
                {
                    "--verbose" => options with { Verbose = true },
                    "--timing" => options with { Timing = true },
                    "--headless" => options with { Headless = true },
                    "--unlock-all" => options with { UnlockAll = true },
                    "--complete-all" => options with { CompleteAll = true },
                    "--validate" => options with { Command = LaunchCommand.Validate },
                    _ => options with { Command = LaunchCommand.Help },
                };
                continue;
            }
            if (!IsValued(name))
            {
                error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}' (options start with --)";
                return null;
            }
            var value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrEmpty(value) || (inline is null && value.StartsWith("--", StringComparison.Ordinal)))
            {
                error = $"{name} needs a value";
                return null;
            }
            var next = With(options, name, value, out error);
            if (next is null) return null;
            options = next;
        }
        if (options.Explain is not null && options.Command != LaunchCommand.Validate)
        {
            error = "--explain goes with --validate";
            return null;
        }
        error = Conflict(options);
        return error.Length == 0 ? options : null;
    }

    /// <summary>Options that cannot go together, as a message, or "".</summary>
    private static string Conflict(LaunchOptions o)
    {
        if (o.Headless && o.ReplayFile is null) return "--headless goes with --replay";
        if (o.ReplayFile is not null)
        {
            // A recording brings its own start: the scene, the language and every preference.
            if (o.Scene is not null || o.Language is not null || o.DataDirectory is not null || o.UnlockAll || o.CompleteAll)
                return "--replay starts where the recording started: it takes no --scene, --lang, --data-dir, --unlock-all or --complete-all";
            if (o.RecordFile is not null || o.ScreenshotFile is not null || o.Frames is not null)
                return "--replay plays the whole recording: it takes no --record, --screenshot or --frames";
        }
        if (o.RecordFile is not null && o.ScreenshotFile is not null) return "--record records a played run, not a --screenshot";
        if (o.CompleteAll && o.DataDirectory is not null) return "--complete-all plays in a throw-away data folder of its own: it takes no --data-dir";
        return "";
    }

    private static bool IsValued(string name) =>
        name is "--assets" or "--scene" or "--explain" or "--lang" or "--data-dir" or "--window" or "--screenshot" or "--frames" or "--record" or "--replay";

    private static LaunchOptions? With(LaunchOptions o, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--assets": return o with { AssetRoot = value };
            case "--scene": return o with { Scene = value };
            case "--explain": return o with { Explain = value };
            case "--data-dir": return o with { DataDirectory = value };
            case "--record": return o with { RecordFile = value };
            case "--replay": return o with { ReplayFile = value };
            case "--screenshot":
                // The picture is always PNG data: a name asking for another format would be a lie.
                if (value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return o with { ScreenshotFile = value };
                error = $"--screenshot writes a PNG picture: the file name must end in .png, not '{value}'";
                return null;
            case "--lang":
                if (Languages.Contains(value.ToUpperInvariant())) return o with { Language = value.ToUpperInvariant() };
                error = $"--lang wants one of {string.Join(", ", Languages)} (in any case), not '{value}'";
                return null;
            case "--frames":
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0) return o with { Frames = frames };
                error = $"--frames wants a positive whole number, not '{value}'";
                return null;
            default:
                if (TryWindow(value, out var size)) return o with { WindowSize = size };
                error = $"--window wants WIDTHxHEIGHT in pixels such as 540x960, not '{value}'";
                return null;
        }
    }

    private static bool TryWindow(string value, out (int, int) size)
    {
        size = default;
        // The separator is a lower-case x: "540x960" yields two parts, whereas "540X960" yields
        // one and "1x2x3" three, and both are refused.
        var parts = value.Split('x');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) || w is < 1 or > 16384) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || h is < 1 or > 16384) return false;
        size = (w, h);
        return true;
    }
}
