namespace Engine.Desktop;

/// <summary>
/// Tells the world when the application goes to the background (minimised, or focus lost after it
/// once had focus) and when it comes back. A window that never had focus, as under a bare X server,
/// is not treated as paused.
/// </summary>
public sealed class PauseTracker
{
    private readonly GameWorld _world;
    private bool _hadFocus;

    public PauseTracker(GameWorld world) => _world = world;

    public bool Paused { get; private set; }

    /// <summary>Called once per drawn frame with the window's state.</summary>
    public void Update(bool focused, bool minimized)
    {
        if (focused) _hadFocus = true;
        var paused = minimized || (_hadFocus && !focused);
        if (paused == Paused) return;
        Paused = paused;
        _world.NotifyPause(paused);
    }
}
