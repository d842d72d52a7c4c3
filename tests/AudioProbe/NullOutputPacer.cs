using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace AudioProbe;

/// <summary>
/// Makes the null sound output consume samples in real time, as a sound card would: left alone it
/// takes them about 500 times faster, so a 3 s clip would end within milliseconds. Hooked into
/// raylib's mixer, it sleeps for as long as each mixed block would take to play.
/// </summary>
public static unsafe class NullOutputPacer
{
    /// <summary>The output rate raylib chose on the null device (it reports 48 kHz).</summary>
    private const int OutputRate = 48000;

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Pace);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Pace);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pace(void* buffer, uint frames) => Thread.Sleep((int)(frames * 1000 / OutputRate));
}
