using System.Reflection;

namespace Engine;

/// <summary>
/// Calls behaviour methods by name after a delay in scaled seconds. Due calls run after the frame's
/// ticks, in the order they come due (then in the order they were scheduled). A call still runs when
/// its behaviour was disabled meanwhile; one whose behaviour was destroyed is dropped.
/// </summary>
internal sealed class CallScheduler
{
    private readonly List<Pending> _pending = [];
    private readonly List<Pending> _due = [];
    private readonly GameWorld _world;
    private long _sequence;

    private sealed record Pending(Behaviour Target, string Method, MethodInfo Info, float DueTime, long Sequence);

    public CallScheduler(GameWorld world) => _world = world;

    public void Schedule(Behaviour target, string methodName, float delaySeconds)
    {
        var info = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (info is null)
        {
            _world.Log.Error($"{target}: no parameterless method '{methodName}' to call later.");
            return;
        }
        _pending.Add(new Pending(target, methodName, info, _world.Clock.Time + MathF.Max(0f, delaySeconds), _sequence++));
    }

    public void Cancel(Behaviour target, string? methodName) =>
        _pending.RemoveAll(p => ReferenceEquals(p.Target, target) && (methodName is null || p.Method == methodName));

    public bool IsPending(Behaviour target, string methodName) =>
        _pending.Exists(p => ReferenceEquals(p.Target, target) && p.Method == methodName);

    public void RunDue()
    {
        if (_pending.Count == 0) return;
        var now = _world.Clock.Time;
        _due.Clear();
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].DueTime > now) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        _due.Sort((a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));
        foreach (var call in _due)
        {
            if (call.Target.IsDestroyed) continue;
            _world.Lifecycle.Guard(call.Target, call.Method, () => call.Info.Invoke(call.Target, null));
        }
        _due.Clear();
    }

    public void DropDestroyed() => _pending.RemoveAll(p => p.Target.IsDestroyed);
}
