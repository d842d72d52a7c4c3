using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sends raylib's own messages (warnings and errors: failed loads, GL problems) into our log. raylib
/// hands over a printf format and its argument list, formatted here with the C library. The callback
/// is process-wide, so the log it writes to is too; the host sets it once when the window opens.
/// </summary>
public static unsafe class RaylibLog
{
    private static ILog? _target;

    /// <summary>Routes raylib's log into <paramref name="log"/> from now on (warnings and worse only).</summary>
    public static void RouteTo(ILog log)
    {
        _target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
            TraceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        log.Write(ourLevel, "raylib: " + text);
    }

    [DllImport("libc.so.6", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
