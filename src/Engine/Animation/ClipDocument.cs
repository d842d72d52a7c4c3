/*
 * Walks the YAML tree of one clip and builds an AnimationClip from it. Read is the entry: it
 * passes list items to Curve and Event, which rely on small typed readers such as Number and Text.
 * These record a problem in a list shared with the caller and return null instead of throwing, so
 * reading goes on and one run can report several problems. A clip comes out only if that list is
 * empty at the end, so it must also be empty when handed in.
 */
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Turns one clip file's YAML tree into a clip, collecting every problem with its line.</summary>
internal sealed class ClipDocument
{
    private static readonly string[] TopKeys = ["length", "loop", "curves", "events"];
    private static readonly string[] CurveKeys = ["path", "property", "interpolation", "keys"];
    private static readonly string[] EventKeys = ["time", "function", "string", "float", "int"];

    private readonly string _name;
    private readonly string _source;
    private readonly List<string> _problems;

    public ClipDocument(string name, string source, List<string> problems)
    {
        _name = name;
        _source = source;
        _problems = problems;
    }

    public AnimationClip? Read(YamlNode root)
    {
        if (root is not YamlMappingNode map) return Fail<AnimationClip>(root, "the file must be a mapping with length, loop, curves and events");
        CheckKeys(map, TopKeys);
        // The fallback of 1 lets curves and events still be checked when the length is missing or
        // unreadable; the recorded problem already rules out a clip.
        var length = Number(map, "length", required: true) ?? 1f;
        // The fallback is positive, so a length of 0 or less came from a present key and the
        // lookup here finds its node.
        if (length <= 0) Problem(Value(map, "length")!, $"length must be more than 0 seconds, not {length}");
        var loop = Bool(map, "loop") ?? false;
        // ToList runs the query at once, so problems in the curves are recorded before the count
        // is tested below. Curves that failed come back null and are dropped by OfType.
        var curves = Items(map, "curves").Select(n => Curve(n, length)).OfType<AnimationCurve>().ToList();
        var events = Items(map, "events").Select(n => Event(n, length)).OfType<AnimationEvent>().ToList();
        return _problems.Count == 0 ? new AnimationClip(_name, length, loop, curves, events) : null;
    }

    private AnimationCurve? Curve(YamlNode node, float length)
    {
        if (node is not YamlMappingNode map) return Fail<AnimationCurve>(node, "a curve must be a mapping with path, property, interpolation and keys");
        CheckKeys(map, CurveKeys);
        var path = Text(map, "path", required: false) ?? "";
        var propertyText = Text(map, "property", required: true);
        CurveProperty? property = null;
        if (propertyText is not null && !CurveProperty.TryParse(propertyText, out property, out var error)) Problem(Value(map, "property")!, error);
        var interpolation = Interpolation(map);
        var keys = Keys(map, length);
        // Tested only after all parts are read, so a bad property does not hide problems in the
        // interpolation or keys.
        if (property is null || interpolation is null || keys is null) return null;
        return new AnimationCurve(path, property, interpolation.Value, keys);
    }

    /// <summary>
    /// An absent key means linear, so a null result always stands for a recorded problem. Names
    /// match exactly: "Linear" is rejected.
    /// </summary>
    private CurveInterpolation? Interpolation(YamlMappingNode map)
    {
        var text = Text(map, "interpolation", required: false);
        switch (text)
        {
            case null or "linear": return CurveInterpolation.Linear;
            case "constant": return CurveInterpolation.Constant;
            case "smooth": return CurveInterpolation.Smooth;
            default:
                Problem(Value(map, "interpolation")!, $"interpolation must be linear, constant or smooth, not '{text}'");
                return null;
        }
    }

    private List<Keyframe>? Keys(YamlMappingNode map, float length)
    {
        var node = Value(map, "keys");
        if (node is not YamlSequenceNode list || list.Children.Count == 0)
            return Fail<List<Keyframe>>(node ?? map, "a curve needs keys: a list of [time, value] pairs, at least one");
        var keys = new List<Keyframe>();
        // Compared with the count at the end instead of with zero, so a problem elsewhere in the
        // file does not discard these keys.
        var problemsBefore = _problems.Count;
        foreach (var item in list)
        {
            if (item is not YamlSequenceNode { Children.Count: 2 } pair
                || pair[0] is not YamlScalarNode t || pair[1] is not YamlScalarNode v
                || !ClipFileReader.TryNumber(t, out var time) || !ClipFileReader.TryNumber(v, out var value))
            {
                // A malformed pair ends the reading of this curve's keys, while a time out of
                // range or order is noted and reading goes on.
                Problem(item, "each key must be a pair of numbers [time, value]");
                return null;
            }
            // Both ends are allowed: in a 2 s clip, keys at 0 and 2 pass and one at 2.5 is
            // reported.
            if (time < 0 || time > length) Problem(item, $"key time {time} lies outside the clip's 0..{length} s");
            else if (keys.Count > 0 && time <= keys[^1].Time)
                Problem(item, time == keys[^1].Time ? $"two keys at {time} s" : $"key at {time} s comes after the key at {keys[^1].Time} s: keys must be in increasing time");
            // A key with a bad time is added too, so the next is compared with it: times 0, 2, 1,
            // 1.5 in a 2 s clip report only the 1.
            keys.Add(new Keyframe(time, value));
        }
        return _problems.Count == problemsBefore ? keys : null;
    }

    private AnimationEvent? Event(YamlNode node, float length)
    {
        if (node is not YamlMappingNode map) return Fail<AnimationEvent>(node, "an event must be a mapping with time, function and at most one of string, float or int");
        CheckKeys(map, EventKeys);
        var time = Number(map, "time", required: true);
        var function = Text(map, "function", required: true);
        // Comparisons with a null time are false, so a missing or unreadable time is reported
        // once, by Number.
        if (time is < 0 || time > length) Problem(Value(map, "time")!, $"event time {time} lies outside the clip's 0..{length} s");
        var arguments = map.Children.Where(p => p.Key is YamlScalarNode { Value: "string" or "float" or "int" }).ToList();
        if (arguments.Count > 1) Problem(arguments[1].Key, "an event takes at most one argument: string, float or int");
        object? argument = null;
        if (arguments.Count == 1) argument = Argument(((YamlScalarNode)arguments[0].Key).Value!, arguments[0].Value);
        // This tests the whole shared list, so an earlier problem, even in a curve, also gives
        // null. No clip would be built then, and later events are still checked.
        if (time is null || function is null || _problems.Count > 0) return null;
        return new AnimationEvent(time.Value, function, argument);
    }

    /// <summary>
    /// The key decides the boxed type: "float: 3" gives a float and "int: 3" an int.
    /// </summary>
    private object? Argument(string kind, YamlNode node)
    {
        if (node is not YamlScalarNode scalar) return Fail<object>(node, $"the {kind} argument must be a single value");
        switch (kind)
        {
            case "string": return scalar.Value ?? "";
            // A value that does not parse fails its guard and lands in the default case, which
            // reports it; "int: 1.5" does so.
            case "float" when ClipFileReader.TryNumber(scalar, out var f): return f;
            case "int" when ClipFileReader.TryInt(scalar, out var i): return i;
            default: return Fail<object>(node, $"'{scalar.Value}' is not a valid {kind}");
        }
    }

    /// <summary>
    /// A missing list counts as an empty one, so a clip may leave out curves or events.
    /// </summary>
    private IEnumerable<YamlNode> Items(YamlMappingNode map, string key)
    {
        var node = Value(map, key);
        if (node is null) return [];
        if (node is YamlSequenceNode list) return list.Children;
        Problem(node, $"{key} must be a list");
        return [];
    }

    /// <summary>
    /// Null means either an absent optional key or a problem already recorded; callers need not
    /// report it again.
    /// </summary>
    private float? Number(YamlMappingNode map, string key, bool required)
    {
        var node = Value(map, key);
        if (node is null) return required ? Fail<float?>(map, $"'{key}' is missing") : null;
        if (node is YamlScalarNode scalar && ClipFileReader.TryNumber(scalar, out var value)) return value;
        return Fail<float?>(node, $"{key} must be a number, not '{(node as YamlScalarNode)?.Value ?? node.NodeType.ToString()}'");
    }

    /// <summary>
    /// Only the exact texts true and false count; "True" or "yes" is reported.
    /// </summary>
    private bool? Bool(YamlMappingNode map, string key)
    {
        var node = Value(map, key);
        if (node is null) return null;
        if (node is YamlScalarNode { Value: "true" }) return true;
        if (node is YamlScalarNode { Value: "false" }) return false;
        return Fail<bool?>(node, $"{key} must be true or false");
    }

    /// <summary>
    /// A scalar without a value gives "", which keeps null for an absent or failed key.
    /// </summary>
    private string? Text(YamlMappingNode map, string key, bool required)
    {
        var node = Value(map, key);
        if (node is null) return required ? Fail<string>(map, $"'{key}' is missing") : null;
        if (node is YamlScalarNode scalar) return scalar.Value ?? "";
        return Fail<string>(node, $"{key} must be a single value");
    }

    /// <summary>
    /// Scalar nodes compare by content, so a newly made node finds the key.
    /// </summary>
    private static YamlNode? Value(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node) ? node : null;

    private void CheckKeys(YamlMappingNode map, string[] allowed)
    {
        foreach (var key in map.Children.Keys)
            if (key is not YamlScalarNode { Value: { } name } || !allowed.Contains(name))
                Problem(key, $"unknown key '{(key as YamlScalarNode)?.Value}' (expected {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// Callers with value types pass the nullable form, such as float?, so that the default is null
    /// and not 0.
    /// </summary>
    private T? Fail<T>(YamlNode node, string message)
    {
        Problem(node, message);
        return default;
    }

    private void Problem(YamlNode node, string message) => _problems.Add($"{_source} line {node.Start.Line}: {message}");
}
