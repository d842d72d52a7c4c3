/*
 * Writes one fixed series of messages to a ConsoleLog over a StringWriter and compares the printed
 * lines, for several pairs of minimum level and once-each mode. Level and mode work together: a
 * message must reach the level, and in once-each mode it must also be new.
 */
using Engine;

namespace Engine.Tests.Platform;

/// <summary>The console log's level filter and its once-each mode, which keeps a fault met every frame to one line.</summary>
public class ConsoleLogTests
{
    /// <summary>
    /// Repeats come with other messages in between, so remembering only the last message would not
    /// catch them. The x.wav and y.wav errors differ by one letter and must both be printed.
    /// </summary>
    private static readonly (LogLevel Level, string Message)[] Messages =
    [
        (LogLevel.Info, "App events: app activated (1)."),
        (LogLevel.Warning, "no audio device; sound is off"),
        (LogLevel.Error, "Sound 'x.wav' could not be read."),
        (LogLevel.Info, "App events: app activated (1)."),
        (LogLevel.Error, "Sound 'x.wav' could not be read."),
        (LogLevel.Error, "Sound 'y.wav' could not be read."),
    ];

    [Theory]
    [InlineData(LogLevel.Warning, true, "[warning] no audio device; sound is off|[error] Sound 'x.wav' could not be read.|[error] Sound 'y.wav' could not be read.")]
    [InlineData(LogLevel.Info, false, "[info] App events: app activated (1).|[warning] no audio device; sound is off|[error] Sound 'x.wav' could not be read.|[info] App events: app activated (1).|[error] Sound 'x.wav' could not be read.|[error] Sound 'y.wav' could not be read.")]
    [InlineData(LogLevel.Error, true, "[error] Sound 'x.wav' could not be read.|[error] Sound 'y.wav' could not be read.")]
    public void Messages_below_the_level_are_dropped_and_repeats_only_in_once_each_mode(LogLevel minimum, bool onceEach, string expected)
    {
        using var output = new StringWriter();
        var log = new ConsoleLog(minimum, onceEach, output);
        foreach (var (level, message) in Messages) log.Write(level, message);
        // The bar separates expected lines, so no message may contain one. Removing empty entries
        // drops the piece after the final line end.
        Assert.Equal(expected.Split('|'), output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
