/*
 * Moves the playing state's time forward once per frame, samples its clip, fires the events passed
 * and then tries the transitions. Advance drives that order. RefreshLive, reached from both the
 * enabled and the activation callbacks, restarts the default state when the animator goes live,
 * and Enter resets the time and the event window at a change of state. FireEvents works on the
 * window left by the previous evaluation, so it must run before a looping time is wrapped.
 */
namespace Engine;

public sealed partial class Animator
{
    /// <summary>A looping clip passes its events at most this many times in one evaluation (a far jump forward).</summary>
    private const int MaxPassesPerEvaluation = 8;

    /// <summary>
    /// Events up to this time have been dealt with; the next evaluation looks only after it, or
    /// also exactly at it while _includeStart is set.
    /// </summary>
    private float _eventFrom;
    private bool _includeStart;

    /// <summary>The playing state; the default state starts here if none has yet (states set after the animator was added).</summary>
    private AnimatorState? Current
    {
        get
        {
            if (_current is null && States.Count > 0) Restart();
            return _current;
        }
    }

    void IFrameAdvanced.Advance(GameClock clock)
    {
        var state = Current;
        if (state is null) return;
        if (state.Clip is { } clip)
        {
            // Time is a fraction of the clip: 0.5 s at speeds of 1 on a 2 s clip adds 0.25.
            var step = clock.DeltaTime * Speed * state.Speed / clip.Length;
            _time += step;
            clip.Sample(SceneObject, _time);
            FireEvents(state, clip);
            // Wrapping waits until FireEvents has seen the full time: going from 0.9 to 1.2 checks
            // passes 0 and 1, then both time and window start become 0.2. A zero step leaves a
            // time set by Play unwrapped.
            if (step != 0f && clip.Loop && (_time >= 1f || _time < 0f))
            {
                _time -= MathF.Floor(_time);
                _eventFrom = _time;
            }
        }
        TakeTransition(state);
    }

    private protected override void OnEnabledChanged() => RefreshLive();

    /// <summary>Called by the lifecycle when the object's activation may have changed.</summary>
    internal void OnActivationChanged() => RefreshLive();

    private void RefreshLive()
    {
        var live = IsActiveAndEnabled;
        // Only the change to live restarts; repeated calls while live leave playback alone.
        if (live && !_live && States.Count > 0) Restart();
        _live = live;
    }

    /// <summary>Back to the default state at time 0; parameters read their configured values again.</summary>
    private void Restart()
    {
        _values.Clear();
        var start = DefaultState == "" ? States.FirstOrDefault() : FindState(DefaultState);
        if (start is null && States.Count > 0)
        {
            ReportOnce("default", $"has no default state '{DefaultState}'; the first state plays");
            start = States[0];
        }
        _current = null;
        if (start is not null) Enter(start, 0f);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _current = state;
        _time = normalizedTime;
        _eventFrom = normalizedTime;
        // Entering at 0.5 skips an event lying exactly at 0.5; only an entry at 0 includes its
        // start.
        _includeStart = normalizedTime == 0f;
    }

    /// <summary>Fires the events between the previous evaluation's time and this one's, when the playhead moved forward.</summary>
    private void FireEvents(AnimatorState state, AnimationClip clip)
    {
        var from = _eventFrom;
        var to = _time;
        var includeStart = _includeStart;
        // Stored before any handler runs, so the window set by a handler that enters another state
        // is not overwritten here.
        _eventFrom = to;
        // Returning before the flag is cleared keeps events at 0 waiting until the time first
        // moves.
        if (to == from) return;
        _includeStart = false;
        if (to < from || clip.Events.Count == 0) return;
        var lastPass = clip.Loop ? MathF.Floor(to) : 0f;
        // A jump from 0.5 to 20.2 has last pass 20 and starts at pass 13, giving eight passes. A
        // clip that does not loop has only pass 0.
        var firstPass = clip.Loop ? MathF.Max(MathF.Floor(from), lastPass - (MaxPassesPerEvaluation - 1)) : 0f;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in clip.Events)
            {
                var at = pass + e.Time / clip.Length;
                if (at > to || !(at > from || (includeStart && at == from))) continue;
                if (!ReferenceEquals(_current, state) || !IsActiveAndEnabled) return;
                if (!AnimationEventInvoker.Fire(SceneObject, e))
                    ReportOnce($"event:{clip.Name}:{e.FunctionName}", $"fired event '{e.FunctionName}' of clip '{clip.Name}' but no behaviour on the object has that method");
            }
        }
    }

    private void TakeTransition(AnimatorState state)
    {
        // A handler may have entered another state, whose transitions then wait for the next
        // evaluation.
        if (!ReferenceEquals(_current, state)) return;
        foreach (var t in Transitions)
        {
            if (!t.Leaves(state.Name) || !Holds(t, state)) continue;
            var target = FindState(t.To);
            if (target is null)
            {
                ReportOnce($"to:{t.To}", $"has a transition to the missing state '{t.To}'");
                continue;
            }
            // Without this, a bool condition that stays true would re-enter the state every frame
            // and hold it at time 0.
            if (ReferenceEquals(target, state) && !t.AtEnd) continue;
            Enter(target, 0f);
            target.Clip?.Sample(SceneObject, 0f);
            return;
        }
    }

    private bool Holds(AnimatorTransition t, AnimatorState state)
    {
        if (t.Parameter == "" && !t.AtEnd) return false;
        if (t.Parameter != "")
        {
            if (!TryGetBool(t.Parameter, out var value))
            {
                ReportOnce($"parameter:{t.Parameter}", $"has a transition on the missing parameter '{t.Parameter}'");
                return false;
            }
            if (value != t.Value) return false;
        }
        return !t.AtEnd || (state.Clip is { Loop: false } && _time >= 1f);
    }
}
