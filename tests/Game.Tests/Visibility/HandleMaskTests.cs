/*
 * Checks that a mask collider blocks presses on a control while listed animations play. Build sets
 * up the scene and runs the first frame; each test then steps the host and reads the mask's
 * enabled state or whether a press reached the control. The fields are filled by Build, so it has
 * to run before anything else in a test.
 */
using System.Numerics;
using Engine;
using Game.Puzzle;
using Game.Tests.Puzzle;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class HandleMaskTests
{
    private readonly HeadlessHost _host = new();
    private swipeObjectAnimation _part = null!;
    private CircularAnimation _dial = null!;
    private BoxCollider2D _mask = null!;
    private CircularObjectController _control = null!;
    private DisableCollidersOnAnim _masker = null!;

    /// <summary>
    /// A dial control at the origin, a scrubbed part and a turned part listed by the masker, and a mask
    /// collider in front of the control. Both parts rest unless told to play; a playing part with speed 0
    /// keeps playing.
    /// </summary>
    private void Build(bool partPlays, bool dialPlays, float partSpeed = 0f, bool maskCollidersOn = true, bool maskStartsEnabled = false)
    {
        _host.World.Build(() =>
        {
            FadeScene.AddCamera(_host.World);
            var control = _host.World.CreateObject("Control");
            control.AddComponent<CircleCollider2D>().Radius = 2f;
            _control = control.AddComponent<CircularObjectController>();
            _part = LevelFixture.ScrubbedItem(_host.World, "Part");
            _part.animationProgress = 0.5f;
            _part.oneFramePlayback = !partPlays;
            _part.animationSpeed = partSpeed;
            _dial = DialScene.Turned(_host.World.CreateObject("Turned"));
            _dial.startAnchor = 1;
            _dial.animationSpeed = 0f;
            var mask = _host.World.CreateObject("Mask");
            // The mask lies nearer the camera than the control and covers it completely, so a
            // press at the origin meets the mask first whenever it is enabled.
            mask.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            _mask = mask.AddComponent<BoxCollider2D>();
            _mask.Size = new Vector2(20f, 20f);
            _mask.Enabled = maskStartsEnabled;
            _masker = mask.AddComponent<DisableCollidersOnAnim>();
            _masker.maskColliders = maskCollidersOn;
            _masker.maskCollider = _mask;
            _masker.swipeItems = [_part];
            _masker.circularItems = [_dial];
        });
        _host.Step();
        if (dialPlays)
        {
            // The dial is set playing after the first frame, unlike the part, so a test needs one
            // more step before the masker reacts to it.
            _dial.animationProgress = 0.3f;
            _dial.oneFramePlayback = false;
        }
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_mask_is_enabled_exactly_while_a_listed_part_plays(bool partPlays, bool dialPlays, bool masked)
    {
        // The mask starts in the opposite of the expected state, so each case passes only if the
        // masker really switches it, on as well as off.
        Build(partPlays, dialPlays, maskStartsEnabled: !masked);
        _host.Step();
        Assert.Equal(masked, _mask.Enabled);
        Assert.Equal(masked, _masker.onPlayCount);
    }

    /// <summary>
    /// One case leaves the mask on although both parts rest, the other leaves it off although one
    /// plays: the reverse of what masking would do.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Without_the_feature_the_mask_keeps_its_state(bool maskStartsEnabled, bool partPlays)
    {
        Build(partPlays, dialPlays: false, maskCollidersOn: false, maskStartsEnabled: maskStartsEnabled);
        _host.Step(3);
        Assert.Equal(maskStartsEnabled, _mask.Enabled);
    }

    [Fact]
    public void The_mask_swallows_presses_until_the_playing_part_has_come_to_rest()
    {
        // From 0.5 at one unit per second the part reaches its end after 15 frames.
        Build(partPlays: true, dialPlays: false, partSpeed: 1f);
        _host.Pointer.PressAt(Vector2.Zero);
        Assert.False(_control.mouseDown);
        _host.Pointer.Release();
        _host.StepUntil(() => _part.oneFramePlayback, 30, "the part to reach its end");
        // One more frame lets the masker see the part at rest, whichever of the two updates first
        // within a frame.
        _host.Step();
        Assert.False(_mask.Enabled);
        _host.Pointer.PressAt(Vector2.Zero);
        Assert.True(_control.mouseDown);
    }
}
