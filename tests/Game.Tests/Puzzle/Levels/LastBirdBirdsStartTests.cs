/*
 * Tests how turning a dial starts the birds' flight. During a small turn the wrapper is rotated
 * against the dial, and letting go brings it back to zero; a turn past the threshold starts the
 * animator and ends the counter-rotation for good. Both tests drag the pointer along an arc round
 * the dial's pivot and read the wrapper's angle.
 */
using Engine;
using Game.Puzzle.Levels;

namespace Game.Tests.Puzzle.Levels;

public class LastBirdBirdsStartTests
{
    private static (DialScene Scene, LastBirdLevelBirdsStartAnim Birds, Animator Flight, SceneObject Wrap) Make()
    {
        LastBirdLevelBirdsStartAnim birds = null!;
        Animator flight = null!;
        SceneObject wrap = null!;
        var scene = new DialScene(s =>
        {
            wrap = s.Host.World.CreateObject("Wrap");
            var o = s.Host.World.CreateObject("Birds");
            flight = o.AddComponent<Animator>();
            birds = o.AddComponent<LastBirdLevelBirdsStartAnim>();
            (birds.controller, birds.wrap) = (s.Dial, wrap);
        });
        return (scene, birds, flight, wrap);
    }

    [Fact]
    public void A_small_turn_is_counter_rotated_and_undone_when_let_go_and_the_birds_stay_unstarted()
    {
        var (s, birds, flight, wrap) = Make();
        Assert.Equal(0f, flight.Speed);
        s.Host.Pointer.PressAt(DialScene.Top);
        s.Host.Step();
        s.Host.Pointer.DragAlongArc(DialScene.Pivot, 1.5f, 3);
        s.Host.Step();
        // Compared with the controller's own total and not with 1.5, so the check holds whatever
        // part of the drag the dial has taken up. The next line rules out a match at zero.
        Assert.Equal(-s.Controller.mTotalRotation, wrap.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.NotEqual(0f, wrap.Transform.LocalEulerAngles.Z);

        s.Host.Pointer.Release();
        s.Host.Step(2);
        Assert.Equal(0f, wrap.Transform.LocalEulerAngles.Z, 0.001f);
        Assert.Equal((0f, 0f), (birds.prevRotation, flight.Speed));
        // The script is still ready to counter-rotate, so another small turn would be handled in
        // the same way.
        Assert.True(birds.rotate);
    }

    [Fact]
    public void A_turn_past_the_threshold_starts_the_birds_and_gives_the_wrapper_its_rotation_back_for_good()
    {
        var (s, birds, flight, wrap) = Make();
        s.Host.Pointer.PressAt(DialScene.Top);
        s.Host.Step();
        s.Host.Pointer.DragAlongArc(DialScene.Pivot, 5f, 5);
        s.Host.Step(2);
        Assert.Equal(1f, flight.Speed);
        Assert.False(birds.rotate);
        Assert.Equal(0f, wrap.Transform.LocalEulerAngles.Z, 0.001f);

        // Turning most of the way back after the start must neither stop the birds nor move the
        // wrapper again.
        s.Host.Pointer.DragAlongArc(DialScene.Pivot, -4f, 4);
        s.Host.Pointer.Release();
        s.Host.Step(10);
        Assert.Equal(0f, wrap.Transform.LocalEulerAngles.Z, 0.001f);
        Assert.Equal(1f, flight.Speed);
    }
}
