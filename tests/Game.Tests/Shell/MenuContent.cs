using Engine;
using Engine.Loading;

namespace Game.Tests.Shell;

/// <summary>
/// An asset root for the shell tests: the game's real assets (its menu and music templates, art and sounds)
/// with the small scenes of Shell/Fixtures in place of the game's scenes. Made once per test run.
/// </summary>
internal static class MenuContent
{
    private static readonly Lazy<string> Root = new(MakeRoot);

    /// <summary>A headless host over the fixture scenes, with the stored values written first.</summary>
    public static HeadlessHost NewHost(Action<IPreferenceStore>? preferences = null)
    {
        var log = new RecordingLog();
        var host = ContentSetup.Open(Root.Value, log, GameAssembly.Assembly).NewHeadlessHost();
        preferences?.Invoke(host.Preferences);
        Assert.Empty(log.Errors);
        return host;
    }

    private static string MakeRoot()
    {
        var assets = AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output.");
        var root = Directory.CreateTempSubdirectory("shell-content").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, true);
        foreach (var file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(assets, file);
            if (relative.StartsWith("scenes" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Copy(file, Path.Combine(root, relative));
        }
        var fixtures = Path.Combine(AppContext.BaseDirectory, "Shell", "Fixtures");
        foreach (var file in Directory.EnumerateFiles(fixtures, "*", SearchOption.AllDirectories))
            Copy(file, Path.Combine(root, Path.GetRelativePath(fixtures, file)));
        return root;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
