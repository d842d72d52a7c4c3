using Engine;
using Engine.Loading;
using MoveSearch;

// The fewest moves that solve each level, by a search over its rest states with the real controls:
//   dotnet run -c Release --project tools/MoveSearch [SCENE...]
// Prints one table row per level (level, optimum, gold, silver, states searched) and the way it found.
var root = AssetRootLocator.Find();
if (root is null)
{
    Console.Error.WriteLine("error: no assets folder above the program or the working folder");
    return 1;
}
var content = ContentSetup.Open(root, new RecordingLog(), Game.GameAssembly.Assembly);
var scenes = args.Length > 0 ? args : LevelTargets.LevelNames(content);
Console.WriteLine("| level | optimum | gold | silver | states searched |");
Console.WriteLine("|---|---|---|---|---|");
var failed = false;
foreach (var scene in scenes)
    foreach (var levelCase in LevelTargets.Cases(content, scene))
    {
        var result = new LevelSearch(content, scene, new SearchLimits(), levelCase).Run();
        var (gold, silver) = LevelTargets.Of(content, scene, levelCase);
        var optimum = result.Optimum?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? (result.GaveUp ? "gave up" : "unsolvable");
        Console.WriteLine($"| `{levelCase.Label}` | {optimum} | {gold} | {silver} | {result.StatesSearched} |");
        Console.Error.WriteLine($"{levelCase.Label}: {string.Join(", ", result.Solution)}");
        failed |= result.Optimum is null || gold < result.Optimum;
    }
return failed ? 1 : 0;
