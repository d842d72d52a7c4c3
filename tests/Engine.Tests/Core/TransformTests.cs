/*
 * Tests how local position, rotation and scale combine into world values, and how a world position
 * is turned back into a local one. Each test gets a fresh parent and child pair and reads or
 * writes the child's position through the parent. Most comparisons round to four decimals because
 * rotation brings in small floating-point errors.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    private static (SceneObject Parent, SceneObject Child) Pair(Vector3 parentPos, float parentRotZ, Vector3 parentScale, Vector3 childPos)
    {
        var host = new HeadlessHost();
        SceneObject parent = null!, child = null!;
        host.World.Build(() =>
        {
            parent = host.World.CreateObject("Parent");
            parent.Transform.LocalPosition = parentPos;
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentRotZ);
            parent.Transform.LocalScale = parentScale;
            child = host.World.CreateObject("Child", parent);
            child.Transform.LocalPosition = childPos;
        });
        return (parent, child);
    }

    /// <summary>
    /// Columns are parent position, turn about z, parent scale, child local position and expected
    /// world position. A quarter turn takes (1, 0) to (0, 1), scale (2, 3) takes (1, 1) to (2, 3),
    /// and zero scale drops the child onto its parent at (5, 0).
    /// </summary>
    public static TheoryData<Vector3, float, Vector3, Vector3, Vector3> WorldPositions => new()
    {
        { new(1, 2, 0), 0, Vector3.One, new(1, 0, -1), new(2, 2, -1) },
        { Vector3.Zero, 90, Vector3.One, new(1, 0, 0), new(0, 1, 0) },
        { Vector3.Zero, 0, new(2, 3, 1), new(1, 1, 0), new(2, 3, 0) },
        { new(5, 0, 0), 0, Vector3.Zero, new(1, 1, 0), new(5, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(WorldPositions))]
    public void World_position_composes_the_parent_chain(Vector3 parentPos, float rotZ, Vector3 scale, Vector3 childLocal, Vector3 expected)
    {
        var (_, child) = Pair(parentPos, rotZ, scale, childLocal);
        var world = child.Transform.Position;
        Assert.Equal(expected.X, world.X, 4);
        Assert.Equal(expected.Y, world.Y, 4);
        Assert.Equal(expected.Z, world.Z, 4);
    }

    [Fact]
    public void Setting_the_world_position_finds_the_local_one_and_leaves_it_under_a_zero_scale_parent()
    {
        var (_, child) = Pair(new(1, 1, 0), 90, new(2, 2, 1), Vector3.Zero);
        // Undoes the parent step by step: (1, 3) minus (1, 1) is (0, 2), turning back 90 degrees
        // gives (2, 0), and dividing by scale 2 gives (1, 0).
        child.Transform.Position = new Vector3(1, 3, 0);
        Assert.Equal(1f, child.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 4);

        var (_, flat) = Pair(Vector3.Zero, 0, Vector3.Zero, new(4, 4, 0));
        // Zero scale can't be divided out, so no local position would reach (9, 9); the write must
        // leave (4, 4) as it was.
        flat.Transform.Position = new Vector3(9, 9, 0);
        Assert.Equal(new Vector3(4, 4, 0), flat.Transform.LocalPosition);
    }

    [Fact]
    public void A_half_turn_about_the_vertical_axis_mirrors_x_and_euler_z_reads_back_as_written()
    {
        var (parent, child) = Pair(Vector3.Zero, 0, Vector3.One, new(2, 1, 0));
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Assert.Equal(-2f, child.Transform.Position.X, 4);
        Assert.Equal(1f, child.Transform.Position.Y, 4);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        // Compared without rounding, and 180 must not come back as the equivalent -180.
        Assert.Equal(180f, parent.Transform.LocalEulerAngles.Z);
    }
}
