using Engine;
using Engine.Desktop.Text;
using Engine.Loading;

namespace App;

/// <summary>
/// --validate: loads all content and checks the fonts, prints each diagnostic and a summary; exit 1 when
/// there is any, 2 when the asset root has no scenes at all.
/// </summary>
internal static class ValidateCommand
{
    public static int Run(LaunchOptions options)
    {
        var root = ContentRoot.Resolve(options, out var error);
        if (root is null) return CommandLineError.Report(error);
        // Asset loaders log what they refuse; the diagnostics already say it, with the line.
        var content = ContentSetup.Open(root, new RecordingLog(), Game.GameAssembly.Assembly);
        // A folder without scenes is not a game: validating it clean would hide a wrong --assets.
        if (content.Scenes.SceneNames.Count == 0)
            return CommandLineError.Report($"nothing to validate: there are no scenes under {root}");
        if (options.Explain is { } scene)
        {
            if (!content.Scenes.HasScene(scene))
                return CommandLineError.Report($"there is no scene '{scene}'{NameSuggester.DidYouMean(scene, content.Scenes.SceneNames)}");
            if (!Explain(content, scene)) return 1;
        }
        var fonts = new DiagnosticSink();
        FontCheck.Run(root, fonts);
        var report = content.Validate().With(fonts.Items);
        foreach (var d in report.Diagnostics) Console.WriteLine(d);
        Console.WriteLine(report.Summary);
        return report.IsClean ? 0 : 1;
    }

    private static bool Explain(ContentSetup content, string scene)
    {
        var problems = content.Scenes.CheckScene(scene);
        if (problems.Count > 0)
        {
            foreach (var d in problems) Console.WriteLine(d);
            return false;
        }
        foreach (var line in SceneDump.Lines(content.Scenes, content.Assets, scene)) Console.WriteLine(line);
        return true;
    }
}
