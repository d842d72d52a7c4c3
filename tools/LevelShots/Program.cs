using Engine;
using Engine.Desktop;
using Engine.Loading;
using LevelShots;

// Pictures of a level played by its recorded solution: NAME-start.png before any input, NAME-mid.png
// halfway through the last turn, NAME-before-last.png at rest before the last move's press,
// NAME-solved.png while the completion flourish plays (a scene without a completion, such as the
// tutorial played by its recording, gives NAME-end.png once its closing part has played). With a language
// code the level runs under the in-game menu in that language, and NAME-held-CODE.png shows the
// translated text held to read over the blurred picture before the solution is played. With --journey,
// pictures of the way from the title through the first level and back to the map (see JourneyShots).
// "--set KEY=NUMBER" (any number of times, before the other arguments) stores an int preference first,
// for example --set ExpertMode=1 to play with the expert counter or --set ColorBlindMode=1; "--half"
// draws the pictures at 540x960. With --menu, the menu's boxes and dialogs and a level in three
// window shapes (see MenuShots); with --story, the hidden story (see StoryShots).
var stored = new List<(string Key, int Value)>();
var halfSize = args.Length > 0 && args[0] == "--half";
if (halfSize) args = args[1..];
while (args.Length >= 2 && args[0] == "--set" && args[1].Split('=') is [var key, var number] && int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out var value))
{
    stored.Add((key, value));
    args = args[2..];
}
var journey = args.Length == 3 && args[0] == "--journey";
var still = args.Length == 4 && args[0] == "--still";
var menuShots = args.Length is 2 or 3 && args[0] == "--menu";
var storyShots = args.Length == 3 && args[0] == "--story";
if (!menuShots && !storyShots && (args.Length is not (3 or 4) || (journey && args.Length != 3)))
{
    Console.Error.WriteLine("Usage: LevelShots [--half] [--set KEY=NUMBER]... SCENE SOLUTION.yaml OUTPUT-FOLDER [LANGUAGE]");
    Console.Error.WriteLine("       LevelShots --journey SOLUTIONS-FOLDER OUTPUT-FOLDER   (run under a display, e.g. xvfb-run -a)");
    Console.Error.WriteLine("       LevelShots [--half] [--set KEY=NUMBER]... --still SCENE OUTPUT-FOLDER NAME   (the scene once its cover has faded)");
    Console.Error.WriteLine("       LevelShots --menu OUTPUT-FOLDER [LANGUAGE]   (the menu's boxes and dialogs, a level in three window shapes)");
    Console.Error.WriteLine("       LevelShots --story SOLUTIONS-FOLDER OUTPUT-FOLDER   (the hidden story: a word found, the book, its translations, the portal)");
    return 2;
}
var log = new ConsoleLog(LogLevel.Warning);
var root = AssetRootLocator.Find();
if (root is null)
{
    Console.Error.WriteLine("error: no assets folder above the program or the working folder");
    return 1;
}
using var window = GameWindow.Open("Level shots", (540, 960), log);
using var camera = new ShotCamera(root, window, log, args[menuShots ? 1 : 2], halfSize ? 2 : 1);
if (storyShots)
{
    new StoryShots(camera, () => ContentSetup.Open(root, log, Game.GameAssembly.Assembly).NewHeadlessHost(), args[1]).Run();
    return 0;
}
var host = ContentSetup.Open(root, log, Game.GameAssembly.Assembly).NewHeadlessHost();
foreach (var (key, value) in stored) host.Preferences.SetInt(key, value);
if (menuShots)
{
    if (args.Length == 3) host.Preferences.SetString("language", args[2]);
    new MenuShots(host, camera, args.Length == 3 ? "-" + args[2] : "").Run();
    return 0;
}
if (journey)
{
    new JourneyShots(host, camera, args[1]).Run();
    return 0;
}
if (still)
{
    host.LoadScene(args[1]);
    JourneyShots.WaitForCover(host);
    host.Step(30);
    camera.Take(host, args[3]);
    return 0;
}
var (scene, solutionFile) = (args[0], args[1]);
var solution = LevelSolution.Load(solutionFile);
var language = args.Length == 4 ? args[3] : null;
if (language is not null) host.Preferences.SetString("language", language);
host.LoadScene(scene);
JourneyShots.WaitForCover(host);
camera.Take(host, $"{scene}-start");
var completion = host.World.FindFirst<Game.Puzzle.levelComplitedIndication>();
if (language is not null && completion is not null)
{
    // A press on an empty corner of the picture, held until the text has faded in.
    host.Pointer.PressAt(new System.Numerics.Vector2(-6.5f, -12.5f));
    host.Step(30);
    camera.Take(host, $"{scene}-held-{language}");
    host.Pointer.Release();
    host.Step(20);
}
var lastTurn = solution.Gestures.ToList().FindLastIndex(g => g.Kind == GestureKind.Turn);
for (var i = 0; i < solution.Gestures.Count; i++)
{
    var gesture = solution.Gestures[i];
    // The picture at rest before the last move: the English text shows the line of that progress.
    if (i == lastTurn - 1 && gesture.Kind == GestureKind.Press) camera.Take(host, $"{scene}-before-last");
    if (i != lastTurn)
    {
        gesture.PlayOn(host);
        continue;
    }
    // The turn in two halves, with the picture between them.
    var half = gesture with { Degrees = gesture.Degrees / 2, Frames = Math.Max(1, gesture.Frames / 2) };
    half.PlayOn(host);
    camera.Take(host, $"{scene}-mid");
    half.PlayOn(host);
}
if (completion is null)
{
    // A scene without a completion detector (the tutorial): its end once the closing part has played.
    host.Step(150);
    camera.Take(host, $"{scene}-end");
    return 0;
}
host.StepUntil(() => completion.levelCompleted, 300, $"'{scene}' to complete");
host.Step(40);
camera.Take(host, $"{scene}-solved");
return 0;
