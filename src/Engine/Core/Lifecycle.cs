namespace Engine;

internal enum Hook { Wake, Enable, Disable, Start, Tick, LateTick, Press, Drag, Release, Enter, Exit, Pause, Resume, Quit, Destroy }

/// <summary>
/// Calls behaviour hooks in the order the frame promises, each behind the exception guard: a hook
/// that throws is logged with the object's path and its behaviour is disabled (rethrown under tests).
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameWorld _world;
    private readonly List<SceneObject> _changed = [];

    public Lifecycle(GameWorld world) => _world = world;

    /// <summary>While positive, new objects and components wait for <see cref="WakeAll"/>.</summary>
    public int BuildDepth { get; set; }

    public void Guard(Behaviour b, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Fail(b, what, e); }
    }

    private void Fail(Behaviour b, string what, Exception e)
    {
        _world.Log.Error($"{b.SceneObject.Path} ({b.GetType().Name}).{what} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (_world.RethrowExceptions) throw new BehaviourException(b, what, e);
        b.SetEnabledSilently(false);
        b.EnabledNotified = false;
    }

    public void Call(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Wake: b.OnWake(); break;
                case Hook.Enable: b.OnEnabled(); break;
                case Hook.Disable: b.OnDisabled(); break;
                case Hook.Start: b.OnStart(); break;
                case Hook.Tick: b.OnTick(); break;
                case Hook.LateTick: b.OnLateTick(); break;
                case Hook.Press: b.OnPointerPress(); break;
                case Hook.Drag: b.OnPointerDrag(); break;
                case Hook.Release: b.OnPointerRelease(); break;
                case Hook.Enter: b.OnPointerEnter(); break;
                case Hook.Exit: b.OnPointerExit(); break;
                case Hook.Pause: b.OnApplicationPause(true); break;
                case Hook.Resume: b.OnApplicationPause(false); break;
                case Hook.Quit: b.OnApplicationQuit(); break;
                case Hook.Destroy: b.OnDestroyed(); break;
            }
        }
        catch (BehaviourException) { throw; }
        catch (Exception e) { Fail(b, hook.ToString(), e); }
    }

    public void SendPointer(Behaviour b, PointerEvent kind) => Call(b, kind switch
    {
        PointerEvent.Press => Hook.Press,
        PointerEvent.Drag => Hook.Drag,
        PointerEvent.Release => Hook.Release,
        PointerEvent.Enter => Hook.Enter,
        _ => Hook.Exit,
    });

    /// <summary>Brings one behaviour in line with its flags: wake once when active, enable or disable on change.</summary>
    public void RefreshBehaviour(Behaviour b)
    {
        if (BuildDepth > 0 || b.IsDestroyed) return;
        var active = b.SceneObject.ActiveInHierarchy;
        if (active && !b.Woken)
        {
            b.Woken = true;
            Call(b, Hook.Wake);
        }
        var shouldBeEnabled = active && b.Enabled && !b.IsDestroyed;
        if (shouldBeEnabled == b.EnabledNotified) return;
        b.EnabledNotified = shouldBeEnabled;
        if (shouldBeEnabled && !b.Started) _world.QueueStart(b);
        Call(b, shouldBeEnabled ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Recomputes activation below the object and wakes, enables or disables what changed.</summary>
    public void RefreshActivation(SceneObject root)
    {
        // A hook may switch other objects, which calls in here again: each call works on its own stretch
        // at the end of the shared list and removes it, so no copy is made (clips switch objects every frame).
        var start = _changed.Count;
        try
        {
            root.RecomputeActive(_changed);
            var end = _changed.Count;
            for (var i = start; i < end; i++) RefreshComponents(_changed[i]);
        }
        finally
        {
            _changed.RemoveRange(start, _changed.Count - start);
        }
    }

    public void RefreshComponents(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Behaviour b: RefreshBehaviour(b); break;
                case AudioSource a when BuildDepth == 0: a.OnActivationChanged(o.ActiveInHierarchy); break;
                case ParticleSystem p when BuildDepth == 0: p.OnActivated(); break;
                case Animator a when BuildDepth == 0: a.OnActivationChanged(); break;
            }
        }
    }
}

/// <summary>A behaviour hook threw while the world was set to rethrow (under tests).</summary>
public sealed class BehaviourException : Exception
{
    public BehaviourException(Behaviour behaviour, string hook, Exception inner)
        : base($"{behaviour.SceneObject.Path} ({behaviour.GetType().Name}).{hook} threw: {inner.Message}", inner) { }
}
