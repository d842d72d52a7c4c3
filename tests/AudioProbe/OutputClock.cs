using System.Runtime.InteropServices;

namespace AudioProbe;

/// <summary>
/// The clock of the probe's sound output. ALSA's null output is wrapped in a file output that writes
/// every mixed sample into a named pipe; this drains the pipe only as far as the probe's frames allow.
/// The pipe is small, so the audio thread can never run more than a few blocks ahead: sound time moves
/// with the frames the probe plays, not with how fast or busy the machine is.
/// </summary>
public sealed class OutputClock
{
    /// <summary>What raylib's mixer sends a second: 48 kHz, two channels of 32-bit floats.</summary>
    private const int BytesPerSecond = 48000 * 2 * sizeof(float);

    /// <summary>How long an advance waits for the audio thread before calling the output stalled.</summary>
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly string _pipe;
    private long _allowed;
    private long _consumed;
    private bool _drainFreely;
    private bool _closed;

    /// <summary>Makes the pipe and starts draining it as the frames allow; call before the audio device opens, since ALSA opens the pipe then.</summary>
    public OutputClock(string pipe)
    {
        _pipe = pipe;
        if (MakeFifo(pipe, Convert.ToInt32("600", 8)) != 0)
            throw new IOException($"cannot make the named pipe {pipe} (errno {Marshal.GetLastPInvokeError()})");
        new Thread(Drain) { IsBackground = true, Name = "output clock" }.Start();
    }

    /// <summary>Lets <paramref name="seconds"/> of sound play and waits until they have; false when the audio thread has stopped writing.</summary>
    public bool Advance(float seconds)
    {
        lock (_gate)
        {
            _allowed += (long)Math.Round(seconds * BytesPerSecond / 8) * 8;
            Monitor.PulseAll(_gate);
            while (_consumed < _allowed && !_closed)
                if (!Monitor.Wait(_gate, StallLimit)) return false;
            return !_closed;
        }
    }

    /// <summary>Drains everything from now on, so closing the device never waits on a full pipe.</summary>
    public void RunFree()
    {
        lock (_gate)
        {
            _drainFreely = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Drain()
    {
        using var stream = new FileStream(_pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var buffer = new byte[4096];
        while (true)
        {
            int wanted;
            lock (_gate)
            {
                while (!_drainFreely && _consumed >= _allowed) Monitor.Wait(_gate);
                wanted = _drainFreely ? buffer.Length : (int)Math.Min(buffer.Length, _allowed - _consumed);
            }
            var read = stream.Read(buffer, 0, wanted);
            lock (_gate)
            {
                _consumed += read;
                _closed |= read == 0;
                Monitor.PulseAll(_gate);
            }
            if (read == 0) return;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
