namespace Engine;

public sealed partial class GameWorld
{
    /// <summary>
    /// Runs one frame (see <see cref="Behaviour"/> for the order) with the host's input and the real
    /// seconds since the previous frame. The host draws afterwards.
    /// </summary>
    public void Frame(InputSnapshot input, float unscaledDeltaTime)
    {
        Clock.BeginFrame(unscaledDeltaTime, _firstFrame);
        _firstFrame = false;
        Input.CopyFrom(input);

        RunStarts();
        Focus.Apply(Input, Clock.UnscaledDeltaTime);
        Pointer.Update(Input, MainCamera);
        _router.Dispatch(Input);

        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) Lifecycle.Call(b, Hook.Tick);
        }
        Scheduler.RunDue();
        count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled) Lifecycle.Call(b, Hook.LateTick);
        }

        for (var i = 0; i < _advanced.Count; i++)
        {
            var a = _advanced[i];
            if (((Component)a).IsActiveAndEnabled) a.Advance(Clock);
        }
        Audio.Update(Clock.UnscaledDeltaTime);

        ApplyDeferred();
    }

    private void RunStarts()
    {
        // A start may enable further behaviours; they are queued and started in this same pass, after
        // the batch that queued them.
        while (_startQueue.Count > 0)
        {
            _starting.AddRange(_startQueue);
            _startQueue.Clear();
            _starting.Sort(ByStartOrder);
            for (var i = 0; i < _starting.Count; i++)
            {
                var b = _starting[i];
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Lifecycle.Call(b, Hook.Start);
            }
            _starting.Clear();
        }
    }

    private static readonly Comparison<Behaviour> ByStartOrder = static (a, b) =>
    {
        var c = a.StartOrder.CompareTo(b.StartOrder);
        return c != 0 ? c : a.StartTicket.CompareTo(b.StartTicket);
    };

    private void ApplyDeferred()
    {
        if (_anyDestroyed) Compact();
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);
        }
    }

    /// <summary>The application lost (true) or regained (false) the foreground. Pending preferences are saved on pause.</summary>
    public void NotifyPause(bool paused)
    {
        Broadcast(paused ? Hook.Pause : Hook.Resume);
        if (paused) SavePreferences();
    }

    /// <summary>The application is quitting: behaviours hear it, then preferences are saved.</summary>
    public void NotifyQuit()
    {
        Broadcast(Hook.Quit);
        SavePreferences();
    }

    private void Broadcast(Hook hook)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Lifecycle.Call(b, hook);
        }
    }

    private void SavePreferences()
    {
        try { Preferences.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving preferences failed: {e.Message}");
        }
    }
}
