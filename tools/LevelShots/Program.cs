using Content.Tests.Levels;
using Engine;
using Engine.Desktop;
using Engine.Loading;
using LevelShots;

// Pictures of a level played by its recorded solution: NAME-start.png before any input, NAME-mid.png
// halfway through the last turn, NAME-solved.png while the completion flourish plays.
if (args.Length != 3)
{
    Console.Error.WriteLine("Usage: LevelShots SCENE SOLUTION.yaml OUTPUT-FOLDER   (run under a display, e.g. xvfb-run -a)");
    return 2;
}
var (scene, solutionFile, folder) = (args[0], args[1], args[2]);
var log = new ConsoleLog(LogLevel.Warning);
var root = AssetRootLocator.Find();
if (root is null)
{
    Console.Error.WriteLine("error: no assets folder above the program or the working folder");
    return 1;
}
var solution = LevelSolution.Parse(File.ReadAllText(solutionFile), solutionFile);
using var window = GameWindow.Open("Level shots", (540, 960), log);
using var camera = new ShotCamera(root, window, log, folder, scene);
var host = ContentSetup.Open(root, log, Game.GameAssembly.Assembly).NewHeadlessHost();
host.LoadScene(scene);

// The scene opens behind its cover; the first picture waits until the cover has faded out.
host.Step(10);
var cover = host.World.FindFirst<Game.Visibility.levelFadeIn>()?.fadeSquareRenderer;
if (cover is not null) host.StepUntil(() => cover.Material.Color.A == 0f, 60, $"the cover of '{scene}' to clear");
camera.Take(host, "start");
var lastTurn = solution.Gestures.ToList().FindLastIndex(g => g.Kind == GestureKind.Turn);
for (var i = 0; i < solution.Gestures.Count; i++)
{
    var gesture = solution.Gestures[i];
    if (i != lastTurn)
    {
        gesture.PlayOn(host);
        continue;
    }
    // The turn in two halves, with the picture between them.
    var half = gesture with { Degrees = gesture.Degrees / 2, Frames = Math.Max(1, gesture.Frames / 2) };
    half.PlayOn(host);
    camera.Take(host, "mid");
    half.PlayOn(host);
}
var completion = host.World.FindFirst<Game.Puzzle.levelComplitedIndication>();
host.StepUntil(() => completion?.levelCompleted ?? true, 300, $"'{scene}' to complete");
host.Step(40);
camera.Take(host, "solved");
return 0;
