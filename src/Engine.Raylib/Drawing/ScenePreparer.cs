namespace Engine.Desktop;

/// <summary>
/// Makes the pictures of the scene the game named with <see cref="GameWorld.PrepareScene"/> ready while
/// the cover rises, so that the new scene's first frame costs a normal frame. The scene is built once in
/// a scratch world of its own (the player's preferences read through <see cref="ScratchPreferences"/>, no
/// sound) and run for a few frames so its starts have placed everything; its frame is then recorded,
/// which notes the textures it lacks at the sizes it will be drawn. Those are rasterized on worker
/// threads and uploaded a few per frame; the effect shaders are compiled if the scene has effects.
/// The scratch world is built on a thread of its own, with the game's thread waiting, since the game
/// keeps its persistent objects per thread.
/// </summary>
public sealed class ScenePreparer
{
    /// <summary>Frames the scratch scene runs before it is looked at.</summary>
    public const int SettleFrames = 2;

    /// <summary>Textures uploaded per drawn frame: each costs the software renderer about a millisecond.</summary>
    public const int UploadsPerFrame = 3;

    private readonly SceneRenderer _scene;
    private readonly SvgTextureCache _textures;
    private readonly PostEffects _effects;
    private readonly DrawList _scratchList = new();
    private string? _prepared;
    private PictureBatch? _batch;

    public ScenePreparer(SceneRenderer scene, SvgTextureCache textures, PostEffects effects)
    {
        _scene = scene;
        _textures = textures;
        _effects = effects;
    }

    /// <summary>Scenes prepared so far, for tests and the benchmark.</summary>
    public int ScenesPrepared { get; private set; }

    /// <summary>True while pictures of a prepared scene are being rasterized or wait for their upload.</summary>
    public bool Busy => _batch is not null;

    /// <summary>Waits until the prepared pictures are rasterized (for tests and the benchmark, whose frames come faster than a fade's).</summary>
    public void WaitForRasterizing() => _batch?.Rasterized.Wait();

    /// <summary>
    /// Called once per drawn frame before the frame is recorded: starts preparing a newly named scene,
    /// uploads a few of its pictures, and when the prepared scene has become the active one, uploads
    /// whatever is left before it is drawn.
    /// </summary>
    public void Update(GameWorld world, int width, int height)
    {
        if (_batch is { } batch)
        {
            if (world.ActiveSceneName == _prepared)
            {
                batch.Rasterized.Wait();
                _textures.Upload(batch, int.MaxValue);
            }
            else _textures.Upload(batch, UploadsPerFrame);
            if (batch.Done) _batch = null;
        }
        if (world.PreparedScene is not { } name)
        {
            _prepared = null;
            return;
        }
        if (name == _prepared || world.Scenes is null) return;
        if (_batch is { } stale)
        {
            SvgTextureCache.Abandon(stale);
            _batch = null;
        }
        _prepared = name;
        var scratch = Build(world, name, width, height);
        if (scratch is null) return;
        _textures.Deferring = true;
        foreach (var camera in scratch.Cameras)
        {
            _scene.DrawCamera(scratch, camera, width, height, _scratchList);
            if (PostEffects.HasEffects(camera, height)) _effects.WarmUp();
        }
        _textures.Deferring = false;
        _scratchList.Clear();
        _batch = _textures.StartWanted();
        ScenesPrepared++;
    }

    private static GameWorld? Build(GameWorld world, string name, int width, int height)
    {
        var scratch = Task.Factory.StartNew(() => BuildScratch(world.Preferences, world.Assets, world.Scenes, world.SortingLayers, name, width, height),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return scratch.Result;
    }

    /// <summary>
    /// Builds the scene in a scratch world (the player's preferences only read, no sound, messages
    /// dropped) and runs it for <see cref="SettleFrames"/> frames; null when it does not load. Call it
    /// on a thread of its own, since the game keeps its persistent objects per thread.
    /// </summary>
    public static GameWorld? BuildScratch(IPreferenceStore preferences, AssetLibrary? assets, ISceneSource? scenes, SortingLayers sortingLayers, string name, int width, int height)
    {
        var scratch = new GameWorld(WorldSetup.Services(new RecordingLog(), preferences: new ScratchPreferences(preferences)) with
        {
            Assets = assets,
            Scenes = scenes,
            SortingLayers = sortingLayers,
        });
        scratch.Screen.Width = width;
        scratch.Screen.Height = height;
        if (!scratch.LoadSceneNow(name)) return null;
        var input = new InputSnapshot { PointerPresent = false };
        for (var i = 0; i < SettleFrames; i++) scratch.Frame(input, 1f / 30f);
        return scratch;
    }
}
