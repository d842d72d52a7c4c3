/*
 * Samples small in-code clips onto a three-level scene and checks what a curve's property name
 * ends up writing. The constructor builds Root with Branch/Leaf and Rich below it, and xUnit makes
 * a new instance per test case, so no case sees another's writes. The tests build clips through
 * Clips, call Sample with Root as the origin of the curve paths, then compare component values and
 * the host's error log. They cover successful writes, bindings that fail to resolve, targets
 * replaced between samples, and names the parser refuses.
 */
namespace Engine.Tests.Animation;

public class BindingTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root;
    private readonly SceneObject _leaf;

    /// <summary>
    /// Leaf carries the components that most rows address, while the RichTextLabel sits alone on
    /// Rich, so "text.color" must resolve to either label type depending on the object. Branch has
    /// no components added here, which is what the "no renderer" and "no TextLabel or
    /// RichTextLabel" cases rely on.
    /// </summary>
    public BindingTests()
    {
        var world = _host.World;
        _root = world.CreateObject("Root");
        var branch = world.CreateObject("Branch", _root);
        _leaf = world.CreateObject("Leaf", branch);
        _leaf.AddComponent<SpriteRenderer>();
        _leaf.AddComponent<TextLabel>();
        _leaf.AddComponent<Probe>();
        _leaf.AddComponent<BloomEffect>();
        world.CreateObject("Rich", _root).AddComponent<RichTextLabel>();
    }

    /// <summary>
    /// Value and expected differ only where the target is an int or a bool. Ints round to nearest
    /// with halves going up: floor(2.5 + 0.5) = 3, floor(2.49 + 0.5) = 2 and floor(-2.5 + 0.5) =
    /// -2, which neither truncation nor rounding away from zero would give. Bools turn true from
    /// 0.5 upward, so 0.49 stays false.
    /// </summary>
    [Theory]
    [InlineData("Branch/Leaf", "position.x", 1.5f, 1.5f)]
    [InlineData("Branch/Leaf", "position.y", -2f, -2f)]
    [InlineData("Branch/Leaf", "position.z", 3f, 3f)]
    [InlineData("Branch/Leaf", "rotation.x", 10f, 10f)]
    [InlineData("Branch/Leaf", "rotation.y", 180f, 180f)]
    [InlineData("Branch/Leaf", "rotation.z", -45f, -45f)]
    [InlineData("Branch/Leaf", "scale.x", 0f, 0f)]
    [InlineData("Branch/Leaf", "scale.y", 2f, 2f)]
    [InlineData("Branch/Leaf", "scale.z", 0.5f, 0.5f)]
    [InlineData("Branch/Leaf", "sprite.color.r", 0.1f, 0.1f)]
    [InlineData("Branch/Leaf", "sprite.color.g", 0.2f, 0.2f)]
    [InlineData("Branch/Leaf", "sprite.color.b", 0.3f, 0.3f)]
    [InlineData("Branch/Leaf", "sprite.color.a", 0.4f, 0.4f)]
    [InlineData("Branch/Leaf", "material.color.r", 0.5f, 0.5f)]
    [InlineData("Branch/Leaf", "material.color.a", 0.6f, 0.6f)]
    [InlineData("Branch/Leaf", "text.color.g", 0.7f, 0.7f)]
    [InlineData("Rich", "text.color.b", 0.8f, 0.8f)]
    [InlineData("Branch/Leaf", "Probe.Amount", 2.75f, 2.75f)]
    [InlineData("Branch/Leaf", "Probe.Level", -1f, -1f)]
    [InlineData("Branch/Leaf", "Probe.Count", 2.5f, 3f)]
    [InlineData("Branch/Leaf", "Probe.Count", 2.49f, 2f)]
    [InlineData("Branch/Leaf", "Probe.Count", -2.5f, -2f)]
    [InlineData("Branch/Leaf", "Probe.Flag", 0.5f, 1f)]
    [InlineData("Branch/Leaf", "Probe.Flag", 0.49f, 0f)]
    [InlineData("Branch/Leaf", "Behaviour.Enabled", 0f, 0f)]
    [InlineData("Branch/Leaf", "BloomEffect.Threshold", 0.25f, 0.25f)]
    [InlineData("Branch/Leaf", "Renderer.SortingOrder", 4f, 4f)]
    public void Each_binding_kind_writes_its_target(string path, string property, float value, float expected)
    {
        // A curve with a single key at 0 holds that key's value for the whole clip, so sampling at
        // 0.5 writes exactly the row's value and no interpolation enters the result.
        Clips.Clip("Write", 1f, false, Clips.Linear(path, property, (0f, value))).Sample(_root, 0.5f);
        Assert.Equal(expected, Read(_root.FindChild(path)!, property), 4);
        Assert.Empty(_host.Log.Errors);
    }

    /// <summary>
    /// A colour or vector is written one part at a time, so a write has to keep the parts that its
    /// curve does not name. Sampling at 0.25 of a 1 s clip gives alpha 0.25 from the 0 to 1 ramp
    /// and y = 10 from the lone key, while r, g, b, x and z keep the values set beforehand.
    /// </summary>
    [Fact]
    public void Channels_and_axes_written_by_separate_curves_do_not_disturb_each_other()
    {
        var sprite = _leaf.GetComponent<SpriteRenderer>()!;
        sprite.Color = new Color(0.9f, 0.8f, 0.7f, 1f);
        _leaf.Transform.LocalPosition = new(1f, 2f, 3f);
        Clips.Clip("Fade", 1f, false,
            Clips.Linear("Branch/Leaf", "sprite.color.a", (0f, 0f), (1f, 1f)),
            Clips.Linear("Branch/Leaf", "position.y", (0f, 10f))).Sample(_root, 0.25f);
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 0.25f), sprite.Color);
        Assert.Equal(new System.Numerics.Vector3(1f, 10f, 3f), _leaf.Transform.LocalPosition);
    }

    /// <summary>
    /// Constant curves hold the last key at or before the sampled time: 0.6 shows the key at 0.5
    /// (off), 0.9 the key at 0.8 (on) and 0.2 the key at 0 (on). The second sample works only if
    /// the path lookup also finds inactive objects; otherwise a clip could switch its target off
    /// but not back on.
    /// </summary>
    [Fact]
    public void The_active_binding_switches_the_object_and_finds_it_while_inactive()
    {
        var probe = _leaf.GetComponent<Probe>()!;
        var clip = Clips.Clip("Blink", 1f, false, Clips.Curve("Branch/Leaf", "active", CurveInterpolation.Constant, (0f, 1f), (0.5f, 0f), (0.8f, 1f)));
        clip.Sample(_root, 0.6f);
        Assert.False(_leaf.ActiveSelf);
        Assert.False(probe.IsActiveAndEnabled);
        clip.Sample(_root, 0.9f);
        Assert.True(_leaf.ActiveInHierarchy);
        clip.Sample(_root, 0.2f);
        Assert.True(_leaf.ActiveSelf);
    }

    /// <summary>
    /// The rows go from the path, to the component, to the member: a missing object, a missing
    /// component, then members that are absent, readonly, of type string or without a setter. The
    /// last three match only the quoted member name.
    /// </summary>
    [Theory]
    [InlineData("Missing", "position.x", "no object at that path")]
    [InlineData("Rich", "sprite.color.a", "no SpriteRenderer")]
    [InlineData("Branch", "material.color.a", "no renderer")]
    [InlineData("Branch", "text.color.a", "no TextLabel or RichTextLabel")]
    [InlineData("Branch/Leaf", "Nothing.Amount", "no Nothing component")]
    [InlineData("Branch/Leaf", "Probe.missing", "no public float, int or bool field or settable property 'missing'")]
    [InlineData("Branch/Leaf", "Probe.Fixed", "'Fixed'")]
    [InlineData("Branch/Leaf", "Probe.Label", "'Label'")]
    [InlineData("Branch/Leaf", "Probe.ReadOnlyLevel", "'ReadOnlyLevel'")]
    public void A_binding_that_cannot_resolve_is_logged_once_and_skipped(string path, string property, string reason)
    {
        // The second curve is valid and comes after the broken one, so the final position check
        // proves that a failed binding does not stop the rest of the clip.
        var clip = Clips.Clip("Broken", 1f, false,
            Clips.Linear(path, property, (0f, 1f)),
            Clips.Linear("Branch/Leaf", "position.x", (0f, 5f)));
        // Samples at 0, 1/3 and 2/3 meet the same failure three times, yet one error is expected,
        // so the failure has to be remembered between samples.
        for (var i = 0; i < 3; i++) clip.Sample(_root, i / 3f);
        var error = Assert.Single(_host.Log.Errors);
        // Root has no Animator component in this scene; the label appears in the message even when
        // Sample is called directly.
        Assert.Contains("Root (Animator)", error);
        Assert.Contains("clip 'Broken'", error);
        Assert.Contains($"'{property}' of '{path}'", error);
        Assert.Contains(reason, error);
        Assert.Equal(5f, _leaf.Transform.LocalPosition.X);
    }

    /// <summary>
    /// A resolved target may not be kept after its object is destroyed. The sample at 0.5 writes 5
    /// to the first Leaf, the one at 0.6 finds nothing and logs the single error, and the one at
    /// 0.7 must look the path up again and write 7 to the new Leaf. The old object still reads 5,
    /// which shows that later samples left it alone.
    /// </summary>
    [Fact]
    public void A_target_destroyed_and_made_again_is_found_again()
    {
        var clip = Clips.Clip("Move", 1f, false, Clips.Linear("Branch/Leaf", "position.x", (0f, 0f), (1f, 10f)));
        clip.Sample(_root, 0.5f);
        _host.World.Destroy(_leaf);
        clip.Sample(_root, 0.6f);
        var again = _host.World.CreateObject("Leaf", _root.FindChild("Branch"));
        clip.Sample(_root, 0.7f);
        Assert.Equal(7f, again.Transform.LocalPosition.X, 4);
        Assert.Equal(5f, _leaf.Transform.LocalPosition.X, 4);
        Assert.Single(_host.Log.Errors);
    }

    /// <summary>
    /// These fail on the text alone, before any scene is involved: a wrong or missing axis or
    /// channel, an unknown bare word, an empty half beside the dot, and more than one dot after a
    /// component name.
    /// </summary>
    [Theory]
    [InlineData("position.w")]
    [InlineData("position")]
    [InlineData("sprite.color.x")]
    [InlineData("colour")]
    [InlineData("Probe.")]
    [InlineData("Probe.a.b")]
    [InlineData(".Amount")]
    public void Unknown_property_names_are_refused(string text) =>
        Assert.False(CurveProperty.TryParse(text, out _, out _));

    /// <summary>
    /// Reads back the value a binding should have written, as a float so that one theory can
    /// compare every kind: ints widen and bools become 1 or 0. The null-forgiving operators assume
    /// that the row's object carries the component, and a property without a case throws, so a new
    /// theory row needs an arm here as well.
    /// </summary>
    private static float Read(SceneObject o, string property)
    {
        var t = o.Transform;
        var sprite = o.GetComponent<SpriteRenderer>();
        var probe = o.GetComponent<Probe>();
        return property switch
        {
            "position.x" => t.LocalPosition.X,
            "position.y" => t.LocalPosition.Y,
            "position.z" => t.LocalPosition.Z,
            "rotation.x" => t.LocalEulerAngles.X,
            "rotation.y" => t.LocalEulerAngles.Y,
            "rotation.z" => t.LocalEulerAngles.Z,
            "scale.x" => t.LocalScale.X,
            "scale.y" => t.LocalScale.Y,
            "scale.z" => t.LocalScale.Z,
            "sprite.color.r" => sprite!.Color.R,
            "sprite.color.g" => sprite!.Color.G,
            "sprite.color.b" => sprite!.Color.B,
            "sprite.color.a" => sprite!.Color.A,
            "material.color.r" => o.GetComponent<Renderer>()!.Material.Color.R,
            "material.color.a" => o.GetComponent<Renderer>()!.Material.Color.A,
            "text.color.g" => o.GetComponent<TextLabel>()!.Color.G,
            "text.color.b" => o.GetComponent<RichTextLabel>()!.Color.B,
            "Probe.Amount" => probe!.Amount,
            "Probe.Level" => probe!.Level,
            "Probe.Count" => probe!.Count,
            "Probe.Flag" => probe!.Flag ? 1f : 0f,
            "Behaviour.Enabled" => probe!.Enabled ? 1f : 0f,
            "BloomEffect.Threshold" => o.GetComponent<BloomEffect>()!.Threshold,
            "Renderer.SortingOrder" => o.GetComponent<Renderer>()!.SortingOrder,
            _ => throw new ArgumentException(property),
        };
    }
}
