using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;

namespace LevelShots;

/// <summary>Draws a headless world with the desktop renderer at the design size and saves it as a PNG.</summary>
internal sealed class ShotCamera : IDisposable
{
    private readonly GameWindow _window;
    private readonly FontLibrary _fonts;
    private readonly GameViewRenderer _renderer;
    private readonly string _folder;
    private readonly int _divisor;

    /// <summary>Pictures are drawn at the design size divided by <paramref name="divisor"/> (2 gives 540x960).</summary>
    public ShotCamera(string assetRoot, GameWindow window, ILog log, string folder, int divisor = 1)
    {
        _divisor = divisor;
        _window = window;
        _fonts = FontLibrary.Load(assetRoot, log);
        _renderer = new GameViewRenderer(log, _fonts);
        _folder = folder;
        Directory.CreateDirectory(folder);
    }

    /// <summary>Saves the world as it stands as <c>NAME.png</c> in the output folder, at the camera's size or the given one.</summary>
    public void Take(HeadlessHost host, string name, int width = 0, int height = 0)
    {
        if (width == 0) (width, height) = (ScreenInfo.DesignWidth / _divisor, ScreenInfo.DesignHeight / _divisor);
        if (!_renderer.Render(host.World, width, height, host.Frames * HeadlessHost.FixedStep))
            throw new InvalidOperationException($"The renderer could not draw '{host.World.ActiveSceneName}'.");
        _window.Present(_renderer.View);
        using var picture = PictureReadback.Read(_renderer.View);
        var path = Path.Combine(_folder, $"{name}.png");
        PictureReadback.SavePng(picture, path);
        Console.WriteLine($"saved {path}");
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _fonts.Dispose();
    }
}
