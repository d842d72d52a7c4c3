using System.Runtime.InteropServices;

namespace Engine.Desktop.Audio;

/// <summary>
/// A WAV file's bytes held at a fixed address for as long as music streams decode from them: raylib
/// reads a stream's samples from this memory on every update instead of copying them.
/// </summary>
internal sealed unsafe class PinnedWav
{
    private GCHandle _handle;

    public PinnedWav(byte[] bytes)
    {
        _handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        Length = bytes.Length;
    }

    public byte* Address => (byte*)_handle.AddrOfPinnedObject();

    public int Length { get; }

    /// <summary>Unpins the bytes; called only after every stream reading them is unloaded.</summary>
    public void Release()
    {
        if (_handle.IsAllocated) _handle.Free();
    }
}
