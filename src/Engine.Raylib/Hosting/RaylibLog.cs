using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sends raylib's own messages (warnings and errors: failed loads, GL problems) into our log. raylib
/// hands over a printf format and its argument list, formatted here with the C library. The callback
/// is process-wide, so the log it writes to is too; the host sets it once when the window opens.
/// Warnings that our own code reports better are passed on as information (see <see cref="Restated"/>).
/// </summary>
public static unsafe class RaylibLog
{
    /// <summary>
    /// Warnings our own log already gives in its own words: the audio device reports a missing sound
    /// output itself ("no audio device; sound is off").
    /// </summary>
    private static readonly string[] Restated = ["AUDIO: Failed to initialize playback device"];

    private static ILog? _target;

    /// <summary>Routes raylib's log into <paramref name="log"/> from now on: warnings and worse, or everything when <paramref name="verbose"/>.</summary>
    public static void RouteTo(ILog log, bool verbose = false)
    {
        _target = log;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (_target is not { } log) return;
        const int size = 1024;
        var buffer = stackalloc byte[size];
        var length = vsnprintf(buffer, size, format, args);
        var text = length > 0 ? Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, size - 1)) : "";
        var ourLevel = (TraceLogLevel)level switch
        {
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            TraceLogLevel.Warning when !IsRestated(text) => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        log.Write(ourLevel, "raylib: " + text);
    }

    private static bool IsRestated(string text)
    {
        foreach (var known in Restated)
            if (text.StartsWith(known, StringComparison.Ordinal)) return true;
        return false;
    }

    [DllImport("libc.so.6", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
