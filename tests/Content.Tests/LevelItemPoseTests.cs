using System.Numerics;
using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// The items of every stack wait off-stage at both ends of their clips and stand inside the picture at
/// their stop point, so that only the current item of each stack is ever seen at rest. Off-stage means
/// out of the tallest view a window shows (9:21: the 9:16 width, more above and below).
/// </summary>
public class LevelItemPoseTests
{
    private const float TallestHeightOverWidth = 21f / 9f;

    public static TheoryData<string> Levels() => LevelScenes.NamesWithStacks();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Stack_items_are_off_stage_at_both_ends_and_in_view_at_their_stop_point(string scene)
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(scene);
        host.Step(2);
        var camera = host.World.MainCamera!;
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        var half = new Vector2(halfWidth, halfWidth * TallestHeightOverWidth);
        var items = host.World.FindAll<SwipeStackNewBehaviour>().SelectMany(s => s.items).OfType<SceneObject>().ToList();
        Assert.NotEmpty(items);
        // What a hidden-parts control keeps in a hidden stack is never seen, at its stop point too.
        var hidden = host.World.FindAll<Game.Visibility.HidenParts>().SelectMany(h => h.hiddenStacks).OfType<SwipeStackNewBehaviour>()
            .SelectMany(s => s.items).ToHashSet();
        var problems = new List<string>();
        foreach (var progress in new[] { 0f, 0.5f, 1f })
        {
            foreach (var item in items) item.GetComponent<swipeObjectAnimation>()!.animationProgress = progress;
            host.Step();
            foreach (var item in items)
            {
                var seen = IsSeen(item.GetComponent<SpriteRenderer>()!, camera.Center, half);
                if (seen != (progress == 0.5f && !hidden.Contains(item))) problems.Add($"{item.Path} at {progress} is {(seen ? "in view" : "out of view")}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>True when some of the sprite's drawn rectangle lies inside the view and it is not fully transparent.</summary>
    private static bool IsSeen(SpriteRenderer sprite, Vector2 center, Vector2 half)
    {
        if (sprite.DrawColor.A <= 0f) return false;
        var size = sprite.DrawnSize / 2f;
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(c => sprite.Transform.TransformPoint(c * size) - center).ToList();
        // The rectangle is out of view when all its corners lie beyond one edge of the view.
        return !(corners.All(c => c.X < -half.X) || corners.All(c => c.X > half.X)
            || corners.All(c => c.Y < -half.Y) || corners.All(c => c.Y > half.Y));
    }
}
