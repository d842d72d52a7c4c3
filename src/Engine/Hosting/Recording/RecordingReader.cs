using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Reads a recording file, which is outside input (a bug report comes from anyone), so every part is
/// checked and a fault is refused with the file and the line; nothing in it is used as a path or a
/// command. The format, one item a line, tab-separated in the start state:
/// <code>
/// picture-turns-recording 1
/// scene	Tides                       the start scene
/// language	ru-RU                   the system language the run saw
/// today	2026-06-01                  the day the run saw
/// pref	int|float|string	KEY	VALUE   every preference at the start (key and text escaped as in the preference file)
/// frames
/// DT W H X Y FLAGS WHEEL KEYS DIGEST  one line per frame, space-separated
/// </code>
/// A frame holds the step in seconds, the view's size in pixels, the pointer in view pixels (y up), the
/// <see cref="RecordedFlags"/>, the wheel notches, a bit per <see cref="GameKey"/> pressed, and the
/// world's digest after the frame in 16 hexadecimal digits.
/// </summary>
public static class RecordingReader
{
    public const string Header = "picture-turns-recording 1";

    /// <summary>A recording larger than this is refused before it is read (about a day of play).</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private const float MaxCoordinate = 1e6f;

    public static InputRecording Load(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path}: there is no such recording.", path);
        if (info.Length > MaxBytes) throw new FormatException($"{path}: the recording is {info.Length} bytes, more than the {MaxBytes} a recording may hold.");
        return Parse(File.ReadLines(path), path);
    }

    public static InputRecording Parse(IEnumerable<string> lines, string name)
    {
        var number = 0;
        string? scene = null, language = null;
        DateOnly? today = null;
        var prefs = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var frames = new List<RecordedFrame>();
        var inFrames = false;
        foreach (var line in lines)
        {
            number++;
            FormatException Bad(string what) => new($"{name} line {number}: {what}.");
            if (number == 1)
            {
                if (line != Header) throw Bad($"not a recording: the first line must be '{Header}'");
                continue;
            }
            if (inFrames)
            {
                frames.Add(Frame(line, number, Bad));
                continue;
            }
            var fields = line.Split('\t');
            switch (fields[0])
            {
                case "scene" when fields.Length == 2 && scene is null:
                    scene = Text(fields[1], Bad);
                    if (scene.Length is 0 or > 200) throw Bad("the scene name must have 1 to 200 characters");
                    break;
                case "language" when fields.Length == 2 && language is null:
                    language = Text(fields[1], Bad);
                    if (language.Length > 40 || !language.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                        throw Bad("the language must be a language tag such as 'ru-RU'");
                    break;
                case "today" when fields.Length == 2 && today is null:
                    if (!DateOnly.TryParseExact(fields[1], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                        throw Bad("the day must be written YYYY-MM-DD");
                    today = day;
                    break;
                case "pref" when fields.Length == 4:
                    var key = Text(fields[2], Bad);
                    if (!prefs.TryAdd(key, Value(fields[1], fields[3], Bad))) throw Bad($"the preference '{key}' is given twice");
                    break;
                case "frames" when fields.Length == 1:
                    if (scene is null || language is null || today is null) throw Bad("the scene, language and day must come before the frames");
                    inFrames = true;
                    break;
                default:
                    throw Bad($"unexpected line '{LaunchOptions.Printable(line.Length > 60 ? line[..60] + "…" : line)}'");
            }
        }
        if (number == 0) throw new FormatException($"{name}: the recording is empty.");
        if (!inFrames) throw new FormatException($"{name} line {number}: the recording has no 'frames' line.");
        return new InputRecording(scene!, language!, today!.Value, prefs, frames, name);
    }

    private static string Text(string escaped, Func<string, FormatException> bad) =>
        PreferenceEscaping.TryUnescape(escaped, out var text, out var error) ? text : throw bad(error);

    private static PreferenceValue Value(string type, string text, Func<string, FormatException> bad) => type switch
    {
        "int" when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) => PreferenceValue.Of(i),
        "float" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => PreferenceValue.Of(f),
        "string" => PreferenceValue.Of(Text(text, bad)),
        "int" => throw bad($"the value '{LaunchOptions.Printable(text)}' is not a whole number"),
        "float" => throw bad($"the value '{LaunchOptions.Printable(text)}' is not a number"),
        _ => throw bad($"the preference type must be int, float or string, not '{LaunchOptions.Printable(type)}'"),
    };

    private static RecordedFrame Frame(string line, int number, Func<string, FormatException> bad)
    {
        var f = line.Split(' ');
        if (f.Length != 9) throw bad($"a frame has 9 fields, this line {f.Length}");
        var dt = Float(f[0], "the time step", bad);
        if (!(dt > 0f && dt <= 1f)) throw bad("the time step must be more than 0 and at most 1 second");
        var width = Int(f[1], "the view width", bad);
        var height = Int(f[2], "the view height", bad);
        if (width is < 1 or > 16384 || height is < 1 or > 16384) throw bad("the view size must be 1 to 16384 pixels each way");
        var x = Float(f[3], "the pointer's x", bad);
        var y = Float(f[4], "the pointer's y", bad);
        if (MathF.Abs(x) > MaxCoordinate || MathF.Abs(y) > MaxCoordinate) throw bad("the pointer lies too far outside the view");
        var flags = Int(f[5], "the flags", bad);
        if ((flags & ~(int)RecordedFlags.All) != 0) throw bad($"the flags hold unknown bits ({flags})");
        var wheel = Float(f[6], "the wheel", bad);
        if (MathF.Abs(wheel) > 1000f) throw bad("the wheel turned more than 1000 notches in one frame");
        var keys = Int(f[7], "the keys", bad);
        if ((keys & ~RecordedFrame.KeyMask) != 0) throw bad($"the keys hold unknown bits ({keys})");
        if (f[8].Length != 16 || !ulong.TryParse(f[8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var digest))
            throw bad("the digest must be 16 hexadecimal digits");
        return new RecordedFrame(dt, width, height, new Vector2(x, y), (RecordedFlags)flags, wheel, keys, digest, number);
    }

    private static float Float(string text, string what, Func<string, FormatException> bad) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw bad($"{what} is not a number ('{LaunchOptions.Printable(text)}')");

    private static int Int(string text, string what, Func<string, FormatException> bad) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw bad($"{what} is not a whole number ('{LaunchOptions.Printable(text)}')");
}
