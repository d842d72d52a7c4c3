/*
 * Checks the text format in which a played run is stored. One test writes a recording to a
 * temporary file, loads it and compares the header, the preferences and the decoded input. The
 * other feeds faulty line arrays straight to the parser, without a file, and compares the complete
 * error message. The faulty texts are mostly built from a shared good header and a good frame line
 * by appending to them or replacing one value.
 */
using Engine;

namespace Engine.Tests.Hosting;

/// <summary>A recording is outside input: each fault is refused with the file and the line, and a good one reads back exactly.</summary>
public class RecordingFormatTests
{
    private const string Start = "picture-turns-recording 1\nscene\tTides\nlanguage\tru-RU\ntoday\t2026-06-01\n";
    /// <summary>
    /// Nine fields separated by spaces: the time step, the view's width and height and the
    /// pointer's two coordinates come first, the flags are sixth, the keys eighth and the digest
    /// last. The replacements below match on neighbouring spaces or values, so changing this line
    /// can silently leave a fault row unbroken.
    /// </summary>
    private const string Frame = "0.033333335 540 960 270.5 -12 9 0 2 00ff00ff00ff00ff";

    [Fact]
    public void A_written_recording_reads_back_with_every_value()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Covers the three kinds of value. The odd key holds a tab and a line feed, the
            // format's own separators, so it comes back whole only if the writer escapes them.
            var prefs = new Dictionary<string, PreferenceValue>
            {
                ["count"] = PreferenceValue.Of(-3),
                ["speed"] = PreferenceValue.Of(0.1f),
                ["odd key\t\n"] = PreferenceValue.Of("line\nbreak\\"),
            };
            var input = new InputSnapshot { PointerPosition = new(12.25f, -3f), PrimaryHeld = true, PrimaryWentDown = true, ReadHeld = true, WheelNotches = -0.5f };
            input.SetKeyWentDown(GameKey.BackTab, true);
            input.SetKeyWentDown(GameKey.Escape, true);
            // The writer is disposed at the end of this statement, so the file is complete and
            // closed before the reader opens it.
            using (var writer = new RecordingWriter(path, "Bloom", "zh-Hans", new DateOnly(2027, 1, 5), prefs))
                writer.Write(input, 1f / 60f, 376, 668, 0xDEADBEEF12345678UL);

            var read = RecordingReader.Load(path);

            Assert.Equal(("Bloom", "zh-Hans", new DateOnly(2027, 1, 5)), (read.Scene, read.SystemLanguage, read.Today));
            Assert.Equal(prefs, read.Preferences);
            var frame = Assert.Single(read.Frames);
            Assert.Equal((1f / 60f, 376, 668, 0xDEADBEEF12345678UL, -0.5f), (frame.DeltaTime, frame.ViewWidth, frame.ViewHeight, frame.Digest, frame.Wheel));
            var back = new InputSnapshot();
            frame.Decode(back);
            Assert.Equal((input.PointerPosition, true, true, false, true, true), (back.PointerPosition, back.PrimaryHeld, back.PrimaryWentDown, back.PrimaryWentUp, back.PointerPresent, back.ReadHeld));
            // The keys were set in the other order; GetValues goes by enum value, hence Escape
            // first. Asking for all keys also catches one that was never pressed.
            Assert.Equal([GameKey.Escape, GameKey.BackTab], Enum.GetValues<GameKey>().Where(back.KeyWentDown));
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary file is left behind.
            File.Delete(path);
        }
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "", "x: the recording is empty." },
        { "a recording\n", "x line 1: not a recording: the first line must be 'picture-turns-recording 1'." },
        { Start, "x line 4: the recording has no 'frames' line." },
        { "picture-turns-recording 1\nscene\tTides\nframes\n", "x line 3: the scene, language and day must come before the frames." },
        { Start + "scene\tBloom\n", "x line 5: unexpected line 'scene\\u0009Bloom'." },
        { Start.Replace("ru-RU", "ru RU;rm"), "x line 3: the language must be a language tag such as 'ru-RU'." },
        { Start.Replace("2026-06-01", "1 June"), "x line 4: the day must be written YYYY-MM-DD." },
        { Start + "pref\tbool\tk\t1\n", "x line 5: the preference type must be int, float or string, not 'bool'." },
        { Start + "pref\tint\tk\tone\n", "x line 5: the value 'one' is not a whole number." },
        { Start + "pref\tint\tk\t1\npref\tstring\tk\t1\n", "x line 6: the preference 'k' is given twice." },
        { Start + "frames\n0.1 540 960\n", "x line 6: a frame has 9 fields, this line 3." },
        { Start + "frames\n" + Frame.Replace("0.033333335", "0"), "x line 6: the time step must be more than 0 and at most 1 second." },
        { Start + "frames\n" + Frame.Replace("0.033333335", "NaN"), "x line 6: the time step is not a number ('NaN')." },
        { Start + "frames\n" + Frame.Replace(" 540 ", " 0 "), "x line 6: the view size must be 1 to 16384 pixels each way." },
        { Start + "frames\n" + Frame.Replace("270.5", "1e9"), "x line 6: the pointer lies too far outside the view." },
        { Start + "frames\n" + Frame.Replace(" 9 0 ", " 64 0 "), "x line 6: the flags hold unknown bits (64)." },
        { Start + "frames\n" + Frame.Replace(" 0 2 ", " 0 1073741824 "), "x line 6: the keys hold unknown bits (1073741824)." },
        { Start + "frames\n" + Frame.Replace("00ff00ff00ff00ff", "00ff"), "x line 6: the digest must be 16 hexadecimal digits." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_refused_naming_the_file_and_the_line(string text, string expected)
    {
        // Without the trim, the closing line feed would add an empty last line and shift the
        // count: the bare header must give 4 lines, not 5. Text of length zero needs its own case
        // because Split would return one empty line instead of none.
        var lines = text.Length == 0 ? [] : text.TrimEnd('\n').Split('\n');
        var e = Assert.Throws<FormatException>(() => RecordingReader.Parse(lines, "x"));
        Assert.Equal(expected, e.Message);
    }
}
