using System.Numerics;
using Engine;

namespace Fuzz;

/// <summary>
/// Makes random gestures as frame-by-frame pointer steps: hovering, taps, drags slow and flung, arcs around
/// a pivot, long presses, presses and releases within one frame, positions far off the screen, Escape.
/// Most presses aim at a collider of the scene, so the controls are actually worked.
/// </summary>
public sealed class GestureMaker
{
    private const float FarAway = 100_000f;

    private readonly Random _random;
    private readonly HeadlessHost _host;

    public GestureMaker(Random random, HeadlessHost host)
    {
        _random = random;
        _host = host;
    }

    /// <summary>Appends the steps of one random gesture, starting from the pointer's last position.</summary>
    public void Next(Queue<PointerStep> steps, Vector2 from)
    {
        var start = Target();
        switch (_random.Next(8))
        {
            case 0:
                Move(steps, from, start, _random.Next(1, 20), held: false);
                break;
            case 1:
                Repeat(steps, new PointerStep(start, true), _random.Next(1, 4));
                break;
            case 2:
            case 3:
                Repeat(steps, new PointerStep(start, true), 1);
                Move(steps, start, Target(), _random.Next(2, 45), held: true);
                break;
            case 4:
                Arc(steps, start);
                break;
            case 5:
                Repeat(steps, new PointerStep(start, true), _random.Next(20, 90));
                break;
            case 6:
                steps.Enqueue(new PointerStep(start, false, Click: true));
                break;
            default:
                steps.Enqueue(new PointerStep(from, false, Escape: true));
                break;
        }
        steps.Enqueue(new PointerStep(steps.Count > 0 ? LastPosition(steps) : from, false));
    }

    private void Arc(Queue<PointerStep> steps, Vector2 pivot)
    {
        var radius = 20f + (float)_random.NextDouble() * 400f;
        var angle = (float)(_random.NextDouble() * Math.Tau);
        var turn = (float)((_random.NextDouble() * 2 - 1) * Math.Tau * 1.2);
        var frames = _random.Next(6, 60);
        for (var i = 0; i <= frames; i++)
        {
            var a = angle + turn * i / frames;
            steps.Enqueue(new PointerStep(pivot + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), true));
        }
    }

    private static void Move(Queue<PointerStep> steps, Vector2 from, Vector2 to, int frames, bool held)
    {
        for (var i = 1; i <= frames; i++) steps.Enqueue(new PointerStep(Vector2.Lerp(from, to, (float)i / frames), held));
    }

    private static void Repeat(Queue<PointerStep> steps, PointerStep step, int frames)
    {
        for (var i = 0; i < frames; i++) steps.Enqueue(step);
    }

    private static Vector2 LastPosition(Queue<PointerStep> steps)
    {
        var last = Vector2.Zero;
        foreach (var s in steps) last = s.Position;
        return last;
    }

    /// <summary>A screen point: mostly on a collider, else anywhere on the screen, now and then far off it.</summary>
    private Vector2 Target()
    {
        var screen = _host.World.Screen;
        var roll = _random.NextDouble();
        if (roll < 0.08)
            return new Vector2(Sign() * FarAway * (float)_random.NextDouble(), Sign() * FarAway * (float)_random.NextDouble());
        if (roll < 0.65 && _host.World.MainCamera is { } camera)
        {
            var colliders = _host.World.FindAll<Collider2D>();
            if (colliders.Count > 0)
            {
                var c = colliders[_random.Next(colliders.Count)];
                var jitter = new Vector2((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f) * 0.6f;
                return camera.WorldToScreen(c.SceneObject.Transform.TransformPoint(jitter));
            }
        }
        return new Vector2((float)_random.NextDouble() * screen.Width, (float)_random.NextDouble() * screen.Height);
    }

    private float Sign() => _random.Next(2) == 0 ? -1f : 1f;
}
