/*
 * Checks fadeOnOff, which moves the material alpha of its own object towards 1 or 0 by a fixed
 * amount per tick. Make builds a sprite with the behaviour and takes the first step, so each test
 * begins with the object at rest in its state. The tests then flip isActive and count steps
 * through the host.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadeOnOffTests
{
    private readonly HeadlessHost _host = FadeScene.WithCamera();

    private (fadeOnOff Fade, SceneObject Object) Make(bool active, float speed = 0.05f)
    {
        fadeOnOff fade = null!;
        SceneObject o = null!;
        _host.World.Build(() =>
        {
            o = _host.World.Sprite("Glow", 0.5f);
            // Half alpha matches neither state, so a reading of 0 or 1 after the first step must
            // have been written by the behaviour.
            o.GetComponent<Renderer>()!.Material.Color = Color.White.WithAlpha(0.5f);
            fade = o.AddComponent<fadeOnOff>();
            fade.isActive = active;
            fade.speed = speed;
        });
        _host.Step();
        return (fade, o);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void It_starts_at_the_alpha_of_its_state(bool active, float alpha)
    {
        var (_, o) = Make(active);
        Assert.Equal(alpha, o.MaterialAlpha());
        _host.Step(5);
        Assert.Equal(alpha, o.MaterialAlpha());
    }

    [Fact]
    public void A_switch_fades_by_the_speed_per_tick_whatever_the_frame_time()
    {
        var (fade, o) = Make(active: true);
        fade.isActive = false;
        _host.Step();
        Assert.Equal(0.95f, o.MaterialAlpha(), 5);
        var down = _host.StepUntil(() => o.MaterialAlpha() == 0f, 25, "the fade out");
        // One of the 20 ticks that 1 / 0.05 gives is already spent above, so 19 remain. The way up
        // is counted whole, and each range allows one tick for rounding.
        Assert.InRange(down, 19, 20);
        fade.isActive = true;
        var up = _host.StepUntil(() => o.MaterialAlpha() == 1f, 25, "the fade in");
        Assert.InRange(up, 20, 21);
    }

    [Fact]
    public void A_speed_of_0_snaps()
    {
        var (fade, o) = Make(active: true, speed: 0f);
        fade.isActive = false;
        _host.Step();
        Assert.Equal(0f, o.MaterialAlpha());
    }

    [Fact]
    public void Without_a_renderer_it_only_tracks_its_state()
    {
        fadeOnOff fade = null!;
        _host.World.Build(() => fade = _host.World.CreateObject("Bare").AddComponent<fadeOnOff>());
        _host.Step();
        fade.isActive = false;
        _host.Step();
        // With nothing to draw on, the target and the remembered state are the only signs that the
        // flip was noticed.
        Assert.Equal(0f, fade.newAlpha);
        Assert.False(fade.isActivePrev);
    }
}
