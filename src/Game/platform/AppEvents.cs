using Engine;

namespace Game.Platform;

/// <summary>
/// The app-events service: it counts the times the app was brought up (started or resumed) and writes
/// each activation to the maintainer's log. Nothing leaves the machine. There is one service per world, in
/// its registry, started on first use by whoever initialises it.
/// </summary>
public sealed class AppEvents
{
    private readonly ILog _log;

    private AppEvents(ILog log) => _log = log;

    /// <summary>The world's service; it exists from the first call and is not yet initialised then.</summary>
    public static AppEvents Of(GameWorld world) => world.Registry.GetOrAdd(() => new AppEvents(world.Log));

    public bool IsInitialized { get; private set; }

    /// <summary>Activations reported since the world started.</summary>
    public int Activations { get; private set; }

    /// <summary>Starts the service, then calls <paramref name="onInitialized"/>; a second call only calls back.</summary>
    public void Initialize(Action onInitialized)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            _log.Info("App events: service started.");
        }
        onInitialized();
    }

    /// <summary>Records that the app came to the foreground; ignored before <see cref="Initialize"/>.</summary>
    public void ActivateApp()
    {
        if (!IsInitialized) return;
        Activations++;
        _log.Info($"App events: app activated ({Activations}).");
    }
}
