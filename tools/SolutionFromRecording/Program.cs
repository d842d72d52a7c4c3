using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using SolutionFromRecording;

// Converts a recording of a level being solved (./play.sh --scene LEVEL --record FILE) into a recorded
// solution: dotnet run --project tools/SolutionFromRecording -- FILE [OUT.yaml]; without OUT the
// solution is printed.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: SolutionFromRecording RECORDING [SOLUTION.yaml]");
    return 2;
}
try
{
    var recording = RecordingReader.Load(args[0]);
    var log = new ConsoleLog(LogLevel.Warning, onceEach: true);
    var root = AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("no assets folder beside the tool or above it");
    var content = ContentSetup.Open(root, log, Game.GameAssembly.Assembly);
    var (preferences, platform) = ReplayPlayer.StartServices(recording);
    // The desktop measured its labels with its fonts and turned its pointer into a tilt as it recorded; the replay must too.
    using var fonts = FontLibrary.Load(content.Assets.Root, log);
    var tilt = new PointerTilt();
    var measure = new RasterizerTextMeasure(new TextRasterizer(fonts, log));
    var world = new GameWorld(WorldSetup.Services(log, content, preferences) with { Platform = platform, Tilt = tilt, TextMeasure = measure });
    if (!world.LoadSceneNow(recording.Scene)) return 1;
    var solution = RecordingToSolution.Convert(recording, world, (input, frame) =>
        tilt.Follow(input.PointerPosition, input.PointerPresent, frame.ViewWidth, frame.ViewHeight, frame.DeltaTime));
    var text = $"# {recording.Scene}: converted from {Path.GetFileName(args[0])}; say in words what the steps do.\n" + solution;
    if (args.Length == 2) File.WriteAllText(args[1], text);
    else Console.Write(text);
    return 0;
}
catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
