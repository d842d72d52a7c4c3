/*
 * Checks how LabelTextRequests.For turns label settings in world units into a pixel-based
 * TextRequest, given the pixels per unit.
 */
using System.Numerics;
using Engine;
using Engine.Desktop.Text;

namespace Render.Tests.Text;

public class LabelTextRequestsTests
{
    [Fact]
    public void A_plain_label_line_is_font_size_times_character_size_over_ten_units()
    {
        var label = new TextLabel { Text = "<b>x", FontSize = 40, CharacterSize = 0.25f, LineSpacing = 1.5f, Font = "Gothic",
            Alignment = HorizontalAlignment.Left, Anchor = VerticalAlignment.Bottom };
        // 40 x 0.25 / 10 is 1 unit, which is 20 pixels at 20 per unit. A line spacing of 1.5
        // becomes 50, the percentage above 1.
        var request = LabelTextRequests.For(label, 20f);
        Assert.Equal(new TextRequest("<b>x", false, "Gothic", 20f, 0f, 50f, HorizontalAlignment.Left, VerticalAlignment.Bottom), request);
    }

    [Fact]
    public void A_rich_label_line_is_font_size_over_ten_units_in_its_box()
    {
        var label = new RichTextLabel { Text = "a", FontSize = 4f, CharacterSpacing = 3f, LineSpacing = -10f,
            VerticalAlignment = VerticalAlignment.GeometryMidline, Size = new Vector2(8f, -1f) };
        // 4 / 10 x 50 is 20 pixels; the box width 8 x 50 is 400, and the negative height becomes
        // 0. Both spacings pass through unchanged.
        var request = LabelTextRequests.For(label, 50f);
        Assert.Equal(new TextRequest("a", true, "", 20f, 3f, -10f, HorizontalAlignment.Center, VerticalAlignment.GeometryMidline, 400f, 0f), request);
    }
}
