using System.Numerics;
using Engine;
using Game.Map;
using Game.Shell;
using Game.Tests.Visibility;
using Game.Visibility;

namespace Game.Tests.Journey;

/// <summary>
/// Scenes built in code for the title, quote and end tests. Every scene has a main camera (8 units above
/// and below its centre) with the scene cover, the menu object with its open button (a fade, at (4, 7))
/// and the background music "MusicController" playing a loop. "Title" is covered by the title's tap area;
/// "CityQuote" has the quote camera with an author line and, at (0, 0), the tap area: a level button, the
/// quote button, its fade and the quote's own music. "ParkMap" and "CityMap" are maps; "Tutorial" ships
/// unless <see cref="WithoutTutorial"/>; "Forest" is a level.
/// </summary>
internal sealed class JourneyScenes
{
    public static readonly AudioClipAsset Loop = new("sounds/loop.wav", "/nowhere/loop.wav", 20f);

    private readonly CodeSceneSource _scenes = new();

    public JourneyScenes(bool withoutTutorial = false)
    {
        _scenes.Scene("Title", BuildTitle);
        _scenes.Scene("CityQuote", BuildQuote);
        foreach (var map in new[] { "ParkMap", "CityMap" }) _scenes.Scene(map, BuildMap);
        foreach (var other in withoutTutorial ? new[] { "Forest" } : ["Forest", "Tutorial"]) _scenes.Scene(other, w => Frame(w));
        Host = new HeadlessHost(_scenes);
        Host.World.Screen.Width = 1152;
        Host.World.Screen.Height = 2048;
    }

    public HeadlessHost Host { get; }

    public GameWorld World => Host.World;

    public string Scene => World.ActiveSceneName;

    public float CoverAlpha => World.MainCameraObject!.GetComponent<levelFadeIn>()!.fadeSquare!.MaterialAlpha();

    public MusicBehaviour Background => World.Find("MusicController")!.GetComponent<MusicBehaviour>()!;

    public FadeAndColliderSwitch OpenButton => World.Find("MenuController/MenuButton/OpenButton")!.GetComponent<FadeAndColliderSwitch>()!;

    public SceneObject Get(string path) => World.Find(path) ?? throw new InvalidOperationException($"No '{path}' in '{Scene}'.");

    /// <summary>Loads the scene and lets its cover clear.</summary>
    public void Open(string scene)
    {
        Host.LoadScene(scene);
        Host.StepUntil(() => CoverAlpha == 0f, 40, $"the cover of '{scene}' to clear");
    }

    /// <summary>Steps until the named scene is active, then one frame more so that it has started.</summary>
    public int WaitForScene(string scene, int maxFrames = 90)
    {
        var frames = Host.StepUntil(() => Scene == scene, maxFrames, $"scene '{scene}' to load");
        Host.Step();
        return frames;
    }

    private static void BuildTitle(GameWorld world)
    {
        Frame(world);
        var tap = Box(world, "StartButton", Vector2.Zero, new Vector2(12f, 16f));
        tap.AddComponent<StartTap>();
        world.CreateObject("TitleScript").AddComponent<TitleMainScript>();
    }

    private static void BuildQuote(GameWorld world)
    {
        var camera = Frame(world);
        var author = world.CreateObject("Author");
        author.AddComponent<TextLabel>();
        camera.AddComponent<QuoteCamera>().authorText = author;

        var local = world.CreateObject("QuoteMusic");
        var source = local.AddComponent<AudioSource>();
        source.Clip = Loop;
        source.Loop = true;
        local.AddComponent<MusicBehaviour>();

        var tap = Box(world, "TapArea", Vector2.Zero, new Vector2(6f, 6f));
        tap.AddComponent<loadLevelButton>();
        var fade = tap.AddComponent<FadeAndColliderSwitch>();
        fade.objectColliders.Add(tap.GetComponent<Collider2D>());
        fade.isActive = false;
        tap.AddComponent<QuoteScreenButton>().localMusic = local;
    }

    private static void BuildMap(GameWorld world)
    {
        var camera = Frame(world);
        camera.AddComponent<MapCameraController>().points = [0f, 5f, 10f];
    }

    public static SceneObject Frame(GameWorld world)
    {
        var o = world.CreateObject("Main Camera");
        o.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = o.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 8f;
        var square = world.CreateObject("FadeSquare", o);
        square.AddComponent<SpriteRenderer>().Material.Color = Color.Black;
        o.AddComponent<levelFadeIn>().fadeSquare = square;

        var menu = world.CreateObject("MenuController");
        menu.AddComponent<MenuController>();
        var behaviour = menu.AddComponent<MenuBehaviour>();
        behaviour.mapKeys = ["ParkMap", "CityMap"];
        var openButton = Box(world, "OpenButton", new Vector2(4f, 7f), new Vector2(1f, 1f));
        openButton.SetParent(world.CreateObject("MenuButton", menu));
        openButton.AddComponent<SpriteRenderer>();
        var openFade = openButton.AddComponent<FadeAndColliderSwitch>();
        openFade.fadeObjects.Add(openButton);
        behaviour.openButton = openButton;

        var music = world.CreateObject("MusicController");
        var source = music.AddComponent<AudioSource>();
        source.Clip = Loop;
        source.Loop = true;
        music.AddComponent<MusicController>();
        music.AddComponent<MusicBehaviour>();
        return o;
    }

    private static SceneObject Box(GameWorld world, string name, Vector2 at, Vector2 size)
    {
        var o = world.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }
}
