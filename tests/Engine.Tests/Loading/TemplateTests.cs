/*
 * Checks template instances in three settings: placed by a scene, nested in other templates, and
 * created at run time through World.Instantiate. The recurring question is isolation: references
 * written in a template must lead into the same copy, and changes to one instance must not reach
 * another. Failures at run time are expected as a null result with a logged error, not as an
 * exception.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Loading;

public class TemplateTests
{
    private static FixtureValues ValuesAt(HeadlessHost host, string path) => host.Find(path).GetComponent<FixtureValues>()!;

    [Fact]
    public void An_instance_copies_the_template_and_its_references_stay_inside_the_copy()
    {
        var host = FixtureContent.Load("Templates");
        var button = host.Find("Button");
        Assert.Equal(new Vector3(0, 1, 0), button.Transform.LocalPosition);
        // Parent to child and child to parent references are both checked, and again in Second
        // Button, because a link to the wrong copy would still be non-null.
        Assert.Same(host.Find("Button/Label"), ValuesAt(host, "Button").partner);
        Assert.Same(button.Transform, ValuesAt(host, "Button").anchor);
        Assert.Same(button, ValuesAt(host, "Button/Label").partner);
        Assert.Same(host.Find("Second Button"), ValuesAt(host, "Second Button/Label").partner);
    }

    [Fact]
    public void Keys_on_the_instance_and_overrides_change_only_that_copy()
    {
        var host = FixtureContent.Load("Templates");
        var second = host.Find("Second Button");
        // The one-argument Vector3 sets all three axes, so the expected scale is 2 on each.
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(2)), (second.Transform.LocalPosition, second.Transform.LocalScale));
        var label = host.Find("Second Button/Label");
        Assert.Equal(new Vector3(0, -1, 0), label.Transform.LocalPosition);
        Assert.Equal("overridden", label.GetComponent<FixtureValues>()!.title);
        // This twin leads to the label of the other instance, while partner on the same component
        // still stays within its own copy.
        Assert.Same(ValuesAt(host, "Button/Label"), label.GetComponent<FixtureValues>()!.twin);
        Assert.Same(second, label.GetComponent<FixtureValues>()!.partner);
        Assert.Equal(2f, label.GetComponent<CircleCollider2D>()!.Radius);
        // Overriding a component type the template already has must change that component and not
        // add a second. The collider is the opposite case: this copy has one and the first
        // button's label has none.
        Assert.Single(label.GetComponents<FixtureValues>());
        Assert.Equal("label", ValuesAt(host, "Button/Label").title);
        Assert.Null(host.Find("Button/Label").GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void Nested_templates_apply_the_inner_then_the_outer_overrides()
    {
        var host = FixtureContent.Load("Templates");
        Assert.False(host.Find("Off Panel/Button").ActiveSelf);
        var label = ValuesAt(host, "Off Panel/Button/Label");
        // Two members are read from a label that lies two instances deep, where the overrides of
        // both levels have been applied.
        Assert.Equal(("panel label", 99), (label.title, label.count));
        Assert.Same(host.Find("Off Panel/Button/Label"), ValuesAt(host, "Off Panel").partner);
        Assert.Equal(["Button", "Extra"], host.Find("Off Panel").Children.Select(c => c.Name));
    }

    [Fact]
    public void Parameters_take_the_instances_values_or_their_own_in_texts_and_asset_paths()
    {
        var host = FixtureContent.Load("Parameters");
        var seen = new[] { "Bright", "Plain", "Gold", "Written" }.Select(n => ValuesAt(host, n)).Select(v => (v.title, v.picture?.Path)).ToArray();
        // Bright, Plain and Gold show parameters filled into the title, and Gold also gets another
        // picture path. Written keeps its braces, so text like {tone} can reach a title
        // unreplaced.
        Assert.Equal(
            [("bright badge", "art/square.svg"), ("plain badge", "art/square.svg"), ("gold badge", "art/wide.svg"), ("{tone} as written", "art/square.svg")],
            seen);
        Assert.Empty(FixtureContent.Library().CheckTemplate("templates/FramedBadge"));
    }

    [Fact]
    public void Instantiating_at_run_time_builds_independent_awake_copies_under_the_parent()
    {
        var host = FixtureContent.Load("Flags");
        var parent = host.Find("Awake");
        // Both calls name the same template and parent, so anything shared between builds would
        // show up in the checks below.
        var a = host.World.Instantiate("templates/Panel", parent);
        var b = host.World.Instantiate("templates/Panel", parent);
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.Equal([a, b], parent.Children);
        Assert.Same(a.FindChild("Button/Label"), a.GetComponent<FixtureValues>()!.partner);
        // A shared list would let a change to one copy's steps appear in the other.
        Assert.NotSame(a.GetComponent<FixtureValues>()!.steps, b.GetComponent<FixtureValues>()!.steps);
        Assert.True(a.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiating_a_missing_or_broken_template_logs_and_gives_null()
    {
        var host = FixtureContent.Load("Flags");
        Assert.Null(host.World.Instantiate("templates/Nothing"));
        Assert.Null(host.World.Instantiate("templates/broken/Loop"));
        Assert.Contains(host.Log.Errors, e => e.Contains("MissingTemplate", StringComparison.Ordinal));
        // The message starts with file, line and code, so a broken template can be located from
        // the log alone.
        Assert.Contains(host.Log.Errors, e => e.StartsWith("templates/broken/Loop.template.yaml:5: TemplateCycle", StringComparison.Ordinal));
    }
}
