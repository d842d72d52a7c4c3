/*
 * Checks which relative asset paths resolve below a root folder, and how AssetLibrary reports text
 * it cannot deliver. Refused, missing and undecodable texts come back as null rather than as an
 * exception.
 */
using Engine;

namespace Engine.Tests.Assets;

public class AssetPathTests
{
    [Theory]
    [InlineData("Localization/EN/EN", true)]
    [InlineData("art/leaf.svg", true)]
    [InlineData("../secrets", false)]
    [InlineData("Localization/../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Localization//EN", false)]
    [InlineData("", false)]
    [InlineData("Localization\\..\\..\\x", false)]
    [InlineData("bad\0name", false)]
    public void Paths_resolve_only_inside_the_root(string path, bool allowed)
    {
        // The folder is not created here, so the answer must not depend on it existing.
        var root = Path.Combine(Path.GetTempPath(), "asset-root-test");
        Assert.Equal(allowed, AssetPath.TryResolve(root, path, out var full));
        if (allowed) Assert.StartsWith(Path.GetFullPath(root), full);
    }

    [Fact]
    public void A_refused_or_missing_text_resource_reads_as_absent_and_is_logged()
    {
        var root = Directory.CreateTempSubdirectory("assets").FullName;
        File.WriteAllText(Path.Combine(root, "Hello.txt"), "Hello");
        // The byte C3 opens a two-byte UTF-8 sequence, but 28 is not a continuation byte, so
        // decoding must fail.
        File.WriteAllBytes(Path.Combine(root, "Broken.txt"), [0xC3, 0x28]);
        var log = new RecordingLog();
        var assets = new AssetLibrary(root, log);
        // LoadText takes the name without the .txt extension.
        Assert.Equal("Hello", assets.LoadText("Hello"));
        Assert.Null(assets.LoadText("../Hello"));
        Assert.Null(assets.LoadText("Missing"));
        Assert.Null(assets.LoadText("Broken"));
        Assert.Contains(log.Errors, e => e.Contains("Refused"));
        Assert.Contains(log.Errors, e => e.Contains("Broken") && e.Contains("UTF-8"));
    }
}
