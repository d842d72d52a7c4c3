namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where the engine and the game report to the maintainer; the player never sees it.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);

    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);

    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>
/// Writes to standard error (or the given writer), one line per message at or above the minimum level.
/// With <c>onceEach</c> a message already written is not written again, so a fault met every frame
/// shows one line rather than a flood. Messages may come from the audio thread, so writes are locked.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly LogLevel _minimum;
    private readonly bool _onceEach;
    private readonly TextWriter? _output;
    private readonly HashSet<string> _written = [];
    private readonly Lock _lock = new();

    public ConsoleLog(LogLevel minimum = LogLevel.Info, bool onceEach = false, TextWriter? output = null)
    {
        _minimum = minimum;
        _onceEach = onceEach;
        _output = output;
    }

    public void Write(LogLevel level, string message)
    {
        if (level < _minimum) return;
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        lock (_lock)
        {
            if (_onceEach && !_written.Add(line)) return;
            (_output ?? Console.Error).WriteLine(line);
        }
    }
}

/// <summary>Keeps every message, for tests. Messages may come from several threads (pictures are rasterized on workers).</summary>
public sealed class RecordingLog : ILog
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    public void Write(LogLevel level, string message)
    {
        lock (Entries) Entries.Add((level, message));
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
