using Engine;

namespace Bench;

/// <summary>
/// A scene of <c>count</c> objects in a grid, each with a sprite renderer (no picture), a box collider,
/// a ticking behaviour and an animator playing its own looping clip that moves it around its cell and
/// cycles its colour; the phases are spread so the objects do not move in step. A main camera looks at
/// the grid, so every frame also routes the pointer through the colliders.
/// </summary>
public static class AnimatedGrid
{
    /// <summary>Cells per row (and at most per column) for that many objects.</summary>
    public static int Columns(int count) => (int)MathF.Ceiling(MathF.Sqrt(count));

    public static void Build(GameWorld world, int count)
    {
        var columns = Columns(count);
        var random = new Random(7);
        var animators = new List<Animator>(count);
        world.Build(() =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.Transform.LocalPosition = new(columns / 2f, columns / 2f, -10f);
            var cam = camera.AddComponent<Camera>();
            cam.IsMain = true;
            cam.OrthographicSize = columns / 2f + 1f;
            for (var i = 0; i < count; i++) animators.Add(Cell(world, i, i % columns, i / columns));
        });
        foreach (var animator in animators) animator.Play("Wander", 0, (float)random.NextDouble());
    }

    private static Animator Cell(GameWorld world, int index, int column, int row)
    {
        var o = world.CreateObject($"Cell {index}");
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>().Size = new(0.8f, 0.8f);
        o.AddComponent<Ticker>();
        var animator = o.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "Wander", Clip = WanderClip(column, row) });
        return animator;
    }

    private static AnimationClip WanderClip(float x, float y) => new("Wander", 2f, loop: true,
    [
        Curve("position.x", CurveInterpolation.Smooth, (0f, x), (0.5f, x + 0.3f), (1.5f, x - 0.3f), (2f, x)),
        Curve("position.y", CurveInterpolation.Smooth, (0f, y), (1f, y + 0.3f), (2f, y)),
        Curve("sprite.color.r", CurveInterpolation.Linear, (0f, 1f), (1f, 0.2f), (2f, 1f)),
        Curve("sprite.color.g", CurveInterpolation.Linear, (0f, 0.2f), (1f, 1f), (2f, 0.2f)),
        Curve("sprite.color.a", CurveInterpolation.Constant, (0f, 1f), (1.8f, 0.5f)),
    ]);

    private static AnimationCurve Curve(string property, CurveInterpolation interpolation, params (float Time, float Value)[] keys) =>
        new("", CurveProperty.Parse(property), interpolation, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
