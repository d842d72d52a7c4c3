using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What stands at a path, learnt without opening it.</summary>
internal enum PathKind
{
    Missing,
    RegularFile,
    Folder,

    /// <summary>A named pipe, device or socket: opening one can block for ever, so it is never opened.</summary>
    Special,

    /// <summary>The path cannot even be looked at (a folder on the way without permission).</summary>
    Unreachable,
}

/// <summary>
/// Tells a regular file from a folder, a pipe or a device by its status. On Linux this asks the kernel
/// (statx, whose layout is the same on every architecture); elsewhere it falls back to what .NET tells.
/// </summary>
internal static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int FormatMask = 0xF000;
    private const int RegularFormat = 0x8000;
    private const int FolderFormat = 0x4000;
    private const int NoEntry = 2;
    private const int NotAFolder = 20;

    public static PathKind Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return Portable(path);
        var status = new byte[StatxSize];
        int result;
        try { result = Statx(AtCurrentFolder, path, 0, StatxType, status); }
        catch (DllNotFoundException) { return Portable(path); }
        catch (EntryPointNotFoundException) { return Portable(path); }
        if (result != 0)
            return Marshal.GetLastPInvokeError() is NoEntry or NotAFolder ? PathKind.Missing : PathKind.Unreachable;
        var mode = BitConverter.ToUInt16(status, ModeOffset) & FormatMask;
        return mode switch
        {
            RegularFormat => PathKind.RegularFile,
            FolderFormat => PathKind.Folder,
            _ => PathKind.Special,
        };
    }

    /// <summary>A word for messages: "a folder", "a named pipe or device".</summary>
    public static string Describe(PathKind kind) => kind switch
    {
        PathKind.Folder => "a folder",
        PathKind.Special => "a named pipe, device or socket",
        PathKind.Unreachable => "out of reach (no permission to look at it)",
        PathKind.Missing => "missing",
        _ => "a file",
    };

    private static PathKind Portable(string path) =>
        Directory.Exists(path) ? PathKind.Folder : File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;

    [DllImport("libc.so.6", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
