using Engine;
using Engine.Desktop;

namespace Render.Tests.Support;

/// <summary>One window for every window test (raylib has one window per process); closed after the last test.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly GameWindow? _window;

    /// <summary>The window (360x640); null without a display, when window tests are skipped.</summary>
    public GameWindow Window => _window ?? throw new InvalidOperationException("No window: there is no display.");

    public WindowFixture()
    {
        if (!Display.Available) return;
        _window = GameWindow.Open("Render tests", (360, 640), Log);
    }

    public RecordingLog Log { get; } = new();

    public void Dispose() => _window?.Dispose();
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
