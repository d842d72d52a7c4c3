/*
 * Asks the X server for the first desktop's free area over a connection that lasts for one call.
 * Read rules out other platforms and turns a missing library or function into null. ReadFromServer
 * opens the display, finds the property's atom, reads four numbers from the root window and
 * releases buffer and connection in reverse order.
 */
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The work area the X window manager announces (_NET_WORKAREA on the root window: the desktop less
/// its panels), which raylib does not report. Null without X11, without a window manager that sets
/// it, or when libX11 cannot be loaded.
/// </summary>
internal static partial class X11WorkArea
{
    private const string Library = "libX11.so.6";
    private const nint AnyPropertyType = 0;
    private const int Success = 0;

    public static PixelRect? Read()
    {
        // Returning here keeps libX11 from being loaded where no X display is named.
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return ReadFromServer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static PixelRect? ReadFromServer()
    {
        // A null name makes Xlib use DISPLAY; 0 means no connection, so nothing needs closing.
        var display = XOpenDisplay(0);
        if (display == 0) return null;
        try
        {
            // With onlyIfExists true, an atom nobody has registered gives 0 instead of being
            // created.
            var atom = XInternAtom(display, "_NET_WORKAREA", true);
            if (atom == 0) return null;
            // Offset and length count 32-bit units: 0 and 4 fetch one x, y, width, height group,
            // even when several desktops are listed.
            var status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, AnyPropertyType,
                out _, out var format, out var items, out _, out var data);
            if (status != Success || data == 0) return null;
            try
            {
                // Format 32 comes as an array of C longs, whatever their width.
                if (format != 32 || items < 4) return null;
                // With 8-byte longs the values start at bytes 0, 8, 16 and 24.
                var x = Marshal.ReadIntPtr(data, 0);
                var y = Marshal.ReadIntPtr(data, nint.Size);
                var w = Marshal.ReadIntPtr(data, 2 * nint.Size);
                var h = Marshal.ReadIntPtr(data, 3 * nint.Size);
                return w > 0 && h > 0 ? new PixelRect(x, y, w, h) : null;
            }
            finally
            {
                // Xlib allocated this buffer, so XFree must release it, on the early return too.
                XFree(data);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    /// <summary>
    /// On Linux nint and nuint are as wide as C's long and unsigned long, which these parameters
    /// need.
    /// </summary>
    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint requestedType, out nint actualType, out int actualFormat,
        out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);
}
