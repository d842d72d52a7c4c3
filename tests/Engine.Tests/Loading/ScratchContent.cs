using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>A temporary asset root holding one scene written by a test, beside a copy of the fixture art and templates.</summary>
internal sealed class ScratchContent : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("scratch").FullName;

    public ScratchContent()
    {
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        foreach (var folder in new[] { "art", "templates" })
        {
            Directory.CreateDirectory(Path.Combine(_root, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(FixtureContent.Root, folder)))
                File.Copy(file, Path.Combine(_root, folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>The diagnostics of scenes/S.scene.yaml holding the text.</summary>
    public IReadOnlyList<Diagnostic> Check(string yaml)
    {
        File.WriteAllText(Path.Combine(_root, "scenes", "S.scene.yaml"), yaml);
        var library = new SceneFileLibrary(new AssetLibrary(_root, new RecordingLog()), FixtureContent.Types, SortingLayers.Standard);
        return library.CheckScene("S");
    }
}
