using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

/// <summary>The fonts in assets/fonts, loaded once per test class that shares this fixture.</summary>
public sealed class ShippedFonts : IDisposable
{
    public ShippedFonts()
    {
        Library = FontLibrary.Load(TextTestPaths.Assets, Log);
        Rasterizer = new TextRasterizer(Library, Log);
    }

    public RecordingLog Log { get; } = new();

    public FontLibrary Library { get; }

    public TextRasterizer Rasterizer { get; }

    public void Dispose() => Library.Dispose();
}
