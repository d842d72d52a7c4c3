using Engine;
using Engine.Desktop;
using Engine.Desktop.Text;
using Engine.Loading;
using Game.Shell;
using Render.Tests.Support;

namespace Render.Tests.Text;

/// <summary>
/// The about box's version line, written with the version this build reports (its build metadata
/// included) and the window's size, stays inside the box's card.
/// </summary>
public sealed class AboutVersionWidthTests
{
    [Fact]
    public void The_version_line_fits_inside_the_about_box()
    {
        var log = new RecordingLog();
        using var fonts = FontLibrary.Load(RepositoryPaths.Assets, log);
        var measure = new RasterizerTextMeasure(new TextRasterizer(fonts, log));
        var host = ContentSetup.Open(RepositoryPaths.Assets, log, Game.GameAssembly.Assembly).NewHeadlessHost();
        host.Platform.Version = new DesktopPlatform(log).Version;
        host.LoadScene("Tides");
        host.Step(2);

        var version = host.World.FindAll<VersionText>().Single().SceneObject;
        var card = version.Parent!.FindChild("Card")!;
        var label = version.GetComponent<TextLabel>()!;
        var lineWidth = measure.Width(label) * version.Transform.LocalScale.X;
        var cardWidth = card.GetComponent<SpriteRenderer>()!.DrawnSize.X * card.Transform.LocalScale.X;

        Assert.StartsWith("Version: ", label.Text);
        Assert.True(lineWidth < 0.9f * cardWidth, $"\"{label.Text}\" is {lineWidth:F2} wide in a card {cardWidth:F2} wide");
    }
}
