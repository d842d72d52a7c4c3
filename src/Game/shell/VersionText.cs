using Engine;

namespace Game.Shell;

/// <summary>
/// Shows the game's version and the view's size in pixels on its object's label, for the about box and
/// bug reports; the size is written again when the window's shape changes.
/// </summary>
public sealed class VersionText : Behaviour
{
    private int _width;
    private int _height;

    protected override void OnStart() => Write();

    protected override void OnTick()
    {
        if (World.Screen.Width != _width || World.Screen.Height != _height) Write();
    }

    private void Write()
    {
        (_width, _height) = (World.Screen.Width, World.Screen.Height);
        if (GetComponent<TextLabel>() is { } label) label.Text = $"Version: {World.Platform.Version} ({_width}x{_height})";
    }
}
