using System.Numerics;
using Engine;
using Engine.Desktop;
using Render.Tests.Support;

namespace Render.Tests;

/// <summary>The desktop's pointer image: the system pointer is hidden only while a game image is shown, and comes back.</summary>
[Collection(WindowCollection.Name)]
public sealed class PointerImageTests
{
    private readonly WindowFixture _window;

    public PointerImageTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void Showing_an_image_hides_the_system_pointer_and_restoring_brings_it_back()
    {
        _ = _window.Window;
        var pointer = new DesktopPointerImage();
        var image = new SpriteAsset("art/Disc.svg", Path.Combine(RepositoryPaths.Assets, "art/Disc.svg"), 48f, 48f);
        Assert.False(DesktopPointerImage.SystemPointerHidden);
        pointer.Show(image, new Vector2(4f, 4f), CursorMode.Auto);
        Assert.True(DesktopPointerImage.SystemPointerHidden);
        pointer.Restore();
        Assert.False(DesktopPointerImage.SystemPointerHidden);
    }
}
