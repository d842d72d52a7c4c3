using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Loading;
using Raylib_cs;

namespace Bench.Report;

/// <summary>
/// The game in a real window, scene by scene: scene changes (from the load request to the first frame
/// of the new scene on screen; the cover's fade is left out), frames while something moves (a level's
/// first control dragged back and forth) against the bare replay of the same frame's draw list, idle
/// frames, and the memory over the tour.
/// </summary>
public sealed class WindowedTour
{
    private const int SettleFrames = 40;
    private const int MeasuredFrames = 90;

    /// <summary>The cover's fade: 0.8 s at 30 frames a second.</summary>
    private const int CoverFrames = 24;

    private readonly ContentSetup _content;
    private readonly GameWorld _world;
    private readonly GameViewRenderer _renderer;
    private readonly GameWindow _window;
    private readonly DrawListReplay _replay;
    private readonly Dictionary<string, LevelSolution> _solutions;
    private readonly InputSnapshot _input = new() { PointerPresent = false };

    public WindowedTour(ContentSetup content, GameViewRenderer renderer, GameWindow window, DrawListReplay replay, Dictionary<string, LevelSolution> solutions, ILog log)
    {
        _content = content;
        _renderer = renderer;
        _window = window;
        _replay = replay;
        _solutions = solutions;
        _world = new GameWorld(WorldSetup.Services(log, content));
        window.SetTargetFrameRate(0);
    }

    public sealed record SceneFrames(string Scene, Samples MovingMs, Samples ReplayMs, Samples IdleMs);

    /// <summary>
    /// Changes scene as the game does: names the next scene as the cover starts to rise, plays the
    /// cover's frames, then loads it; times the load up to its first frame on screen, in milliseconds.
    /// </summary>
    public double Change(string scene)
    {
        _world.PrepareScene(scene);
        for (var i = 0; i < CoverFrames; i++) Frame(redraw: true);
        // The fade takes 0.8 s in the game; these frames come faster, so wait for the workers as the fade would.
        _renderer.Preparer.WaitForRasterizing();
        for (var i = 0; i < CoverFrames && _renderer.Preparer.Busy; i++) Frame(redraw: true);
        var start = Stopwatch.GetTimestamp();
        if (!_world.LoadSceneNow(scene)) throw new InvalidOperationException($"The scene '{scene}' did not load.");
        Frame(redraw: true);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Frames of the current scene: moving (drawn), its draw list replayed bare, and idle (kept when nothing changed).</summary>
    public SceneFrames Frames(string scene)
    {
        for (var i = 0; i < SettleFrames; i++) Frame(redraw: true);
        var moving = new Samples();
        var drag = _solutions.TryGetValue(scene, out var solution) ? solution.FirstDrag(_world) : default((Vector2, Vector2)?);
        if (drag is { } d) Press(d.Item1);
        // Alternating pairs: each game frame, then the bare replay of that same frame's draw list.
        var replay = new Samples();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            if (drag is { } g) DragTo(g.Item1, g.Item2, i);
            var glows = _renderer.GlowsMade;
            var start = Stopwatch.GetTimestamp();
            Frame(redraw: true);
            moving.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            var captured = _renderer.LastFrame.Commands.ToArray();
            replay.Add(_replay.Draw(captured, _window.Letterbox, _renderer.GlowsMade > glows));
        }
        if (drag is not null) Release();
        for (var i = 0; i < SettleFrames; i++) Frame(redraw: false);
        var idle = new Samples();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(redraw: false);
            idle.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return new SceneFrames(scene, moving, replay, idle);
    }

    /// <summary>Megabytes of the renderer's picture and text textures now.</summary>
    public double TextureMegabytes => _renderer.TextureBytes / 1048576.0;

    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 3; i++) Frame(redraw: true);
    }

    private double _now;

    private void Frame(bool redraw)
    {
        var box = _window.Letterbox;
        _world.Screen.Width = box.Width;
        _world.Screen.Height = box.Height;
        _world.Frame(_input, 1f / 30f);
        _input.PrimaryWentDown = _input.PrimaryWentUp = false;
        _now += 1.0 / 30.0;
        if (!_renderer.Present(_world, _window, box, _now, redraw: redraw)) _window.KeepFrame();
    }

    private void Press(Vector2 world)
    {
        MoveTo(world);
        _input.PointerPresent = true;
        _input.PrimaryHeld = _input.PrimaryWentDown = true;
    }

    private void DragTo(Vector2 press, Vector2 pivot, int frame)
    {
        var angle = MathF.Sin(frame * MathF.Tau / 60f) * 20f * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(-angle);
        var offset = press - pivot;
        MoveTo(pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos));
    }

    private void Release()
    {
        _input.PrimaryHeld = false;
        _input.PrimaryWentUp = true;
        Frame(redraw: true);
        _input.PointerPresent = false;
    }

    private void MoveTo(Vector2 world)
    {
        if (_world.MainCamera is { } camera) _input.PointerPosition = camera.WorldToScreen(world);
    }
}
