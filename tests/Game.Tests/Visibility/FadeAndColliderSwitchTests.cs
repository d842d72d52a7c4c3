/*
 * Steps a headless world tick by tick to check how a FadeAndColliderSwitch sets its colliders and
 * fades its objects. Switch builds a picture, a button and the switch in one World.Build call and
 * leaves the stepping to the test; a first step lets the group take its resting state before
 * isActive is flipped. After a flip the tests read alpha through _sprite, the collider through
 * _button and the end of the fade through fading. Speed is seconds per unit of alpha at 30 ticks a
 * second, so a fade takes about distance × speed × 30 ticks.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadeAndColliderSwitchTests
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Null until the test has called Switch, which assigns both this and _button. xUnit creates a
    /// new instance of the class for each test case, so neither is shared between tests.
    /// </summary>
    private SpriteRenderer _sprite = null!;
    private BoxCollider2D _button = null!;

    /// <summary>A switch over one sprite (faded through its own colour) and one collider.</summary>
    private FadeAndColliderSwitch Switch(Action<FadeAndColliderSwitch>? configure = null)
    {
        FadeAndColliderSwitch fade = null!;
        _host.World.Build(() =>
        {
            var picture = _host.World.CreateObject("Picture");
            _sprite = picture.AddComponent<SpriteRenderer>();
            _button = _host.World.CreateObject("Button").AddComponent<BoxCollider2D>();
            fade = _host.World.CreateObject("Switch").AddComponent<FadeAndColliderSwitch>();
            fade.fadeObjects = [picture];
            fade.objectColliders = [_button];
            fade.useSpriteRenderer = true;
            // Runs last but still inside the build, so a test can replace the defaults above, or
            // use _sprite and _button, before the host is stepped.
            configure?.Invoke(fade);
        });
        return fade;
    }

    /// <summary>
    /// Reads after each step, so entry i holds the value after i + 1 ticks.
    /// </summary>
    private List<float> StepRecording(int frames, Func<float> read)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            seen.Add(read());
        }
        return seen;
    }

    [Fact]
    public void Switching_off_disables_the_colliders_at_once_and_fades_to_exactly_the_minimum()
    {
        var fade = Switch();
        // Settles the group while it is active. The two checks below fix the starting point from
        // which the fade is measured.
        _host.Step();
        Assert.True(_button.Enabled);
        Assert.Equal(1f, _sprite.Color.A);
        fade.isActive = false;
        _host.Step();
        Assert.False(_button.Enabled);
        Assert.True(fade.fading);
        // The default speed is half a second per unit, so one tick of 1/30 s takes off 2 × 1/30
        // and leaves about 0.9333. Five decimals absorb the float rounding.
        Assert.Equal(1f - 2f * HeadlessHost.FixedStep, _sprite.Color.A, 5);
        var frames = _host.StepUntil(() => !fade.fading, 30, "the fade-out");
        // Half a second per unit at 30 ticks a second, and one tick at rest to end the fade.
        Assert.InRange(frames, 14, 16);
        // Compared without a tolerance: a fade that merely summed rounded steps could stop
        // slightly off the bound.
        Assert.Equal(0f, _sprite.Color.A);
        Assert.Equal(0f, fade.currentAlpha);

        fade.isActive = true;
        _host.Step();
        // The collider is back after the first tick of the fade-in, long before the sprite is
        // fully visible.
        Assert.True(_button.Enabled);
        _host.StepUntil(() => !fade.fading, 30, "the fade-in");
        Assert.Equal(1f, _sprite.Color.A);
        Assert.Equal(1f, fade.currentAlpha);
    }

    /// <summary>
    /// The distance is 1, so 0.1 s is 3 ticks. 0.25 s is 7.5 ticks, and the fade lands in the 8th,
    /// the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.1f, 3)]
    [InlineData(0.25f, 8)]
    public void The_fade_takes_speed_seconds_per_unit_and_a_speed_of_zero_or_less_ends_in_one_tick(float speed, int ticks)
    {
        var fade = Switch(f => f.speed = speed);
        _host.Step();
        fade.isActive = false;
        // Twelve ticks leave even the slowest row, which lands in the 8th, time for the further
        // tick that clears fading.
        var seen = StepRecording(12, () => _sprite.Color.A);
        // FindIndex gives the first reading of exactly 0, for example index 7 for 8 ticks. It
        // gives -1 if the fade never lands, which fails here too.
        Assert.Equal(ticks - 1, seen.FindIndex(a => a == 0f));
        // Guards the rows of zero or less, where dividing by the speed could give NaN, as 0 / 0
        // does.
        Assert.All(seen, a => Assert.False(float.IsNaN(a)));
        Assert.False(fade.fading);
    }

    [Fact]
    public void A_fade_of_speed_zero_lands_even_in_a_frame_without_time()
    {
        var fade = Switch(f => f.speed = 0f);
        _host.Step();
        // Stops scaled time, so a fade that moved only by elapsed time would stay at 1.
        _host.World.Clock.TimeScale = 0f;
        fade.isActive = false;
        _host.Step();
        Assert.Equal(0f, _sprite.Color.A);
        // Landing and ending are separate: the step above brings the alpha to 0, and this one lets
        // the fade come to rest.
        _host.Step();
        Assert.False(fade.fading);
        Assert.Equal(0f, fade.currentAlpha);
    }

    [Fact]
    public void Flipping_the_switch_and_back_between_two_ticks_changes_nothing()
    {
        var fade = Switch();
        _host.Step();
        // Serves as a marker: an active group has its collider on, so if the flips below were
        // acted on, the collider would be enabled again.
        _button.Enabled = false;
        fade.isActive = false;
        fade.isActive = true;
        _host.Step(3);
        Assert.False(fade.fading);
        Assert.False(_button.Enabled);
        Assert.Equal(1f, _sprite.Color.A);
    }

    [Theory]
    [InlineData(true, 0.8f, true)]
    [InlineData(false, 0.2f, false)]
    public void A_group_shows_its_resting_alpha_from_the_first_frame(bool active, float alpha, bool collider)
    {
        // The state is set during the build, so there is no flip to react to. One step must put
        // the sprite at 0.8 or 0.2 directly, without passing through a fade.
        Switch(f => { f.isActive = active; f.minAlpha = 0.2f; f.maxAlpha = 0.8f; });
        _host.Step();
        Assert.Equal(alpha, _sprite.Color.A);
        Assert.Equal(collider, _button.Enabled);
    }

    public enum Kind { AlphaControlRender, AlphaControlRelative, SpriteColor, SpriteMaterial, TextColor, TextMaterial, RendererMaterial }

    /// <summary>
    /// Each row gives the object a different set of components and flags, then checks two alphas:
    /// the one that must reach 0 and a neighbouring one that must stay at 1.
    /// </summary>
    [Theory]
    [InlineData(Kind.AlphaControlRender)]
    [InlineData(Kind.AlphaControlRelative)]
    [InlineData(Kind.SpriteColor)]
    [InlineData(Kind.SpriteMaterial)]
    [InlineData(Kind.TextColor)]
    [InlineData(Kind.TextMaterial)]
    [InlineData(Kind.RendererMaterial)]
    public void Each_kind_of_fade_object_is_faded_through_its_own_channel_only(Kind kind)
    {
        SceneObject o = null!;
        var fade = Switch(f =>
        {
            o = _host.World.CreateObject("Faded");
            f.fadeObjects = [o];
            // Starting inactive makes a single step enough to bring the chosen channel to its
            // minimum of 0.
            f.isActive = false;
            // The three flags are set for all kinds, so a flag that belongs to another kind must
            // have no effect. A plain renderer, for instance, runs with acRenderAlpha and
            // useTextFontColor both true.
            f.acRenderAlpha = kind != Kind.AlphaControlRelative;
            f.useSpriteRenderer = kind == Kind.SpriteColor;
            f.useTextFontColor = kind != Kind.TextMaterial;
            switch (kind)
            {
                case Kind.AlphaControlRender or Kind.AlphaControlRelative:
                    o.AddComponent<MeshRenderer>();
                    o.AddComponent<AlphaControl>().renderType = RenderType.Mesh;
                    break;
                case Kind.SpriteColor or Kind.SpriteMaterial: o.AddComponent<SpriteRenderer>(); break;
                case Kind.TextColor or Kind.TextMaterial:
                    o.AddComponent<MeshRenderer>();
                    o.AddComponent<TextLabel>();
                    break;
                default: o.AddComponent<MeshRenderer>(); break;
            }
        });
        _host.Step();
        // The second value is the channel that must be left alone. A plain renderer has no second
        // channel here, so its row supplies a constant 1.
        var (faded, untouched) = kind switch
        {
            Kind.AlphaControlRender => (o.GetComponent<AlphaControl>()!.renderAlpha, o.GetComponent<AlphaControl>()!.relativeAlpha),
            Kind.AlphaControlRelative => (o.GetComponent<AlphaControl>()!.relativeAlpha, o.GetComponent<AlphaControl>()!.renderAlpha),
            Kind.SpriteColor => (o.GetComponent<SpriteRenderer>()!.Color.A, o.GetComponent<SpriteRenderer>()!.Material.Color.A),
            Kind.SpriteMaterial => (o.GetComponent<SpriteRenderer>()!.Material.Color.A, o.GetComponent<SpriteRenderer>()!.Color.A),
            Kind.TextColor => (o.GetComponent<TextLabel>()!.Color.A, o.GetComponent<MeshRenderer>()!.Material.Color.A),
            Kind.TextMaterial => (o.GetComponent<MeshRenderer>()!.Material.Color.A, o.GetComponent<TextLabel>()!.Color.A),
            _ => (o.GetComponent<MeshRenderer>()!.Material.Color.A, 1f),
        };
        Assert.Equal(0f, faded);
        Assert.Equal(1f, untouched);
        // Shows which component wins: objects with an AlphaControl or a TextLabel also carry a
        // MeshRenderer, yet they are not classed as "Renderer".
        Assert.Equal(fade.fadeObjectsTypes![0], kind switch
        {
            Kind.AlphaControlRender or Kind.AlphaControlRelative => "AlphaControl",
            Kind.SpriteColor or Kind.SpriteMaterial => "Sprite",
            Kind.TextColor or Kind.TextMaterial => "TextLabel",
            _ => "Renderer",
        });
    }

    [Fact]
    public void In_relative_mode_each_object_fades_between_zero_and_its_own_maximum()
    {
        SpriteRenderer dim = null!;
        var fade = Switch(f =>
        {
            // The object with the longest way goes last: the last object visited decides whether the fade goes on.
            _sprite.Color = Color.White.WithAlpha(0.8f);
            var other = _host.World.CreateObject("Dim");
            dim = other.AddComponent<SpriteRenderer>();
            dim.Color = Color.White.WithAlpha(0.4f);
            f.fadeObjects.Insert(0, other);
            f.relativeAlpha = true;
        });
        _host.Step();
        // Each sprite keeps the alpha it was built with, which in relative mode becomes its own
        // upper bound in place of a shared one.
        Assert.Equal((0.8f, 0.4f), (_sprite.Color.A, dim.Color.A));
        fade.isActive = false;
        // Waits for the two alphas themselves, since they start from different heights and need
        // not reach 0 in the same tick.
        _host.StepUntil(() => _sprite.Color.A == 0f && dim.Color.A == 0f, 30, "both to fade out");
        fade.isActive = true;
        var seen = StepRecording(20, () => dim.Color.A);
        // Checks every frame and not just the last, so that an overshoot past 0.4 that is
        // corrected later still fails.
        Assert.All(seen, a => Assert.True(a <= 0.4f));
        Assert.Equal((0.8f, 0.4f), (_sprite.Color.A, dim.Color.A));
    }

    [Fact]
    public void A_fade_object_added_in_relative_mode_fades_as_if_its_own_maximum_were_one()
    {
        SpriteRenderer late = null!;
        var fade = Switch(f => f.relativeAlpha = true);
        _host.Step();
        _host.World.Build(() =>
        {
            var o = _host.World.CreateObject("Late");
            late = o.AddComponent<SpriteRenderer>();
            fade.fadeObjects.Add(o);
        });
        // The group has already taken its first step, so the links are rebuilt by hand to bring
        // the new entry into the next fade.
        fade.saveItemsScriptsLinks();
        fade.isActive = false;
        _host.StepUntil(() => late.Color.A == 0f && _sprite.Color.A == 0f, 30, "the late object to fade out");
        fade.isActive = true;
        // No maximum was set for the late object, and it must come back to 1, not stay at 0.
        _host.StepUntil(() => late.Color.A == 1f, 30, "the late object to fade in");
    }

    [Fact]
    public void Exclusive_mode_disables_every_collider_of_the_scene_at_start_and_on_each_switch()
    {
        BoxCollider2D other = null!;
        var fade = Switch(f =>
        {
            f.disableOther = true;
            // Belongs to the scene but not to objectColliders, so only the exclusive mode can turn
            // it off.
            other = _host.World.CreateObject("Other").AddComponent<BoxCollider2D>();
        });
        _host.Step();
        Assert.False(other.Enabled);
        Assert.True(_button.Enabled);
        // Turned on again by hand, so that the next check proves a fresh disabling and not the
        // leftover of the one at start.
        other.Enabled = true;
        fade.isActive = false;
        _host.Step();
        Assert.False(other.Enabled);
        Assert.False(_button.Enabled);
        other.Enabled = true;
        fade.isActive = true;
        _host.Step();
        Assert.False(other.Enabled);
        // The group's own collider must end up on although the same switch disables the others, so
        // the order matters: first all off, then its own on.
        Assert.True(_button.Enabled);
    }

    [Fact]
    public void A_blinking_group_pulses_between_its_bounds_until_the_blink_is_cleared()
    {
        var fade = Switch(f => f.minAlpha = 0.4f);
        _host.Step();
        fade.blink = true;
        // The blink is started by setting fading directly, because isActive does not change here
        // and so gives no reason to fade.
        fade.fading = true;
        var seen = StepRecording(60, () => _sprite.Color.A);
        Assert.True(fade.fading);
        Assert.Equal(0.4f, seen.Min());
        Assert.Equal(1f, seen.Max());
        // A half period is (1 − 0.4) × 0.5 s = 9 ticks, and the ends are each held for one tick.
        var lows = seen.Select((a, i) => (a, i)).Where(x => x.a == 0.4f).Select(x => x.i).ToList();
        // A full period is 2 × (9 + 1) = 20 ticks, which gives 3 lows in 60 ticks. The upper limit
        // of 6 would allow two readings at each low.
        Assert.InRange(lows.Count, 3, 6);
        fade.blink = false;
        _host.StepUntil(() => !fade.fading, 20, "the blink to come to rest");
        // Where the blink stops depends on the direction it had when it was cleared, so either
        // bound is accepted, but nothing between them.
        Assert.True(_sprite.Color.A is 0.4f or 1f);
    }

    [Fact]
    public void A_deferred_fade_waits_for_its_reference_to_show_and_then_for_its_delay()
    {
        AlphaControl reference = null!;
        var fade = Switch(f =>
        {
            var r = _host.World.CreateObject("Reference");
            r.AddComponent<MeshRenderer>();
            reference = r.AddComponent<AlphaControl>();
            reference.renderType = RenderType.Mesh;
            // Half visible is not enough: the fade must hold until the reference reads 1.
            reference.renderAlpha = 0.5f;
            f.deferredStart = true;
            f.deferredDelay = 0.2f;
            f.deferredStartRef = r;
        });
        _host.Step();
        fade.isActive = false;
        var waiting = StepRecording(10, () => _sprite.Color.A);
        // Only the fade is deferred. The collider is already off while the sprite still shows 1.
        Assert.False(_button.Enabled);
        Assert.All(waiting, a => Assert.Equal(1f, a));
        // currentAlpha already holds the target during the wait, so it does not tell how far the
        // visible fade has come.
        Assert.Equal(0f, fade.currentAlpha);
        reference.renderAlpha = 1f;
        var seen = StepRecording(12, () => _sprite.Color.A);
        var firstMove = seen.FindIndex(a => a < 1f);
        // The delay of 0.2 s is 6 ticks, so the first change is expected at about index 6. The
        // range allows for the tick that notices the reference and for rounding.
        Assert.InRange(firstMove, 6, 8);
        _host.StepUntil(() => !fade.fading, 30, "the deferred fade");
        Assert.Equal(0f, _sprite.Color.A);
    }

    [Fact]
    public void After_an_entry_is_removed_and_the_links_are_rebuilt_only_the_rest_fades()
    {
        SpriteRenderer kept = null!;
        var fade = Switch(f =>
        {
            var o = _host.World.CreateObject("Kept");
            kept = o.AddComponent<SpriteRenderer>();
            f.fadeObjects.Add(o);
        });
        _host.Step();
        // Removes the picture, so Kept moves from place 1 to place 0. The links are looked up by
        // place, and without the rebuild below they would no longer match the list.
        fade.fadeObjects.RemoveAt(0);
        fade.saveItemsScriptsLinks();
        fade.isActive = false;
        _host.Step();
        _host.StepUntil(() => !fade.fading, 30, "the fade-out");
        Assert.Equal(1f, _sprite.Color.A);
        Assert.Equal(0f, kept.Color.A);
        Assert.Single(fade.fadeObjectsTypes!);
        Assert.Same(kept, fade.spriteRenderers![0]);
    }

    [Fact]
    public void Group_objects_fade_with_their_direct_children_and_text_objects_through_their_label()
    {
        MeshRenderer parent = null!;
        TextLabel childLabel = null!, grandchildLabel = null!, text = null!;
        var fade = Switch(f =>
        {
            var group = _host.World.CreateObject("Group");
            parent = group.AddComponent<MeshRenderer>();
            var child = _host.World.CreateObject("Child", group);
            child.AddComponent<MeshRenderer>();
            childLabel = child.AddComponent<TextLabel>();
            // Puts the grandchild two levels below the group, which shows that the fade stops at
            // direct children.
            var empty = _host.World.CreateObject("Empty", group);
            grandchildLabel = _host.World.CreateObject("Grandchild", empty).AddComponent<TextLabel>();
            var t = _host.World.CreateObject("Text");
            text = t.AddComponent<TextLabel>();
            // The null entries here, in TextFadeObjects and in fadeObjects check that an empty
            // place is skipped without stopping the others from fading.
            f.fadeGroupObjects = [group, null];
            f.TextFadeObjects = [t, null];
            f.fadeObjects.Add(null);
        });
        _host.Step();
        fade.isActive = false;
        _host.StepUntil(() => text.Color.A == 0f, 30, "the text to fade out");
        Assert.Equal(0f, parent.Material.Color.A);
        Assert.Equal(0f, childLabel.Color.A);
        // The child has both a label and a mesh. The label takes the fade, and the mesh material
        // keeps its alpha of 1.
        Assert.Equal(1f, childLabel.GetComponent<MeshRenderer>()!.Material.Color.A);
        Assert.Equal(1f, grandchildLabel.Color.A);
        Assert.Equal(0f, _sprite.Color.A);
    }
}
