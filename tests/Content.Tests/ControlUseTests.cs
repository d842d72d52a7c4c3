/*
 * Loads every shipped scene in a fresh headless host, collects the types of the behaviours found
 * there and fails with the names of listed controls that none of them holds.
 */
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace Content.Tests;

/// <summary>Every control and visual behaviour built for the levels is used by at least one shipped scene.</summary>
public class ControlUseTests
{
    /// <summary>
    /// A control missing from this list is not checked, so a new one must be added by hand.
    /// </summary>
    private static readonly Type[] Controls =
    [
        typeof(SwipeStack), typeof(SwipeStackBehaviour), typeof(swipeProgressLine),
        typeof(CircularLock), typeof(reverseAnimWhenRotated), typeof(wheelRotation),
        typeof(BridgeBehaviour4), typeof(TripleBridgeBehaviour),
        typeof(LineLock), typeof(LineBackLight), typeof(LineColliderAndFadeSwitch),
        typeof(HandleColorChange), typeof(HandleColorChanging), typeof(HandleAnimAndSoundControl),
        typeof(HidenParts), typeof(FBFAnimationScript), typeof(RotationUI), typeof(ChangeCursor), typeof(changeColor),
    ];

    [Fact]
    public void Every_control_is_used_by_a_shipped_scene()
    {
        var used = new HashSet<Type>();
        var content = LevelScenes.Content();
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            // Inactive objects count too, as a control may start hidden. GetType gives the exact
            // type, so a subclass in a scene does not count as use of its base.
            foreach (var behaviour in host.World.FindAll<Behaviour>(includeInactive: true)) used.Add(behaviour.GetType());
        }
        var unused = Controls.Where(t => !used.Contains(t)).Select(t => t.Name).ToList();
        Assert.True(unused.Count == 0, $"no shipped scene uses {string.Join(", ", unused)}");
    }
}
