using System.Text;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A short note at the bottom of the window (the path a screenshot went to), shown for
/// <see cref="Seconds"/> over the game view; it is drawn after the picture is taken, so it is never in it.
/// </summary>
public sealed class ScreenNote
{
    public const double Seconds = 3.0;

    private const int FontSize = 18;
    private const int Padding = 8;

    private byte[] _utf8 = [0];
    private int _width;
    private double _until = double.NegativeInfinity;
    private bool _shown;
    private bool _drawnShown;

    public void Show(string text, double now)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[needed];
        _utf8[Encoding.UTF8.GetBytes(text, _utf8)] = 0;
        _width = Raylib.MeasureText(text, FontSize);
        _until = now + Seconds;
    }

    /// <summary>Whether the frame on screen already shows the note as it is at <paramref name="now"/>.</summary>
    public bool Unchanged(double now)
    {
        _shown = now < _until;
        return _shown == _drawnShown;
    }

    /// <summary>Draws the note while it lasts; called inside the window's drawing, after the game view.</summary>
    public unsafe void Draw(Letterbox box)
    {
        _drawnShown = _shown;
        if (!_shown) return;
        var x = box.X + Padding;
        var y = box.Y + box.Height - FontSize - 3 * Padding;
        Raylib.DrawRectangle(x - Padding, y - Padding, _width + 2 * Padding, FontSize + 2 * Padding, new Raylib_cs.Color(0, 0, 0, 190));
        fixed (byte* text = _utf8)
            Raylib.DrawText((sbyte*)text, x, y, FontSize, new Raylib_cs.Color(240, 240, 230, 255));
    }
}
