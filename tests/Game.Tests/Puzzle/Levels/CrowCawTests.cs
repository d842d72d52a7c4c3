/*
 * Tests that the crow's animator runs only when the sound preference is 1 and the level is
 * unsolved, changing one condition at a time.
 */
using Engine;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Tests.Shell;

namespace Game.Tests.Puzzle.Levels;

public class CrowCawTests
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void The_crow_caws_only_with_sound_on_and_the_level_unsolved(int sound, bool solved, bool cawing)
    {
        Animator crow = null!;
        levelComplitedIndication detector = null!;
        var host = ShellWorld.Make(world =>
        {
            detector = world.MainCameraObject!.AddComponent<levelComplitedIndication>();
            var o = world.CreateObject("Crow");
            crow = o.AddComponent<Animator>();
            o.AddComponent<BirdCrowCawAnimEnabled>();
        }, prefs => prefs.SetInt("SoundEnabled", sound));
        // Set by hand before the tick, so the crow's script sees the completed state without any
        // goals or sum being needed.
        detector.levelCompleted = solved;
        host.Step();
        Assert.Equal(cawing, crow.Enabled);
    }
}
