/*
 * Checks a component that picks one of two clips for a part according to its container's rotation.
 * A test sets the container's angle, steps the host once and reads the part's clipName.
 */
using Engine;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

public class UpsideDownClipTests
{
    /// <summary>
    /// Whole turns do not matter: -180 and 540 count as 180, and 360 as upright. There is no
    /// tolerance to speak of, since 179.9 still gives the normal clip.
    /// </summary>
    [Theory]
    [InlineData(0f, "Fall")]
    [InlineData(180f, "Rise")]
    [InlineData(179.9f, "Fall")]
    [InlineData(-180f, "Rise")]
    [InlineData(540f, "Rise")]
    [InlineData(360f, "Fall")]
    public void The_part_plays_the_reverse_clip_exactly_while_its_container_stands_on_its_head(float degrees, string clip)
    {
        var host = new HeadlessHost();
        swipeObjectAnimation part = null!;
        SceneObject container = null!;
        host.World.Build(() =>
        {
            container = host.World.CreateObject("Container");
            part = LevelFixture.ScrubbedItem(host.World, "Sand", container, "Fall", "Rise");
            var flip = part.SceneObject.AddComponent<reverseAnimWhenRotated>();
            (flip.container, flip.normalClipName, flip.reverseClipName) = (container, "Fall", "Rise");
        });
        container.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
        host.Step();
        Assert.Equal(clip, part.clipName);
    }

    [Fact]
    public void An_empty_clip_name_leaves_the_part_on_its_clip()
    {
        var host = new HeadlessHost();
        swipeObjectAnimation part = null!;
        host.World.Build(() =>
        {
            var container = host.World.CreateObject("Container");
            // Upside down, so the reverse clip would be due, but neither clip name is set on the
            // component and "Slide" must survive the step.
            container.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 180f);
            part = LevelFixture.ScrubbedItem(host.World, "Sand", container);
            part.clipName = "Slide";
            part.SceneObject.AddComponent<reverseAnimWhenRotated>().container = container;
        });
        host.Step();
        Assert.Equal("Slide", part.clipName);
    }
}
