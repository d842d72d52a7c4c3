namespace Engine;

/// <summary>
/// Plays clips on its object through a small state machine: named states, each with a clip; bool
/// parameters; transitions. The world advances it after the behaviours' ticks (step 5 of the frame),
/// only while it is enabled on an active object:
/// <list type="number">
/// <item>normalized time += delta time × <see cref="Speed"/> × the state's speed / clip length (with
/// <see cref="Speed"/> 0 the time changes only through <see cref="Play(string, int, float)"/>, which
/// scrubs);</item>
/// <item>the current state's clip is sampled at that time (see <see cref="AnimationClip"/> for how times
/// outside 0..1 show), so a <see cref="Play(string, int, float)"/> from a tick shows in the same frame;</item>
/// <item>events passed since the previous evaluation fire;</item>
/// <item>the first transition whose conditions hold moves to its state at time 0, which is sampled.</item>
/// </list>
/// Events: when the playhead moves forward within one state, by timed playback or by successive
/// <see cref="Play(string, int, float)"/> calls at increasing times, each event whose time lies in
/// (previous, current] fires once; a state entered at time 0 also passes its events at 0. A looping
/// clip wrapping round fires the events on the way, once per pass. Moving backwards and jumping to
/// another state fire nothing. An event calls its method on every behaviour of this object that has
/// it, enabled or not, behind the behaviour guard; once a handler switches the animator off or plays
/// another state, the evaluation's later events are dropped.
/// While disabled or on an inactive object it neither advances nor samples, and the pose it left stays.
/// Enabling the animator or activating its object (re)starts the default state at time 0 with the
/// parameters at their configured values. Timed playback keeps a looping state's time in 0..1.
/// </summary>
public sealed partial class Animator : Component, IFrameAdvanced
{
    private readonly Dictionary<string, bool> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _time;
    private bool _live;

    /// <summary>The states in order; their clips make <see cref="Clips"/>.</summary>
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>The state played at each start; "" is the first state.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorParameter> Parameters { get; set; } = [];

    /// <summary>Tested in order after each evaluation; the first that holds fires.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>Playback rate; 0 holds the time where <see cref="Play(string, int, float)"/> puts it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The playing state's name, "" when there are no states.</summary>
    public string CurrentStateName => Current?.Name ?? "";

    /// <summary><see cref="StringToHash"/> of the playing state's name, 0 when there are no states.</summary>
    public int CurrentStateHash => Current?.Hash ?? 0;

    /// <summary>The playing state's normalized time as set or advanced (it may lie outside 0..1).</summary>
    public float CurrentNormalizedTime
    {
        get
        {
            _ = Current;
            return _time;
        }
    }

    /// <summary>The states' clips in state order, each with its length; states without a clip are left out.</summary>
    public IReadOnlyList<AnimationClip> Clips => [.. States.Select(s => s.Clip).OfType<AnimationClip>()];

    /// <summary>A stable name-to-number function (32-bit FNV-1a over the UTF-16 code units), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (byte)c) * 16777619u;
            hash = (hash ^ (byte)(c >> 8)) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public bool HasState(string name) => FindState(name) is not null;

    public bool IsPlaying(string state) => Current is { } s && s.Name == state;

    /// <summary>
    /// Plays the named state on layer 0 (the only layer) from the normalized time; "" names the state
    /// playing now, so <c>Play("", 0, t)</c> moves its time. Without a time, a state already playing
    /// keeps its time and another state starts at 0. Shows at the next evaluation (this frame's, when
    /// called from a tick). An unknown state or layer is logged once and ignored.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (!CheckLayer(layer)) return;
        var target = state == "" ? Current : FindState(state);
        if (target is null) ReportOnce($"state:{state}", $"has no state '{state}' to play");
        else Play(target, normalizedTime);
    }

    /// <summary>
    /// Plays the state whose name has the hash (see <see cref="StringToHash"/>); 0 names the state
    /// playing now. Otherwise as the named form.
    /// </summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (!CheckLayer(layer)) return;
        var target = stateHash == 0 ? Current : null;
        if (target is null)
            foreach (var s in States)
                if (s.Hash == stateHash) { target = s; break; }
        if (target is null) ReportOnce($"hash:{stateHash}", $"has no state with hash {stateHash} to play");
        else Play(target, normalizedTime);
    }

    /// <summary>Sets a bool parameter until the next start; an unknown name is logged once.</summary>
    public void SetBool(string name, bool value)
    {
        _ = Current;
        if (TryGetBool(name, out _)) _values[name] = value;
        else ReportOnce($"parameter:{name}", $"has no bool parameter '{name}'");
    }

    /// <summary>The bool parameter's value; false for an unknown name.</summary>
    public bool GetBool(string name)
    {
        _ = Current;
        return TryGetBool(name, out var value) && value;
    }

    /// <summary>The value set since the last start, else the configured one; false when there is no such parameter.</summary>
    private bool TryGetBool(string name, out bool value)
    {
        if (_values.TryGetValue(name, out value)) return true;
        foreach (var p in Parameters)
            if (p.Name == name) { value = p.Value; return true; }
        return false;
    }

    private void Play(AnimatorState target, float normalizedTime)
    {
        if (float.IsNaN(normalizedTime)) normalizedTime = 0f;
        if (ReferenceEquals(target, Current))
        {
            if (!float.IsNegativeInfinity(normalizedTime)) _time = normalizedTime;
        }
        else Enter(target, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    private bool CheckLayer(int layer)
    {
        if (layer == 0) return true;
        ReportOnce($"layer:{layer}", $"has only layer 0, not layer {layer}");
        return false;
    }

    private AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    private void ReportOnce(string key, string problem)
    {
        if (_reported.Add(key)) World.Log.Warning($"{SceneObject.Path} (Animator) {problem}.");
    }
}
