using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the real frame loop without a window, at a fixed step of 1/30 s, with in-memory preferences,
/// a recording audio device and a scripted pointer. Tests load real scenes and drive them frame by frame.
/// </summary>
public sealed class HeadlessHost
{
    public const float FixedStep = 1f / 30f;

    private readonly InputSnapshot _input = new();
    private readonly HashSet<GameKey> _keysNextFrame = [];
    private bool _wasHeld;

    public HeadlessHost(ISceneSource? scenes = null, AssetLibrary? assets = null, IPreferenceStore? preferences = null, bool rethrowExceptions = true, SortingLayers? sortingLayers = null, ITextMeasure? textMeasure = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        World = new GameWorld(WorldSetup.Services(Log, preferences: Preferences, audio: Audio) with
        {
            Haptics = Haptics,
            Platform = Platform,
            PointerImage = PointerImage,
            Tilt = Tilt,
            Assets = assets,
            TextMeasure = textMeasure,
            Scenes = scenes,
            RethrowExceptions = rethrowExceptions,
            SortingLayers = sortingLayers ?? SortingLayers.Standard,
        });
        Pointer = new ScriptedPointer(this);
    }

    public GameWorld World { get; }

    public IPreferenceStore Preferences { get; }

    public RecordingAudioDevice Audio { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public RecordingLog Log { get; } = new();

    public HeadlessPlatform Platform { get; } = new();

    public RecordingPointerImage PointerImage { get; } = new();

    /// <summary>The device's tilt, upright until a test turns it.</summary>
    public FixedTilt Tilt { get; } = new();

    public ScriptedPointer Pointer { get; }

    /// <summary>Raised after each frame with the input the world was given and the step (a recording listens here).</summary>
    public event Action<InputSnapshot, float>? Stepped;

    /// <summary>Frames stepped since the host was made.</summary>
    public int Frames { get; private set; }

    /// <summary>Loads a scene at once, as the game's first scene is loaded.</summary>
    public void LoadScene(string name)
    {
        if (!World.LoadSceneNow(name)) throw new InvalidOperationException($"Scene '{name}' could not be loaded: {string.Join("; ", Log.Errors)}");
    }

    /// <summary>Whether the read key (H) is held in the frames stepped from now on.</summary>
    public bool ReadKeyHeld { get; set; }

    /// <summary>Presses a key in the next stepped frame only.</summary>
    public void PressKey(GameKey key) => _keysNextFrame.Add(key);

    /// <summary>Runs the given number of frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepOne();
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/>; fails naming the wait and the frame.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string waitingFor = "the condition")
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            StepOne();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Waited {maxFrames} frames for {waitingFor}; still false at frame {Frames} of scene '{World.ActiveSceneName}'.");
    }

    private void StepOne()
    {
        var held = Pointer.Held;
        _input.PointerPosition = Pointer.ScreenPosition;
        _input.PrimaryHeld = held;
        _input.PrimaryWentDown = held && !_wasHeld;
        _input.PrimaryWentUp = !held && _wasHeld;
        _wasHeld = held;
        _input.WheelNotches = Pointer.TakeWheel();
        _input.ReadHeld = ReadKeyHeld;
        _input.ClearKeys();
        foreach (var k in _keysNextFrame) _input.SetKeyWentDown(k, true);
        _keysNextFrame.Clear();
        World.Frame(_input, FixedStep);
        Frames++;
        Stepped?.Invoke(_input, FixedStep);
    }

    /// <summary>Maps a world point to a screen pixel through the main camera.</summary>
    internal Vector2 ToScreen(Vector2 world)
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException($"Scene '{World.ActiveSceneName}' has no main camera to aim the pointer through.");
        return camera.WorldToScreen(world);
    }
}
