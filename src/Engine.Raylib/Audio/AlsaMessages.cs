using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Audio;

/// <summary>
/// Keeps ALSA from printing to standard error while the device opens. Without a sound card ALSA
/// writes about thirty lines there as raylib probes its outputs ("cannot find card '0'", ...); the
/// device reports the outcome in one line of our own log instead. Where there is no ALSA (another
/// system, or the library missing) this does nothing.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Runs the action with ALSA's messages dropped, then gives ALSA back its default printer.</summary>
    public static void Silenced(Action action)
    {
        var silenced = TrySetHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            if (silenced) TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return SetErrorHandler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// ALSA's handler is variadic (the format's arguments follow); ignoring them is safe on the
    /// Linux calling conventions, where variadic arguments travel like ordinary ones.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
