using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The developer overlay, shown and hidden with F3: the frame time and rate, the simulation step, the
/// scene, and the game's own lines (<see cref="IDeveloperReadout"/>), in raylib's built-in font on a dark
/// panel at the window's top left. Its text is made anew four times a second, not per frame, and drawn
/// from a kept UTF-8 buffer, so a frame with the overlay up allocates nothing.
/// </summary>
public sealed class DeveloperOverlay(IDeveloperReadout? readout)
{
    public const double RefreshSeconds = 0.25;

    private const int Padding = 8;

    private readonly StringBuilder _text = new();
    private byte[] _utf8 = new byte[512];
    private double _refreshedAt = double.NegativeInfinity;
    private double _framesSince;
    private double _secondsSince;
    private double _lastFrameAt = double.NaN;
    private string[] _lines = [];
    private int _measuredAt;
    private int _widest;
    private long _version;
    private long _drawnVersion = -1;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        _refreshedAt = double.NegativeInfinity;
    }

    /// <summary>Whether the frame on screen already shows the overlay as it is now.</summary>
    public bool Unchanged => !Visible ? _drawnVersion == -1 : _drawnVersion == _version;

    /// <summary>Counts a drawn frame and, when due, makes the text anew; <paramref name="now"/> is the host's clock in seconds.</summary>
    public void Update(GameWorld world, double now, float step)
    {
        if (!double.IsNaN(_lastFrameAt))
        {
            _framesSince++;
            _secondsSince += now - _lastFrameAt;
        }
        _lastFrameAt = now;
        if (!Visible || now - _refreshedAt < RefreshSeconds) return;
        _refreshedAt = now;
        var frameMs = _framesSince > 0 ? _secondsSince / _framesSince * 1000.0 : 0.0;
        var fps = _secondsSince > 0 ? _framesSince / _secondsSince : 0.0;
        _framesSince = _secondsSince = 0;
        _text.Clear();
        _text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{frameMs:0.0} ms a frame, {fps:0} fps, step 1/{1f / step:0} s\nscene {world.ActiveSceneName}\n");
        readout?.Describe(world, _text);
        Encode();
    }

    private void Encode()
    {
        var text = _text.ToString().TrimEnd('\n');
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[needed];
        var length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        _lines = text.Split('\n');
        _measuredAt = 0;
        _version++;
    }

    /// <summary>Draws the panel; called inside the window's drawing, last.</summary>
    public unsafe void Draw()
    {
        if (!Visible)
        {
            _drawnVersion = -1;
            return;
        }
        _drawnVersion = _version;
        if (_lines.Length == 0) return;
        // Small enough that the longest line fits a narrow window; measured again only when it changes.
        var size = Math.Clamp(Raylib.GetScreenWidth() / 32, 10, 20);
        if (size != _measuredAt)
        {
            _measuredAt = size;
            _widest = 0;
            foreach (var line in _lines) _widest = Math.Max(_widest, Raylib.MeasureText(line, size));
        }
        var height = _lines.Length * (size + size / 10 + 2) + 2 * Padding;
        Raylib.DrawRectangle(0, 0, _widest + 2 * Padding, height, new Raylib_cs.Color(0, 0, 0, 190));
        fixed (byte* text = _utf8)
            Raylib.DrawText((sbyte*)text, Padding, Padding, size, new Raylib_cs.Color(230, 240, 200, 255));
    }
}
