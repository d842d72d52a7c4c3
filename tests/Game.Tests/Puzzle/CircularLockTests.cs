/*
 * Checks how a circular lock turns its dial's progress into an openness from 0 to 1, and what a
 * group of linked locks does with the average. Locks builds the world, links the locks to each
 * other and runs two frames, so a test can read values straight after construction. The group
 * shares one remote collider and one completion detector on the camera. Tests then read the
 * progress fields, the material alphas and the collider's enabled flag.
 */
using Engine;
using Game.Puzzle;
using Game.Tests.Visibility;

namespace Game.Tests.Puzzle;

public class CircularLockTests
{
    /// <summary>A level camera and one lock per entry: a circular animation at the progress, a line, a dot and a shared remote collider.</summary>
    private sealed class Locks
    {
        public HeadlessHost Host { get; } = new();
        public List<CircularLock> All { get; } = [];
        public List<CircularAnimation> Dials { get; } = [];
        public BoxCollider2D Remote { get; private set; } = null!;
        public levelComplitedIndication Detector { get; private set; } = null!;

        public Locks(float start, float end, bool goalAtZero, params float[] progress)
        {
            Host.World.Build(() =>
            {
                var cam = FadeScene.AddCamera(Host.World);
                cam.AddComponent<LevelMainProgress>();
                Detector = cam.AddComponent<levelComplitedIndication>();
                Detector.progressTreshold = 99;
                Remote = Host.World.CreateObject("Remote").AddComponent<BoxCollider2D>();
                // The collider starts disabled, so finding it enabled later proves that a lock
                // switched it on.
                Remote.Enabled = false;
                for (var i = 0; i < progress.Length; i++)
                {
                    var o = Host.World.CreateObject($"Lock{i}");
                    var dial = o.AddComponent<CircularAnimation>();
                    dial.animationProgress = progress[i];
                    Dials.Add(dial);
                    var l = o.AddComponent<CircularLock>();
                    (l.progressStartPoint, l.progressEndPoint, l.goalAtZero) = (start, end, goalAtZero);
                    l.fadeLine = Host.World.Sprite($"Line{i}", 1f);
                    l.circleDot = Host.World.Sprite($"Dot{i}", 1f);
                    l.remoteCollider = Remote;
                    All.Add(l);
                }
                // Linking waits until the loop has created every lock. Each lock lists the others
                // but not itself; a single lock gets an empty list.
                foreach (var l in All) l.multiLocks = [.. All.Where(other => other != l)];
            });
            Host.Step(2);
        }
    }

    /// <summary>
    /// The goal is the middle of the range, or 0 when goalAtZero is set, and openness falls
    /// linearly to 0 at the range ends: 0.25 lies halfway between 0.2 and the goal 0.3, giving 0.5.
    /// The 0.3004 row would be 0.996 on that slope but must read 1, so a tiny miss still counts as
    /// open. The range 0.8 to 0.2 wraps through 1, which is the same pose as 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, false, 0.3f, 1f)]
    [InlineData(0.2f, 0.4f, false, 0.3004f, 1f)]
    [InlineData(0.2f, 0.4f, false, 0.25f, 0.5f)]
    [InlineData(0.2f, 0.4f, false, 0.35f, 0.5f)]
    [InlineData(0.2f, 0.4f, false, 0.1f, 0f)]
    [InlineData(0.8f, 0.2f, true, 0f, 1f)]
    [InlineData(0.8f, 0.2f, true, 1f, 1f)]
    [InlineData(0.8f, 0.2f, true, 0.1f, 0.5f)]
    [InlineData(0.8f, 0.2f, true, 0.9f, 0.5f)]
    [InlineData(0.8f, 0.2f, true, 0.5f, 0f)]
    public void A_lock_is_open_in_the_goal_pose_of_its_range(float start, float end, bool goalAtZero, float p, float openness)
    {
        var locks = new Locks(start, end, goalAtZero, p);
        Assert.Equal(openness, locks.All[0].localProgress, 3);
    }

    /// <summary>
    /// Progress 0.3 and 0.26 open the locks to 1 and 0.6, so both report the average 0.8 and the
    /// collider stays off. The line's alpha is not the average itself: an average of 0.5 shows as
    /// 0.4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f }, 0.5f, 0.4f, false)]
    [InlineData(new[] { 0.275f }, 0.75f, 0.667f, false)]
    [InlineData(new[] { 0.3f }, 1f, 1f, true)]
    [InlineData(new[] { 0.3f, 0.3f }, 1f, 1f, true)]
    [InlineData(new[] { 0.3f, 0.26f }, 0.8f, 0.5f, false)]
    public void The_group_average_shows_in_the_line_and_only_a_wholly_open_group_enables_the_remote_collider(
        float[] progress, float multiProgress, float lineAlpha, bool remoteEnabled)
    {
        var locks = new Locks(0.2f, 0.4f, false, progress);
        Assert.All(locks.All, l => Assert.Equal(multiProgress, l.multiProgress, 3));
        Assert.Equal(lineAlpha, locks.All[0].fadeLine!.MaterialAlpha(), 3);
        Assert.Equal(remoteEnabled, locks.Remote.Enabled);
    }

    [Fact]
    public void A_closed_lock_keeps_its_dot_at_the_lowest_alpha_and_a_solved_level_freezes_collider_and_alphas()
    {
        var locks = new Locks(0.2f, 0.4f, false, 0.3f, 0.1f);
        Assert.Equal(0.6f, locks.All[1].circleDot!.MaterialAlpha());
        Assert.Equal(1f, locks.All[0].circleDot!.MaterialAlpha());
        // The flag must be set before the second dial moves, or the next frames would open the
        // whole group and enable the collider. The average still rises to 1 afterwards; just the
        // collider and the dot's alpha keep their old state.
        locks.Detector.levelCompleted = true;
        locks.Dials[1].animationProgress = 0.3f;
        locks.Host.Step(2);
        Assert.Equal(1f, locks.All[1].multiProgress);
        Assert.False(locks.Remote.Enabled);
        Assert.Equal(0.6f, locks.All[1].circleDot!.MaterialAlpha());
    }
}
