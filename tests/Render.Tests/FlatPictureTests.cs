/*
 * Writes small SVG files to disk and asks FlatPicture.TryRead whether each one may be drawn as a
 * plain fill. The cases change one thing at a time against an accepted picture, so a failure
 * points at the rule that broke. The size passed to TryRead matches the root's width and height in
 * each readable case. xUnit builds a new instance for each case, so each gets its own temporary
 * folder, which Dispose removes.
 */
using Engine;
using Engine.Desktop;

namespace Render.Tests;

/// <summary>Which pictures count as one flat colour, and so are drawn as fills (no window needed).</summary>
public sealed class FlatPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("flat-picture-").FullName;

    /// <summary>
    /// Two rows are accepted, and each other row breaks a single condition. The last column is the
    /// message shown when a row fails.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#080A18\"/>", true, "a plain rect over the view box")]
    [InlineData("<title>Cover</title><!-- note --><rect x=\"0\" y=\"0\" width=\"100%\" height=\"100%\" fill=\"#ffffff\"/>", true, "a title, a comment and percent sizes change nothing")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#080A1880\"/>", false, "a fill with its own alpha is not opaque")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#fff\" stroke=\"#000\"/>", false, "a stroke")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#ffffff\" opacity=\"0.5\"/>", false, "an opacity")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#ffffff\" rx=\"10\"/>", false, "rounded corners")]
    [InlineData("<rect width=\"90\" height=\"100\" fill=\"#ffffff\"/>", false, "a rect short of the view box")]
    [InlineData("<rect x=\"5\" width=\"100\" height=\"100\" fill=\"#ffffff\"/>", false, "a rect moved off the origin")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#ffffff\"/><rect width=\"10\" height=\"10\" fill=\"#000000\"/>", false, "a second shape")]
    [InlineData("<g><rect width=\"100\" height=\"100\" fill=\"#ffffff\"/></g>", false, "a group")]
    [InlineData("<circle cx=\"50\" cy=\"50\" r=\"50\" fill=\"#ffffff\"/>", false, "a circle")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", false, "a gradient fill")]
    public void Only_one_opaque_rect_over_the_whole_view_box_is_flat(string body, bool flat, string why)
    {
        // The view box is 100 by 100 from the origin, so a rect of 100 covers it exactly and one
        // of 90 leaves a strip bare.
        var path = Write("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">" + body + "</svg>");
        Assert.True(FlatPicture.TryRead(path, 100, 100, out _) == flat, why);
    }

    /// <summary>
    /// The rect itself would pass here; only the root's attributes make the answer false.
    /// </summary>
    [Theory]
    [InlineData("viewBox=\"10 0 100 100\"", "a view box off the origin")]
    [InlineData("viewBox=\"0 0 100 100\" transform=\"rotate(10)\"", "a transform on the root")]
    [InlineData("viewBox=\"0 0 100 100\" style=\"opacity:0.5\"", "a style on the root")]
    public void The_root_must_leave_the_rect_alone(string rootAttributes, string why)
    {
        var path = Write($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" {rootAttributes}><rect width=\"100\" height=\"100\" fill=\"#ffffff\"/></svg>");
        Assert.False(FlatPicture.TryRead(path, 100, 100, out _), why);
    }

    [Fact]
    public void The_colour_is_the_fill_and_a_broken_file_is_not_flat()
    {
        // This root has no viewBox, so its width and height alone must be enough to tell that the
        // rect covers it.
        Assert.True(FlatPicture.TryRead(Write("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"50\"><rect width=\"100\" height=\"50\" fill=\"#FF8000\"/></svg>"), 100, 50, out var color));
        // FF, 80 and 00 are 255, 128 and 0, so green is 128/255, about 0.502, and alpha is 1.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), color);
        // Unclosed markup, and below it a path that was never written, must give false; an
        // exception would fail the test.
        Assert.False(FlatPicture.TryRead(Write("<svg><rect"), 100, 100, out _));
        Assert.False(FlatPicture.TryRead(Path.Combine(_folder, "missing.svg"), 100, 100, out _));
    }

    private string Write(string svg)
    {
        // A fresh name per call keeps apart the files of a test that writes more than one.
        var path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(path, svg);
        return path;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
