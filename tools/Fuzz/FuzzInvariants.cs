using Engine;
using Game.Puzzle;
using Game.Story;
using Game.Text;

namespace Fuzz;

/// <summary>
/// What must hold after any frame, whatever the input was: finite transforms, colours and alphas with
/// alphas in 0..1, stack indices inside their rings, a steady number of objects in a scene and language, no scene
/// load left pending, and nothing logged as an error. The hold-to-read area's lock masks are not counted:
/// the area lays them when it first runs in a level (it sleeps in English) and clears them at completion.
/// </summary>
public sealed class FuzzInvariants
{
    private readonly HeadlessHost _host;
    private readonly FuzzFigures _figures;
    private readonly List<SceneObject> _objects = [];
    private readonly HashSet<SceneObject> _lockMasks = [];
    private string _scene = "";
    private string _language = "";
    private int _objectCount = -1;
    private int _errorsSeen;
    private int _pendingChecks;

    /// <summary>The frame the fuzzer is at, for the messages.</summary>
    public long Frame { get; set; }

    public FuzzInvariants(HeadlessHost host, FuzzFigures figures)
    {
        _host = host;
        _figures = figures;
    }

    /// <summary>Forgets the scene's object count: a scene change or a new window size may build a different number.</summary>
    public void SceneChanged() => _objectCount = -1;

    /// <summary>Checks every frame: a pending load must be taken up by the next frame, and no error may be logged.</summary>
    public void CheckFrame()
    {
        var world = _host.World;
        _pendingChecks = world.PendingScene is null ? 0 : _pendingChecks + 1;
        if (_pendingChecks > 1) Violation($"the load of '{world.PendingScene}' is still pending after a frame");
        var errors = _host.Log.Errors.ToList();
        for (var i = _errorsSeen; i < errors.Count; i++) Violation($"error logged: {errors[i]}");
        _errorsSeen = errors.Count;
    }

    /// <summary>Walks the scene: the costlier checks, run every few frames.</summary>
    public void CheckScene()
    {
        var world = _host.World;
        // The story book holds translated pages for the language its texts were last built in (English has
        // none), so a rebuild in another language changes the count.
        var language = world.FindFirst<HSLocalizationBehaviour>(true)?.language ?? "";
        if (world.ActiveSceneName != _scene || language != _language)
        {
            _scene = world.ActiveSceneName;
            _language = language;
            _objectCount = -1;
        }
        _objects.Clear();
        _lockMasks.Clear();
        foreach (var area in world.FindAll<localizationArea>(includeInactive: true))
            if (area.colliderMask is { } mask) _lockMasks.Add(mask);
        foreach (var root in world.Roots) Collect(root);
        if (_objectCount < 0) _objectCount = _objects.Count;
        else if (_objects.Count != _objectCount) Violation($"the scene held {_objectCount} objects and now holds {_objects.Count}");
        foreach (var o in _objects)
        {
            var t = o.Transform;
            if (!Finite(t.LocalPosition) || !Finite(t.LocalEulerAngles) || !Finite(t.LocalScale))
                Violation($"'{o.Path}' has a transform that is not finite: position {t.LocalPosition}, angles {t.LocalEulerAngles}, scale {t.LocalScale}");
            foreach (var c in o.Components) CheckComponent(o, c);
        }
    }

    private void CheckComponent(SceneObject o, Component c)
    {
        switch (c)
        {
            case Renderer r:
                CheckColor(o, r.GetType().Name, r.DrawColor);
                break;
            case TextLabel label:
                CheckColor(o, nameof(TextLabel), label.Color);
                break;
            case SwipeStack s:
                CheckIndex(o, nameof(SwipeStack), s.currentItemIndex, s.items.Count);
                break;
            case SwipeStackBehaviour s:
                CheckIndex(o, nameof(SwipeStackBehaviour), s.currentItemIndex, s.items.Count);
                break;
            case SwipeStackNewBehaviour s:
                CheckIndex(o, nameof(SwipeStackNewBehaviour), s.currentItemIndex, s.items.Count);
                break;
        }
    }

    private void CheckColor(SceneObject o, string what, Color c)
    {
        if (!float.IsFinite(c.R) || !float.IsFinite(c.G) || !float.IsFinite(c.B) || c.A is not (>= 0f and <= 1f))
            Violation($"'{o.Path}' {what} has the colour {c}");
    }

    private void CheckIndex(SceneObject o, string what, int index, int count)
    {
        if (count > 0 && (index < 0 || index >= count)) Violation($"'{o.Path}' {what} stands at item {index} of {count}");
    }

    private void Collect(SceneObject o)
    {
        _objects.Add(o);
        if (_lockMasks.Contains(o)) return;
        foreach (var child in o.Children) Collect(child);
    }

    private void Violation(string what) => _figures.AddViolation($"{_host.World.ActiveSceneName} frame {Frame}", what);

    private static bool Finite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
