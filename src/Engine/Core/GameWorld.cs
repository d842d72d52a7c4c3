namespace Engine;

/// <summary>
/// The running game: every scene object, the services behaviours use, and the frame loop (see
/// <see cref="Behaviour"/> for the order within a frame). One world per process, or per test.
/// </summary>
public sealed partial class GameWorld
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _starting = [];
    private long _startTickets;
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<Camera> _orderedCameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<IFrameAdvanced> _advanced = [];
    private readonly List<SceneObject> _builtObjects = [];
    private readonly PointerRouter _router;
    private long _serial;
    private bool _anyDestroyed;
    private bool _firstFrame = true;
    private string? _pendingScene;

    public GameWorld(WorldServices services)
    {
        Preferences = services.Preferences;
        Audio = services.Audio;
        Log = services.Log;
        Haptics = services.Haptics;
        Platform = services.Platform;
        PointerImage = services.PointerImage;
        Tilt = services.Tilt;
        Assets = services.Assets;
        TextMeasure = services.TextMeasure;
        Scenes = services.Scenes;
        SortingLayers = services.SortingLayers;
        RethrowExceptions = services.RethrowExceptions;
        Lifecycle = new Lifecycle(this);
        Scheduler = new CallScheduler(this);
        _router = new PointerRouter(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard's focus and the pointer gestures it plays (see <see cref="FocusNavigator"/>).</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Every live collider, in creation order.</summary>
    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    public GameClock Clock { get; } = new();

    /// <summary>The world's shared objects by type: persistent behaviours and services made on first use.</summary>
    public WorldRegistry Registry { get; } = new();

    /// <summary>This frame's input; the host's snapshot is copied in at the start of each frame.</summary>
    public InputSnapshot Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public IPreferenceStore Preferences { get; }

    public IAudioDevice Audio { get; }

    public ILog Log { get; }

    public IHapticService Haptics { get; }

    public IPlatformServices Platform { get; }

    /// <summary>The pointer's picture: the system pointer, or an image a behaviour shows in its place.</summary>
    public IPointerImage PointerImage { get; }

    /// <summary>How the player holds the device, for depth effects.</summary>
    public ITiltSensor Tilt { get; }

    public AssetLibrary? Assets { get; }

    /// <summary>Measures labels in the fonts that draw them; null where the host has no fonts.</summary>
    public ITextMeasure? TextMeasure { get; }

    public ISceneSource? Scenes { get; }

    public SortingLayers SortingLayers { get; }

    public bool RethrowExceptions { get; }

    internal Lifecycle Lifecycle { get; }

    internal CallScheduler Scheduler { get; }

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>
    /// Raised after a scene was loaded, once its objects are awake and enabled and before they start.
    /// Also raised for the first scene.
    /// </summary>
    public event Action<string>? SceneLoaded;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The pointer this frame: positions through the pressing camera, button flags, the pressed object and the travel.</summary>
    public PointerState Pointer { get; } = new();

    /// <summary>Creates an empty, active object under the parent (or at the root).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name) { Serial = _serial++ };
        if (parent is null) _roots.Add(o);
        else o.SetParentInitial(parent);
        if (Lifecycle.BuildDepth > 0) _builtObjects.Add(o);
        return o;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal void Register(Component c)
    {
        _components.Add(c);
        switch (c)
        {
            case Behaviour b: _behaviours.Add(b); break;
            case Collider2D col: col.Serial = _serial++; _colliders.Add(col); break;
            case Camera cam: _cameras.Add(cam); break;
        }
        if (c is Renderer r) { r.Serial = _serial++; _renderers.Add(r); }
        if (c is IFrameAdvanced a) _advanced.Add(a);
        if (Lifecycle.BuildDepth == 0) Lifecycle.RefreshComponents(c.SceneObject);
    }

    internal void QueueStart(Behaviour b)
    {
        b.StartTicket = _startTickets++;
        _startQueue.Add(b);
    }

    /// <summary>Keeps a root object (and everything under it) when another scene is loaded.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Parent is not null) o.SetParent(null);
        o.SurvivesSceneLoad = true;
    }
}
