/*
 * Checks FadeSequence, which fades a list of sprites together or one after another. Sequence
 * builds the dots and takes the first step, then a test flips isActive and steps the host until
 * the dots reach their target. RunUntilAll also records when each dot began to change, and the
 * differences between those frames show the order and the interval. Dots that are fading are held
 * in currentObjectsSR, and newAlpha is the target they share.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadeSequenceTests
{
    private readonly HeadlessHost _host = FadeScene.WithCamera();

    private FadeSequence Sequence(int dots, float alpha, Action<FadeSequence>? configure = null)
    {
        FadeSequence fade = null!;
        _host.World.Build(() =>
        {
            var path = _host.World.CreateObject("Path");
            fade = path.AddComponent<FadeSequence>();
            for (var i = 0; i < dots; i++) fade.fadeObjects.Add(_host.World.Sprite($"Dot{i}", alpha));
            configure?.Invoke(fade);
        });
        _host.Step();
        return fade;
    }

    /// <summary>Steps until every dot is at the alpha, recording the frame in which each began to change.</summary>
    private int[] RunUntilAll(FadeSequence fade, float alpha, int maxFrames)
    {
        // -1 means that the dot has not changed yet. Only the first change is stored, and the
        // frame numbers are meant for comparing dots with one another, not as absolute times.
        var started = Enumerable.Repeat(-1, fade.fadeObjects.Count).ToArray();
        var before = fade.fadeObjects.Select(o => o.Alpha()).ToArray();
        var frame = 0;
        _host.StepUntil(() =>
        {
            for (var i = 0; i < started.Length; i++)
                if (started[i] < 0 && fade.fadeObjects[i].Alpha() != before[i]) started[i] = frame;
            frame++;
            return fade.fadeObjects.All(o => o.Alpha() == alpha);
        }, maxFrames, $"every dot at alpha {alpha}");
        return started;
    }

    [Fact]
    public void Switched_on_all_at_once_every_sprite_fades_in_together_and_ends_exactly_on_max_alpha()
    {
        var fade = Sequence(3, 0f, f => f.isActive = false);
        fade.isActive = true;
        var started = RunUntilAll(fade, 1f, maxFrames: 17);
        Assert.All(started, s => Assert.Equal(started[0], s));
        // Arrived sprites leave the list in the next tick; the entry that moves into a freed place waits one more.
        _host.Step();
        // Of three arrived sprites the first leaves, the second moves into its place and is passed
        // over, and the third leaves. One remains for the next tick.
        Assert.Single(fade.currentObjectsSR);
        _host.Step();
        Assert.Empty(fade.currentObjectsSR);
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 3, 2, 1, 0 })]
    public void A_sequence_lights_one_dot_every_interval_and_a_reverse_one_starts_with_the_last(bool reverse, int[] order)
    {
        var fade = Sequence(4, 0f, f =>
        {
            f.isActive = false;
            f.reverse = reverse;
        });
        fade.sequence = true;
        fade.speed = 0.2f;
        fade.interval = 0.15f;
        fade.isActive = true;
        var started = RunUntilAll(fade, 1f, maxFrames: 40);
        // 0.15 s is 4.5 frames at 30 a second, so each dot joins in the fifth frame after the previous one.
        for (var k = 1; k < order.Length; k++) Assert.Equal(5, started[order[k]] - started[order[k - 1]]);
        _host.StepUntil(() => !fade.startTimer, 10, "the sequence to stop after its last dot");
        // The index ends one past the last dot lit: 4 when counting up through four dots, -1 when
        // counting down.
        Assert.Equal(reverse ? -1 : 4, fade.currentIndex);
    }

    [Fact]
    public void Each_dot_of_a_map_path_takes_the_speed_in_seconds_to_light()
    {
        var fade = Sequence(1, 0f, f => f.isActive = false);
        fade.sequence = true;
        fade.speed = 0.2f;
        fade.interval = 0.15f;
        fade.isActive = true;
        _host.StepUntil(() => fade.fadeObjects[0].Alpha() > 0f, 10, "the dot to start");
        var frames = _host.StepUntil(() => fade.fadeObjects[0].Alpha() == 1f, 10, "the dot to light");
        // 0.2 s is 6 ticks, and the first is already spent when the alpha is above 0. That leaves
        // 5, or 6 with rounding.
        Assert.InRange(frames, 5, 6);
    }

    [Fact]
    public void Switching_off_fades_down_to_min_alpha()
    {
        var fade = Sequence(2, 1f, f => f.minAlpha = 0.25f);
        fade.isActive = false;
        RunUntilAll(fade, 0.25f, maxFrames: 20);
    }

    [Fact]
    public void Blink_flips_the_target_when_a_sprite_arrives_so_the_sprites_still_fading_turn_back()
    {
        var fade = Sequence(2, 1f, f => f.blink = true);
        fade.isActive = false;
        // The target is shared, so the arrival of the first sprite changes it for the second one
        // too.
        _host.StepUntil(() => fade.newAlpha == 1f, 20, "the first sprite to arrive at 0");
        Assert.Equal(0f, fade.fadeObjects[0].Alpha());
        _host.StepUntil(() => fade.fadeObjects[1].Alpha() == 1f, 20, "the second sprite to turn back to 1");
        // The first sprite stays at 0 because it left the list of fading sprites on arrival and no
        // longer follows the target.
        Assert.Equal(0f, fade.fadeObjects[0].Alpha());
        _host.Step();
        // The second arrival flips the target once more, from 1 back to 0.
        Assert.Equal(0f, fade.newAlpha);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_speed_of_0_or_less_snaps_to_the_target(float speed)
    {
        var fade = Sequence(2, 1f, f => f.speed = speed);
        fade.isActive = false;
        _host.Step();
        Assert.All(fade.fadeObjects, o => Assert.Equal(0f, o.Alpha()));
    }

    [Fact]
    public void Unswitched_all_at_once_the_sprites_fade_towards_0_the_first_target()
    {
        // isActive is never touched here, so the movement comes from the initial target of 0 and
        // not from a switch.
        var fade = Sequence(2, 1f);
        _host.Step(20);
        Assert.All(fade.fadeObjects, o => Assert.Equal(0f, o.Alpha()));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void All_at_once_a_single_dot_or_a_reversed_list_does_not_fade(int dots, bool reverse)
    {
        var fade = Sequence(dots, 0f, f =>
        {
            f.isActive = false;
            f.reverse = reverse;
        });
        fade.isActive = true;
        // Three dots in forward order finish within 17 frames, so dots still at 0 after 20 have
        // not started at all.
        _host.Step(20);
        Assert.All(fade.fadeObjects, o => Assert.Equal(0f, o.Alpha()));
    }

    [Fact]
    public void Objects_without_a_sprite_or_destroyed_ones_are_skipped()
    {
        SceneObject bare = null!;
        var fade = Sequence(3, 0f, f =>
        {
            f.isActive = false;
            bare = _host.World.CreateObject("Bare");
            // The list becomes dot, bare, dot, dot. With the first one destroyed below, the two
            // sprites to check stand at places 2 and 3.
            f.fadeObjects.Insert(1, bare);
        });
        _host.World.Destroy(fade.fadeObjects[0]);
        fade.isActive = true;
        _host.Step(20);
        Assert.Equal(1f, fade.fadeObjects[2].Alpha());
        Assert.Equal(1f, fade.fadeObjects[3].Alpha());
    }

    [Fact]
    public void setObjectsColor_puts_sprites_alpha_controls_and_other_renderers_at_the_alpha_of_the_state()
    {
        SceneObject mesh = null!;
        AlphaControl control = null!;
        var fade = Sequence(2, 0.5f, f =>
        {
            f.maxAlpha = 0.8f;
            mesh = _host.World.CreateObject("Mesh");
            mesh.AddComponent<MeshRenderer>();
            f.fadeObjects.Add(mesh);
            var controlled = _host.World.CreateObject("Controlled");
            controlled.AddComponent<MeshRenderer>();
            control = controlled.AddComponent<AlphaControl>();
            control.renderType = RenderType.Mesh;
            f.fadeObjects.Add(controlled);
        });
        // No step is taken between the call and the checks, so the alphas must be written at once
        // and not through a fade.
        fade.setObjectsColor();
        Assert.Equal(0.8f, fade.fadeObjects[0].Alpha());
        Assert.Equal(0.8f, fade.fadeObjects[1].Alpha());
        Assert.Equal(0.8f, mesh.MaterialAlpha());
        Assert.Equal(0.8f, control.relativeAlpha);
        // A sprite is set through its own colour, so its material must keep an alpha of 1. Setting
        // both would multiply the two and make the sprite too faint.
        Assert.Equal(1f, fade.fadeObjects[0].MaterialAlpha());
        fade.isActive = false;
        fade.setObjectsColor();
        // Switched off, the same call uses the lower bound, which is 0 here because the test
        // changes only maxAlpha.
        Assert.Equal(0f, fade.fadeObjects[1].Alpha());
        Assert.Equal(0f, mesh.MaterialAlpha());
        Assert.Equal(0f, control.relativeAlpha);
    }
}
