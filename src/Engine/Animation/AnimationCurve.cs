namespace Engine;

/// <summary>
/// Values of one property over a clip's time: keys sorted by strictly increasing time, joined by the
/// curve's <see cref="CurveInterpolation"/>. Before the first key the curve holds the first value,
/// after the last key the last value. Evaluating allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly float[] _tangents;

    /// <summary>Builds a curve; the keys must be non-empty, finite and strictly increasing in time.</summary>
    public AnimationCurve(string path, CurveProperty property, CurveInterpolation interpolation, IReadOnlyList<Keyframe> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = [.. keys];
        for (var i = 0; i < _keys.Length; i++)
        {
            if (!float.IsFinite(_keys[i].Time) || !float.IsFinite(_keys[i].Value))
                throw new ArgumentException($"Key {i} is not a finite number.", nameof(keys));
            if (i > 0 && _keys[i].Time <= _keys[i - 1].Time)
                throw new ArgumentException($"Key {i} at {_keys[i].Time} s does not come after the key before it.", nameof(keys));
        }
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _tangents = interpolation == CurveInterpolation.Smooth ? AutoTangents(_keys) : [];
    }

    /// <summary>Slash path of the target object below the animator's object; "" is the object itself.</summary>
    public string Path { get; }

    public CurveProperty Property { get; }

    public CurveInterpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The curve's value at a time in seconds.</summary>
    public float Evaluate(float seconds)
    {
        var keys = _keys;
        if (!(seconds > keys[0].Time)) return keys[0].Value;
        var last = keys.Length - 1;
        if (seconds >= keys[last].Time) return keys[last].Value;
        var i = SegmentStart(seconds);
        var a = keys[i];
        var b = keys[i + 1];
        switch (Interpolation)
        {
            case CurveInterpolation.Constant:
                return a.Value;
            case CurveInterpolation.Linear:
                return a.Value + (b.Value - a.Value) * ((seconds - a.Time) / (b.Time - a.Time));
            default:
                var span = b.Time - a.Time;
                var s = (seconds - a.Time) / span;
                var s2 = s * s;
                var s3 = s2 * s;
                return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * span * _tangents[i]
                     + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * span * _tangents[i + 1];
        }
    }

    /// <summary>The index of the last key at or before the time; the time lies strictly inside the keys' range.</summary>
    private int SegmentStart(float seconds)
    {
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= seconds) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float[] AutoTangents(Keyframe[] keys)
    {
        var tangents = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var before = keys[i].Value - keys[i - 1].Value;
            var after = keys[i + 1].Value - keys[i].Value;
            // A turning point or a plateau rests: a slope there would overshoot the key's value.
            if (before * after <= 0) continue;
            tangents[i] = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
        }
        return tangents;
    }
}
