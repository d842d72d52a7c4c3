/*
 * Builds a headless world with one label, steps it, and reads the width that TextLabelBehaviour
 * left in tWidth. The constructor loads the shipped fonts and wraps their rasterizer as the text
 * measure, which a test hands to its HeadlessHost; one test leaves it out. Measured does the
 * building and stepping for the two theories, while the other two tests set up their own world.
 * The fonts must stay loaded until the last step, so they are released in Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Desktop.Text;
using Game.Text;

namespace Render.Tests.Text;

/// <summary>
/// The width a label measures of itself, in the shipped fonts, for each script the game writes: every
/// character is measured in the font that draws it, so CJK and Hangul labels measure their full-width
/// characters and not boxes or nothing.
/// </summary>
public sealed class LabelWidthTests : IDisposable
{
    private readonly RecordingLog _log = new();
    private readonly FontLibrary _fonts;
    private readonly RasterizerTextMeasure _measure;

    public LabelWidthTests()
    {
        _fonts = FontLibrary.Load(TextTestPaths.Assets, _log);
        _measure = new RasterizerTextMeasure(new TextRasterizer(_fonts, _log));
    }

    public void Dispose() => _fonts.Dispose();

    /// <summary>
    /// Uses a new host for each call, so two measurements in one test share only the fonts and the
    /// log. The scale applies to the x axis alone.
    /// </summary>
    private float Measured(string text, string font = "", float scale = 1f, int fontSize = 50, float characterSize = 0.1f)
    {
        var host = new HeadlessHost(textMeasure: _measure);
        TextLabelBehaviour behaviour = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Label");
            o.Transform.LocalScale = new Vector3(scale, 1f, 1f);
            var label = o.AddComponent<TextLabel>();
            (label.Text, label.Font, label.FontSize, label.CharacterSize) = (text, font, fontSize, characterSize);
            behaviour = o.AddComponent<TextLabelBehaviour>();
        });
        // The behaviour needs a frame to run before tWidth is read.
        host.Step();
        return behaviour.tWidth;
    }

    [Theory]
    [InlineData("Map", "")]
    [InlineData("Карта мира", "")]
    [InlineData("Українська", "")]
    [InlineData("地图", "Hiragino")]
    [InlineData("日本語", "Hiragino")]
    [InlineData("지도", "Gothic")]
    public void A_label_measures_its_text_as_drawn_and_its_scale_and_size_widen_it(string text, string font)
    {
        var width = Measured(text, font);

        Assert.True(width > 0f, $"'{text}' measures {width}");
        // The last argument is a number of decimals: scale is held to three, while character size
        // and doubled text are held to two, which leaves room for small differences in measuring.
        Assert.Equal(2f * width, Measured(text, font, scale: 2f), 3);
        Assert.Equal(2f * width, Measured(text, font, characterSize: 0.2f), 2);
        Assert.Equal(2f * width, Measured(text + text, font), 2);
    }

    [Theory]
    [InlineData("中文", "Hiragino")]
    [InlineData("日本語", "Hiragino")]
    [InlineData("한국어", "Gothic")]
    public void CJK_and_Hangul_characters_measure_full_width_about_one_line_height_each(string text, string font)
    {
        // At font size 50 and character size 0.1 a line is 0.5 units tall; a full-width character's
        // advance is one em, a little less than the line.
        var perCharacter = Measured(text, font) / text.Length;

        // Dividing by Length gives a width per character because each of these characters is a
        // single UTF-16 unit.
        Assert.InRange(perCharacter, 0.3f, 0.55f);
        Assert.True(perCharacter > Measured("ii") / 2f * 1.5f, "a full-width character is wider than a narrow Latin one");
    }

    [Fact]
    public void Without_a_measuring_host_the_width_is_zero()
    {
        var host = new HeadlessHost();
        TextLabelBehaviour behaviour = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Label");
            o.AddComponent<TextLabel>().Text = "Map";
            behaviour = o.AddComponent<TextLabelBehaviour>();
        });
        host.Step();

        Assert.Equal(0f, behaviour.tWidth);
    }

    [Fact]
    public void A_press_moves_the_label_right_by_its_width()
    {
        var host = new HeadlessHost(textMeasure: _measure);
        TextLabelBehaviour behaviour = null!;
        host.World.Build(() =>
        {
            // The camera looks at the origin, where the label stands with a 3 by 1 collider around
            // it, so that the press at zero lands on it.
            var camera = host.World.CreateObject("Main Camera");
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var cam = camera.AddComponent<Camera>();
            (cam.IsMain, cam.OrthographicSize) = (true, 10f);
            var o = host.World.CreateObject("Label");
            o.AddComponent<TextLabel>().Text = "Карта";
            o.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 1f);
            behaviour = o.AddComponent<TextLabelBehaviour>();
        });
        // This first step comes before the press, so the label has already run a frame when the
        // pointer goes down.
        host.Step();

        host.Pointer.PressAt(Vector2.Zero);
        host.Step();

        // Without this check a width of zero and a label that never moved would pass the next line
        // as 0 = 0.
        Assert.True(behaviour.tWidth > 0f);
        Assert.Equal(behaviour.tWidth, behaviour.Transform.Position.X, 4);
    }
}
