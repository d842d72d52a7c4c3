using System.Numerics;

namespace Engine;

/// <summary>
/// One frame of a recording: the time step, the view's size, the input the host gave the world, and the
/// digest of the world after the frame (<see cref="WorldDigest"/>). <see cref="Line"/> is its line in
/// the file (0 when made in code).
/// </summary>
public readonly record struct RecordedFrame(float DeltaTime, int ViewWidth, int ViewHeight, Vector2 Pointer, RecordedFlags Flags, float Wheel, int Keys, ulong Digest, int Line = 0)
{
    /// <summary>The frame's input from a snapshot: the flags and a bit per key pressed.</summary>
    public static (RecordedFlags Flags, int Keys) Encode(InputSnapshot input)
    {
        var flags = RecordedFlags.None;
        if (input.PrimaryHeld) flags |= RecordedFlags.Held;
        if (input.PrimaryWentDown) flags |= RecordedFlags.WentDown;
        if (input.PrimaryWentUp) flags |= RecordedFlags.WentUp;
        if (input.PointerPresent) flags |= RecordedFlags.PointerPresent;
        if (input.ReadHeld) flags |= RecordedFlags.ReadHeld;
        var keys = 0;
        foreach (var key in AllKeys)
            if (input.KeyWentDown(key)) keys |= 1 << (int)key;
        return (flags, keys);
    }

    /// <summary>Writes this frame's input into the snapshot, every field of it.</summary>
    public void Decode(InputSnapshot into)
    {
        into.PointerPosition = Pointer;
        into.PrimaryHeld = (Flags & RecordedFlags.Held) != 0;
        into.PrimaryWentDown = (Flags & RecordedFlags.WentDown) != 0;
        into.PrimaryWentUp = (Flags & RecordedFlags.WentUp) != 0;
        into.PointerPresent = (Flags & RecordedFlags.PointerPresent) != 0;
        into.ReadHeld = (Flags & RecordedFlags.ReadHeld) != 0;
        into.WheelNotches = Wheel;
        into.ClearKeys();
        foreach (var key in AllKeys)
            if ((Keys & (1 << (int)key)) != 0) into.SetKeyWentDown(key, true);
    }

    /// <summary>The bits a key mask may hold: one per game key.</summary>
    public static int KeyMask
    {
        get
        {
            var mask = 0;
            foreach (var key in AllKeys) mask |= 1 << (int)key;
            return mask;
        }
    }

    private static readonly GameKey[] AllKeys = Enum.GetValues<GameKey>();
}

/// <summary>The pointer's and the read key's state in a recorded frame.</summary>
[Flags]
public enum RecordedFlags
{
    None = 0,
    Held = 1,
    WentDown = 2,
    WentUp = 4,
    PointerPresent = 8,
    ReadHeld = 16,
    All = 31,
}
