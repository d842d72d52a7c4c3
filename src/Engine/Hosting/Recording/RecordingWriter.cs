using System.Globalization;

namespace Engine;

/// <summary>
/// Writes a recording as the game runs: the start state first, then one line per frame, without
/// allocating per frame (numbers are formatted into a kept buffer). Lines are flushed every second or
/// so, so a run that crashes still leaves the frames up to the crash. See <see cref="RecordingReader"/>
/// for the format.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    private const int FlushEvery = 30;

    private readonly StreamWriter _out;
    private readonly char[] _line = new char[256];
    private int _length;
    private int _unflushed;

    public RecordingWriter(string path, string scene, string systemLanguage, DateOnly today, IReadOnlyDictionary<string, PreferenceValue> preferences)
    {
        _out = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        _out.WriteLine(RecordingReader.Header);
        _out.WriteLine($"scene\t{PreferenceEscaping.Escape(scene)}");
        _out.WriteLine($"language\t{PreferenceEscaping.Escape(systemLanguage)}");
        _out.WriteLine($"today\t{today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}");
        foreach (var (key, value) in preferences.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var (type, text) = value.Type switch
            {
                PreferenceType.Int => ("int", value.Int.ToString(CultureInfo.InvariantCulture)),
                PreferenceType.Float => ("float", value.Float.ToString("R", CultureInfo.InvariantCulture)),
                _ => ("string", PreferenceEscaping.Escape(value.String)),
            };
            _out.WriteLine($"pref\t{type}\t{PreferenceEscaping.Escape(key)}\t{text}");
        }
        _out.WriteLine("frames");
        _out.Flush();
    }

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Writes one frame: the input the world was given, its time step and view size, and the world's digest after it.</summary>
    public void Write(InputSnapshot input, float deltaTime, int viewWidth, int viewHeight, ulong digest)
    {
        var (flags, keys) = RecordedFrame.Encode(input);
        _length = 0;
        Append(deltaTime);
        Append(viewWidth);
        Append(viewHeight);
        Append(input.PointerPosition.X);
        Append(input.PointerPosition.Y);
        Append((int)flags);
        Append(input.WheelNotches);
        Append(keys);
        digest.TryFormat(_line.AsSpan(_length), out var written, "x16", CultureInfo.InvariantCulture);
        _length += written;
        _line[_length++] = '\n';
        _out.Write(_line, 0, _length);
        Frames++;
        if (++_unflushed < FlushEvery) return;
        _unflushed = 0;
        _out.Flush();
    }

    private void Append(float value)
    {
        value.TryFormat(_line.AsSpan(_length), out var written, "R", CultureInfo.InvariantCulture);
        _length += written;
        _line[_length++] = ' ';
    }

    private void Append(int value)
    {
        value.TryFormat(_line.AsSpan(_length), out var written, default, CultureInfo.InvariantCulture);
        _length += written;
        _line[_length++] = ' ';
    }

    public void Dispose() => _out.Dispose();
}
