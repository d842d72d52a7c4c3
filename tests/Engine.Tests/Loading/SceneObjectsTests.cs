/*
 * Loads the Objects and Flags fixture scenes and checks the object tree built from them:
 * transforms, order, layers, active state and lifecycle calls. Each test loads its own host, so
 * activating an object or reloading a scene does not disturb the others. FixtureRecorder does the
 * counting of wake and start calls.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Loading;

public class SceneObjectsTests
{
    [Theory]
    [InlineData("Main Camera", 0f, 0f, -10f)]
    [InlineData("Board", 1.5f, -2f, 0f)]
    [InlineData("Board/Tilted", 0f, 0f, 0f)]
    public void Positions_take_two_or_three_numbers(string path, float x, float y, float z)
    {
        var host = FixtureContent.Load("Objects");
        Assert.Equal(new Vector3(x, y, z), host.Find(path).Transform.LocalPosition);
    }

    [Fact]
    public void Rotation_and_scale_take_a_number_or_a_list()
    {
        var host = FixtureContent.Load("Objects");
        var board = host.Find("Board").Transform;
        // A single number for rotation turns about z alone, while a single number for scale
        // applies to x, y and z alike.
        Assert.Equal(new Vector3(0, 0, 45), board.LocalEulerAngles);
        Assert.Equal(new Vector3(2), board.LocalScale);
        var tilted = host.Find("Board/Tilted").Transform;
        Assert.Equal(new Vector3(10, 20, 30), tilted.LocalEulerAngles);
        Assert.Equal(new Vector3(0.5f, 0.25f, 1f), tilted.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), host.Find("Board/Deep").Transform.LocalScale);
        // Leaf keeps a local scale of one although its parent Deep is scaled, as local values are
        // not multiplied down the tree.
        Assert.Equal(Vector3.One, host.Find("Board/Deep/Leaf").Transform.LocalScale);
    }

    [Fact]
    public void The_tree_keeps_the_written_order_names_and_layers()
    {
        var host = FixtureContent.Load("Objects");
        Assert.Equal(["Main Camera", "Board", "Hidden", "Empty"], host.World.Roots.Select(r => r.Name));
        Assert.Equal(["Tilted", "Deep"], host.Find("Board").Children.Select(c => c.Name));
        Assert.Equal(5, host.Find("Board").Layer);
        // Tilted stays on layer 0 under a parent on layer 5: a layer is not handed down to
        // children.
        Assert.Equal(0, host.Find("Board/Tilted").Layer);
        Assert.Single(host.Find("Empty").Components);
    }

    [Fact]
    public void Engine_components_get_their_properties_by_lower_camel_names()
    {
        var host = FixtureContent.Load("Objects");
        var camera = host.World.MainCamera;
        Assert.NotNull(camera);
        Assert.Equal(13.65f, camera.OrthographicSize);
        // The expected colour goes through the engine's own hex parser, so both sides are rounded
        // alike.
        Assert.True(Color.TryParseHex("#102030", out var background));
        Assert.Equal(background, camera.BackgroundColor);
    }

    [Fact]
    public void An_inactive_object_and_its_children_are_built_but_not_woken()
    {
        var host = FixtureContent.Load("Objects");
        var hidden = host.Find("Hidden");
        Assert.False(hidden.ActiveSelf);
        var under = host.Find("Hidden/UnderHidden");
        // The child's own flag is still true; only its parent keeps it inactive. That is why
        // switching on the parent alone wakes it below.
        Assert.True(under.ActiveSelf);
        Assert.False(under.ActiveInHierarchy);
        var recorder = under.GetComponent<FixtureRecorder>()!;
        // The note is already filled in while wakes is 0, so values are set at build time and do
        // not wait for waking.
        Assert.Equal("hidden", recorder.note);
        Assert.Equal(0, recorder.wakes);
        hidden.SetActive(true);
        Assert.Equal(1, recorder.wakes);
    }

    [Fact]
    public void Disabled_components_are_built_disabled_and_values_are_set_before_wake_up()
    {
        var host = FixtureContent.Load("Flags");
        // Starts are counted after one step. By then the enabled recorder has woken and started,
        // while the disabled one has woken only.
        host.Step();
        var recorders = host.Find("Awake").GetComponents<FixtureRecorder>();
        // The last item is the note as OnWake saw it; were values set after waking, it would be
        // empty.
        Assert.Equal([("on", true, 1, 1, "on"), ("off", false, 1, 0, "off")],
            recorders.Select(r => (r.note, r.Enabled, r.wakes, r.starts, r.noteAtWake)));
        var box = host.Find("Awake").GetComponent<BoxCollider2D>()!;
        Assert.False(box.Enabled);
        Assert.Equal(new Vector2(3, 3), box.Size);
        Assert.Equal(0, host.Find("Asleep").GetComponent<FixtureRecorder>()!.wakes);
    }

    [Fact]
    public void A_scene_is_built_anew_on_every_load()
    {
        var host = FixtureContent.Load("Flags");
        var first = host.Find("Awake");
        host.LoadScene("Flags");
        var second = host.Find("Awake");
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        // One wake, not two, shows that the second load made a new recorder with its own count.
        Assert.Equal(1, second.GetComponent<FixtureRecorder>()!.wakes);
    }
}
