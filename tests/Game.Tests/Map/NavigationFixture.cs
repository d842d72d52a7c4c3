using System.Numerics;
using Engine;
using Game.Map;
using Game.Puzzle;
using Game.Shell;
using Game.Tests.Visibility;
using Game.Visibility;

namespace Game.Tests.Map;

/// <summary>
/// Scenes built in code for the scene hand-over tests. Every scene has a main camera (z −10, 8 units above
/// and below its centre, 128 pixels per unit) with the scene cover. The maps ("ParkMap", "CityMap") carry the map camera (stop
/// points 0, 5, 10), the button of the level "Forest" at (0, 1), the path "ForestPath" of three dots (hidden,
/// opened by "ForestCompleted") leading to the fading "NextButton", and a "ShowPaths" button at (−3, −3).
/// The levels ("Forest", "FirstBird", "EndTitles", "LastBird", "DemoTutorial") carry the completion detector
/// (map point 5) and a continue button at (0, −3) back to "ParkMap" announcing "ForestPath".
/// </summary>
internal sealed class NavigationFixture
{
    public const string MapScene = "ParkMap";
    public const string LevelScene = "Forest";
    public const string LevelKey = "ForestCompleted";
    public const string SecondKey = "ForestSecondEnd";
    public const string PathName = "ForestPath";
    public const string SecondPathName = "ForestSecondPath";
    public const float LevelMapPoint = 5f;
    public static readonly Vector2 LevelButtonAt = new(0f, 1f);

    private readonly CodeSceneSource _scenes = new();

    public NavigationFixture()
    {
        foreach (var map in new[] { MapScene, "CityMap" }) _scenes.Scene(map, BuildMap);
        foreach (var level in new[] { LevelScene, "FirstBird", "EndTitles", "LastBird", "DemoTutorial" }) _scenes.Scene(level, BuildLevel);
        Host = new HeadlessHost(_scenes);
        // 128 pixels per world unit and a power-of-two height keep screen and world points exact, so a
        // drag of exactly a threshold can be made.
        World.Screen.Width = 1152;
        World.Screen.Height = 2048;
    }

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    /// <summary>When set, every scene carries the menu object with its open button.</summary>
    public bool WithMenu { get; set; }

    /// <summary>Runs after a scene's objects are made and before anything starts.</summary>
    public Action<GameWorld>? Adjust { get; set; }

    public string Scene => World.ActiveSceneName;

    public SceneObject Get(string path) => World.Find(path) ?? throw new InvalidOperationException($"No '{path}' in scene '{Scene}'.");

    public loadLevelButton Button(string path) => Get(path).GetComponent<loadLevelButton>()!;

    public float CoverAlpha => World.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!.MaterialAlpha();

    /// <summary>Loads the scene and waits until its cover has cleared.</summary>
    public void Open(string scene)
    {
        Host.LoadScene(scene);
        Host.StepUntil(() => CoverAlpha == 0f, 40, $"the cover of '{scene}' to clear");
    }

    /// <summary>Steps until the named scene is the active one, then one frame more so that it has started.</summary>
    public int WaitForScene(string scene)
    {
        var frames = Host.StepUntil(() => Scene == scene, 60, $"scene '{scene}' to load");
        Host.Step();
        return frames;
    }

    /// <summary>Presses at the world point, moves the pointer up the screen by <paramref name="travel"/> world units and releases.</summary>
    public void PressDragRelease(Vector2 at, Vector2 travel, int frames = 4)
    {
        var camera = World.MainCamera!;
        var pixelsPerUnit = World.Screen.Height / (2f * camera.OrthographicSize);
        var screen = camera.WorldToScreen(at);
        Host.Pointer.PressAt(at);
        for (var i = 1; i <= frames; i++)
        {
            Host.Pointer.MoveTo(camera.ScreenToWorld(screen + travel * pixelsPerUnit * (i / (float)frames)));
            Host.Step();
        }
        Host.Pointer.Release();
    }

    private void BuildMap(GameWorld world)
    {
        var camera = AddCamera(world);
        var map = camera.AddComponent<MapCameraController>();
        map.points = [0f, 5f, 10f];
        map.snapToPoints = true;

        var button = Box(world, "ForestButton", LevelButtonAt);
        var level = button.AddComponent<loadLevelButton>();
        level.levelName = LevelScene;
        level.prefKey = LevelKey;
        level.secondEndPrefKey = SecondKey;
        level.startProgress = 2;
        level.setPrefKey = "ForestStarted";
        level.startState = world.CreateObject("Unsolved", button);
        level.endState = world.CreateObject("Solved", button);
        level.secondEndState = world.CreateObject("SolvedSecond", button);

        var next = world.Sprite("NextButton", 0f);
        next.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        var nextFade = next.AddComponent<FadeAndColliderSwitch>();
        nextFade.isActive = false;
        nextFade.fadeObjects = [next];

        var path = world.CreateObject(PathName);
        path.Transform.LocalPosition = new Vector3(1.5f, 1f, 0f);
        var dots = path.AddComponent<FadeSequence>();
        dots.isActive = false;
        for (var i = 0; i < 3; i++)
        {
            var dot = world.Sprite($"Dot{i}", 0f);
            dot.SetParent(path);
            dots.fadeObjects.Add(dot);
        }
        path.AddComponent<PathBehaviour>().key = LevelKey;
        path.GetComponent<PathBehaviour>()!.unlockLevelFader = nextFade;
        path.AddComponent<BlinkPathOnClick>();

        Box(world, "ShowPaths", new Vector2(-3f, -3f)).AddComponent<ShowPathMapButton>().paths = [path];
        Finish(world);
    }

    private void BuildLevel(GameWorld world)
    {
        var camera = AddCamera(world);
        camera.AddComponent<levelComplitedIndication>().mapStartPoint = LevelMapPoint;
        var button = Box(world, "ContinueButton", new Vector2(0f, -3f)).AddComponent<loadLevelButton>();
        button.setMapStartPoint = true;
        button.showPath = true;
        button.pathName = PathName;
        button.secondPathName = SecondPathName;
        button.secondEndPrefKey = SecondKey;
        button.levelName = MapScene;
        Finish(world);
    }

    private void Finish(GameWorld world)
    {
        if (WithMenu) AddMenu(world);
        Adjust?.Invoke(world);
    }

    /// <summary>The persistent menu object, with its open button at the top right of the view.</summary>
    private static void AddMenu(GameWorld world)
    {
        var menu = world.CreateObject("MenuController");
        menu.AddComponent<MenuController>();
        var behaviour = menu.AddComponent<MenuBehaviour>();
        behaviour.mapKeys = [MapScene, "CityMap"];
        var openButton = Box(world, "OpenButton", new Vector2(4f, 7f));
        openButton.SetParent(world.CreateObject("MenuButton", menu));
        behaviour.openButton = openButton;
    }

    private static SceneObject AddCamera(GameWorld world)
    {
        var o = world.CreateObject("Main Camera");
        o.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 8f;
        var square = world.CreateObject("FadeSquare", o);
        square.AddComponent<SpriteRenderer>().Material.Color = Color.Black;
        o.AddComponent<levelFadeIn>().fadeSquare = square;
        return o;
    }

    private static SceneObject Box(GameWorld world, string name, Vector2 at)
    {
        var o = world.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        return o;
    }
}
