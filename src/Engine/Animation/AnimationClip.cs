using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A named piece of animation: curves that write properties of an object and of the objects below
/// it, and events, over <see cref="Length"/> seconds. A clip is a pure function of normalized time
/// (0 = the start, 1 = the end), whose rule is:
/// <list type="bullet">
/// <item>a looping clip wraps by the fractional part, so 1 shows the same pose as 0, 1.25 as 0.25
/// and -0.25 as 0.75;</item>
/// <item>a clip that does not loop clamps to 0..1: below 0 it shows the start, above 1 the end;</item>
/// <item>NaN shows the start.</item>
/// </list>
/// Sampling writes every curve's value at that time and keeps no playback state, so scrubbing is
/// sampling. Clips come from clip files (see docs/clip-format.md) or are built in code.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationCurve[] _curves;
    private readonly AnimationEvent[] _events;
    private readonly ConditionalWeakTable<SceneObject, ClipBinding> _bindings = new();

    /// <summary>Builds a clip; the length must be positive and every event must lie within it.</summary>
    public AnimationClip(string name, float length, bool loop, IEnumerable<AnimationCurve> curves, IEnumerable<AnimationEvent>? events = null)
    {
        if (!float.IsFinite(length) || length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length must be a positive number of seconds.");
        Name = name;
        Length = length;
        Loop = loop;
        _curves = [.. curves];
        _events = [.. (events ?? []).OrderBy(e => e.Time)];
        foreach (var e in _events)
            if (e.Time > length) throw new ArgumentOutOfRangeException(nameof(events), e.Time, $"Event {e.FunctionName} lies after the clip's end at {length} s.");
    }

    public string Name { get; }

    /// <summary>Seconds from normalized time 0 to 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>The events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The clip time in seconds that a normalized time shows, by the rule in the class summary.</summary>
    public float SecondsAt(float normalizedTime) => ShownFraction(normalizedTime) * Length;

    /// <summary>The normalized time in 0..1 that a normalized time shows (for a loop, 1 reads as 0).</summary>
    public float ShownFraction(float normalizedTime)
    {
        if (float.IsNaN(normalizedTime)) return 0f;
        if (!Loop) return Math.Clamp(normalizedTime, 0f, 1f);
        if (float.IsInfinity(normalizedTime)) return 0f;
        var fraction = normalizedTime - MathF.Floor(normalizedTime);
        return fraction >= 1f ? 0f : fraction;
    }

    /// <summary>
    /// Writes every curve's value at the normalized time onto the objects below <paramref name="root"/>.
    /// Targets are looked up on the first call for a root and again whenever one has gone missing;
    /// one that cannot be found is logged once and skipped. After the first call nothing is allocated.
    /// </summary>
    public void Sample(SceneObject root, float normalizedTime)
    {
        if (!_bindings.TryGetValue(root, out var binding))
        {
            binding = new ClipBinding(this, root);
            _bindings.AddOrUpdate(root, binding);
        }
        binding.Apply(SecondsAt(normalizedTime));
    }

    public override string ToString() => Name;
}
