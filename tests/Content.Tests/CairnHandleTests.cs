/*
 * Plays the Cairn scene through simulated presses and arc drags in a headless host, then reads the
 * dials' alpha and the collider found by hit testing. xUnit constructs the class anew for each
 * test, so both begin from a freshly loaded scene that has had five steps to start its behaviours.
 */
using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace Content.Tests;

/// <summary>Cairn's dials dim each other while held, sparing the one a dial turns along, and a mask takes presses while stones glide.</summary>
public class CairnHandleTests
{
    /// <summary>
    /// Dial centres, which also serve as pivots for the drags; presses and hit tests aim 1.8 below
    /// them.
    /// </summary>
    private static readonly Vector2 Red = new(-4.8f, -9.5f);
    private static readonly Vector2 Green = new(0f, -9.5f);

    private readonly HeadlessHost _host = LevelScenes.Content().NewHeadlessHost();

    public CairnHandleTests()
    {
        _host.LoadScene("Cairn");
        _host.Step(5);
    }

    private float Alpha(string dial) => _host.World.Find("Controls/" + dial)!.GetComponent<AlphaControl>()!.renderAlpha;

    private Collider2D Mask => _host.World.Find("Mask")!.GetComponent<Collider2D>()!;

    [Fact]
    public void Holding_the_red_dial_dims_the_green_one_spares_the_cyan_one_it_turns_and_the_release_restores_both()
    {
        _host.Pointer.PressAt(Red + new Vector2(0f, -1.8f));
        _host.Pointer.DragAlongArc(Red, 10f, 15);
        // Exact equality holds because the fade is clamped at 0.45. Dimming from 1 takes 0.55 ×
        // 0.38 ≈ 0.21 s, about 13 frames at 60 per second.
        Assert.Equal(0.45f, Alpha("GreenDial"));
        Assert.Equal(1f, Alpha("CyanDial"));
        Assert.Equal(1f, Alpha("RedDial"));
        _host.Pointer.Release();
        _host.StepUntil(() => Alpha("GreenDial") == 1f, 30, "the green dial to brighten again");
        Assert.Equal(1f, Alpha("CyanDial"));
    }

    [Fact]
    public void While_the_stones_glide_the_mask_takes_every_press_and_afterwards_the_dials_take_them_again()
    {
        Assert.False(Mask.Enabled);
        _host.Pointer.PressAt(Red + new Vector2(0f, -1.8f));
        _host.Pointer.DragAlongArc(Red, 40f, 20);
        _host.Pointer.Release();
        _host.Step();
        Assert.True(Mask.Enabled);
        Assert.Same(Mask, _host.World.HitTest(Green + new Vector2(0f, -1.8f)));

        // The glide counts as over only when every stone in the scene reports oneFramePlayback;
        // the extra step afterwards lets the mask react.
        var stones = _host.World.FindAll<swipeObjectAnimation>();
        _host.StepUntil(() => stones.All(s => s.oneFramePlayback), 90, "the stones to settle");
        _host.Step();
        Assert.False(Mask.Enabled);
        Assert.Equal("MiddleStack", _host.World.HitTest(Green + new Vector2(0f, -1.8f))?.SceneObject.Name);
    }
}
