using Engine;
using Fuzz;

// The long fuzz run: every shipped scene with every seed, FRAMES frames each (default 1,000,000).
// Prints one line per scene and seed, then the total; exit 1 when anything broke.
var frames = args.Length > 0 && int.TryParse(args[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : 1_000_000;
var root = AssetRootLocator.Find();
if (root is null)
{
    Console.Error.WriteLine("error: no assets folder above the program");
    return 2;
}
var fuzzer = new InputFuzzer(root);
var total = new FuzzFigures();
foreach (var scene in fuzzer.Scenes)
    foreach (var seed in InputFuzzer.Seeds)
    {
        var figures = fuzzer.Run(scene, seed, frames);
        Console.WriteLine($"{scene} seed {seed}: {figures}");
        foreach (var message in figures.Messages) Console.WriteLine("  " + message);
        total.Add(figures);
    }
Console.WriteLine($"Total over {fuzzer.Scenes.Count} scenes and {InputFuzzer.Seeds.Length} seeds: {total}");
return total.Clean ? 0 : 1;
