/*
 * Checks that assets stay inside their root in two ways. The first two tests use a broken SVG
 * fixture, once through the reference checker and once through the asset library that must refuse
 * to load it. The other two build a temporary root with symbolic links and try the scene scan,
 * path resolution and text loading on it. LinkedRoot makes that folder and its outside neighbour
 * and deletes both when the test ends.
 */
using Engine;
using Engine.Loading;

namespace Engine.Tests.Assets;

/// <summary>Art and content files cannot reach outside the asset root: not by what they reference, not through links.</summary>
public class AssetConfinementTests
{
    /// <summary>
    /// Relative to the fixture root, and also the name that the logged error has to contain.
    /// </summary>
    private const string Refusing = "art/broken/OutsideAssetRoot.svg";

    [Fact]
    public void An_svg_referencing_outside_files_or_the_network_is_refused_at_each_line()
    {
        var refusals = SvgReferences.Check(Tests.Loading.FixtureContent.Root, Path.Combine(Tests.Loading.FixtureContent.Root, Refusing));
        Assert.Equal([6, 7, 8, 9, 10, 11], refusals.Select(r => r.Line));
        Assert.Contains("file:///etc/hostname", refusals[0].Reason);
        Assert.Contains("absolute", refusals[1].Reason);
        Assert.Contains("leaves the asset root", refusals[2].Reason);
    }

    [Fact]
    public void A_refused_picture_does_not_load_and_says_why()
    {
        var log = new RecordingLog();
        // A refused picture gives null and a logged error rather than an exception.
        Assert.Null(new AssetLibrary(Tests.Loading.FixtureContent.Root, log).Get<SpriteAsset>(Refusing));
        Assert.Contains(log.Errors, e => e.Contains(Refusing) && e.Contains("line 6"));
    }

    [Fact]
    public void Links_out_of_the_root_are_refused_and_a_linked_loop_is_walked_once()
    {
        using var scratch = new LinkedRoot();
        var root = scratch.Root;
        File.WriteAllText(Path.Combine(scratch.Outside, "Secret.scene.yaml"), "objects: []\n");
        File.WriteAllText(Path.Combine(scratch.Outside, "secret.txt"), "secret");
        File.CreateSymbolicLink(Path.Combine(root, "scenes", "Linked.scene.yaml"), Path.Combine(scratch.Outside, "Secret.scene.yaml"));
        Directory.CreateSymbolicLink(Path.Combine(root, "scenes", "away"), scratch.Outside);
        // This link leads from scenes/inner back up to scenes. A walk that followed it would meet
        // Inside again at each turn, so the single scene name below shows that it stops.
        Directory.CreateSymbolicLink(Path.Combine(root, "scenes", "inner", "loop"), Path.Combine(root, "scenes"));
        File.CreateSymbolicLink(Path.Combine(root, "text.txt"), Path.Combine(scratch.Outside, "secret.txt"));

        var library = new SceneFileLibrary(new AssetLibrary(root, new RecordingLog()), Tests.Loading.FixtureContent.Types, SortingLayers.Standard);
        Assert.Equal(["Inside"], library.SceneNames);
        // Sorted because the order in which a folder is listed is not fixed.
        var problems = library.Files.ScanProblems.Select(d => (d.Code, d.File)).Order().ToList();
        Assert.Equal(
            [(DiagnosticCodes.FolderLoop, "scenes/inner/loop"), (DiagnosticCodes.OutsideAssetRoot, "scenes/Linked.scene.yaml"), (DiagnosticCodes.OutsideAssetRoot, "scenes/away"), (DiagnosticCodes.OutsideAssetRoot, "text.txt")],
            problems);
        // A link is judged by where it ends: the first two end outside the root and fail, while
        // the loop ends inside it and resolves, although the scan reports it.
        Assert.False(AssetPath.TryResolve(root, "text.txt", out _));
        Assert.False(AssetPath.TryResolve(root, "scenes/away/secret.txt", out _));
        Assert.True(AssetPath.TryResolve(root, "scenes/inner/loop/Inside.scene.yaml", out _));
        Assert.Null(new AssetLibrary(root, new RecordingLog()).LoadText("text"));
    }

    [Fact]
    public void Paths_through_a_link_loop_resolve_to_nothing()
    {
        using var scratch = new LinkedRoot();
        // Each link points to the other, so following them never arrives at a real folder; the
        // answer must be null and not an endless walk or an exception.
        File.CreateSymbolicLink(Path.Combine(scratch.Root, "a"), Path.Combine(scratch.Root, "b"));
        File.CreateSymbolicLink(Path.Combine(scratch.Root, "b"), Path.Combine(scratch.Root, "a"));
        Assert.Null(ResolvedPath.Of(Path.Combine(scratch.Root, "a", "x")));
        Assert.False(AssetPath.TryResolve(scratch.Root, "a/x", out _));
    }

    /// <summary>A temporary asset root with one scene, and a folder beside it that is outside the root.</summary>
    private sealed class LinkedRoot : IDisposable
    {
        /// <summary>
        /// Parent of both the root and the outside folder, so that one recursive delete clears
        /// everything. The delete removes links without following them.
        /// </summary>
        private readonly string _base = Directory.CreateTempSubdirectory("confined").FullName;

        public LinkedRoot()
        {
            // Creates the missing parents too, so this one call makes the root, its scenes folder
            // and the inner one.
            Directory.CreateDirectory(Path.Combine(Root, "scenes", "inner"));
            Directory.CreateDirectory(Outside);
            File.WriteAllText(Path.Combine(Root, "scenes", "Inside.scene.yaml"), "objects: []\n");
        }

        public string Root => Path.Combine(_base, "assets");

        public string Outside => Path.Combine(_base, "outside");

        public void Dispose() => Directory.Delete(_base, true);
    }
}
