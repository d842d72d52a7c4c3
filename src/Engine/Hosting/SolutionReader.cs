/*
 * Turns the YAML nodes of a recorded solution into the gestures, checkpoints and expected keys
 * that a replay plays and checks. For each step, IsCheckpoint decides whether the node goes to
 * Checkpoint or to Gesture, and Checkpoint relies on that answer having been true. The small
 * readers at the end convert single values and refuse bad ones, so a record is built only once its
 * parts have parsed. Every refusal is a FormatException from Problem, carrying the caller's place
 * text and the node's line.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Reads the steps, checkpoints and solved keys of one solution file, refusing anything else with its place.</summary>
internal sealed class SolutionReader(string name)
{
    private static readonly string[] Actions = ["press", "turn", "drag", "release", "wait"];
    private static readonly string[] CheckpointFields = ["progress", "goals"];

    /// <summary>
    /// The lookup works with a fresh node because YAML scalar nodes compare by content, not by
    /// reference. A step that mixes 'expect' with other keys still counts as a checkpoint, and
    /// Checkpoint then refuses it.
    /// </summary>
    public bool IsCheckpoint(YamlNode step) => step is YamlMappingNode map && map.Children.ContainsKey(new YamlScalarNode("expect"));

    public SolutionGesture Gesture(YamlNode node, string where)
    {
        if (node is not YamlMappingNode map) throw Problem(where, node, "a step is a map such as { press: [x, y] }");
        var fields = map.Children.ToDictionary(p => Scalar(p.Key), p => p.Value, StringComparer.Ordinal);
        var actions = fields.Keys.Where(k => Actions.Contains(k)).ToList();
        // { frames: 10 } has no action and { press: [0, 0], wait: 5 } has two; both stop here, so
        // actions[0] is safe to read below.
        if (actions.Count != 1) throw Problem(where, node, $"a step has exactly one of {string.Join(", ", Actions)} or expect");
        var allowed = actions[0] switch
        {
            "turn" => new[] { "turn", "around", "frames" },
            "drag" => ["drag", "frames"],
            _ => [actions[0]],
        };
        // Refuses stray keys instead of ignoring them: { press: [1, 2], frames: 5 } fails because
        // only turn and drag take 'frames' as a separate key.
        foreach (var key in fields.Keys)
            if (!allowed.Contains(key)) throw Problem(where, node, $"'{key}' does not belong to a {actions[0]} step");
        var value = fields[actions[0]];
        var line = (int)node.Start.Line;
        // The last arm can only be 'wait', since the action is already known to be one of the
        // five. A wait's frame count is the action's own value, as in { wait: 30 }.
        return actions[0] switch
        {
            "press" => new SolutionGesture(GestureKind.Press, Point: Point(value, where), Line: line),
            "turn" => Turn(fields, node, where, line),
            "drag" => new SolutionGesture(GestureKind.Drag, Point(value, where), Frames: Frames(Required(fields, "frames", node, where, "drag"), where), Line: line),
            "release" => Scalar(value) == "true" ? new SolutionGesture(GestureKind.Release, Line: line) : throw Problem(where, value, "write 'release: true'"),
            _ => new SolutionGesture(GestureKind.Wait, Frames: Frames(value, where), Line: line),
        };
    }

    public SolutionCheckpoint Checkpoint(YamlNode node, int afterGesture)
    {
        var where = $"{name} checkpoint after gesture {afterGesture}";
        var map = (YamlMappingNode)node;
        if (map.Children.Count != 1) throw Problem(where, node, "a checkpoint step holds only 'expect'");
        var body = map.Children[new YamlScalarNode("expect")];
        if (body is not YamlMappingNode fields || fields.Children.Count == 0)
            throw Problem(where, body, "write expect: { progress: n, goals: { ObjectPath: n } }");
        // Stays null when 'progress' is not written, which makes the replay skip that comparison;
        // a written 0 is compared.
        float? progress = null;
        var goals = new List<ExpectedGoal>();
        foreach (var (key, value) in fields.Children)
        {
            switch (Scalar(key))
            {
                case "progress": progress = Number(value, where); break;
                case "goals":
                    if (value is not YamlMappingNode byPath || byPath.Children.Count == 0) throw Problem(where, value, "'goals' maps object paths to goal values");
                    foreach (var (path, goal) in byPath.Children) goals.Add(new ExpectedGoal(Scalar(path), Number(goal, where)));
                    break;
                default: throw Problem(where, key, $"'{Scalar(key)}' is not one of {string.Join(", ", CheckpointFields)}");
            }
        }
        return new SolutionCheckpoint(afterGesture, (int)node.Start.Line, goals, progress);
    }

    public IReadOnlyList<ExpectedKey> SolvedKeys(YamlNode node)
    {
        var where = $"{name} solved";
        if (node is not YamlMappingNode map || map.Children.Count == 0) throw Problem(where, node, "'solved' maps preference keys to the values they hold");
        var keys = new List<ExpectedKey>();
        foreach (var (key, value) in map.Children)
        {
            if (value is not YamlScalarNode) throw Problem(where, value, $"the value of '{Scalar(key)}' is a single number or text");
            // The value stays text because the replay picks the comparison from how it parses:
            // whole number first, then float, then plain string.
            keys.Add(new ExpectedKey(Scalar(key), Scalar(value), (int)key.Start.Line));
        }
        return keys;
    }

    /// <summary>
    /// A non-empty scalar under 'around' becomes the object path, resolved only when the turn is
    /// played; anything else must pass Point as [x, y].
    /// </summary>
    private SolutionGesture Turn(Dictionary<string, YamlNode> fields, YamlNode node, string where, int line)
    {
        var around = Required(fields, "around", node, where);
        var degrees = Number(fields["turn"], where);
        var frames = Frames(Required(fields, "frames", node, where), where);
        // The pivot is a point, or the path of the object whose position it is.
        return around is YamlScalarNode { Value: { Length: > 0 } pivot }
            ? new SolutionGesture(GestureKind.Turn, Degrees: degrees, Frames: frames, PivotObject: pivot, Line: line)
            : new SolutionGesture(GestureKind.Turn, Point(around, where), degrees, frames, Line: line);
    }

    private YamlNode Required(Dictionary<string, YamlNode> fields, string key, YamlNode step, string where, string kind = "turn") =>
        fields.TryGetValue(key, out var node) ? node : throw Problem(where, step, $"a {kind} needs '{key}'");

    private Vector2 Point(YamlNode node, string where)
    {
        if (node is not YamlSequenceNode { Children.Count: 2 } pair) throw Problem(where, node, "a point is written [x, y]");
        return new Vector2(Number(pair.Children[0], where), Number(pair.Children[1], where));
    }

    /// <summary>
    /// The invariant culture makes 1.5 read the same on every machine. The finite test turns away
    /// NaN and infinities, which parse successfully.
    /// </summary>
    private float Number(YamlNode node, string where) =>
        float.TryParse(Scalar(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw Problem(where, node, $"'{Scalar(node)}' is not a number");

    /// <summary>
    /// Only bare digits parse, so +5, 1.0 and numbers too large for an int fail, and 0 is refused
    /// by the range test.
    /// </summary>
    private int Frames(YamlNode node, string where) =>
        int.TryParse(Scalar(node), NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw Problem(where, node, $"'{Scalar(node)}' is not a positive whole number of frames");

    public static string Scalar(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : "";

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions
    /// inside conditionals and switch arms.
    /// </summary>
    public FormatException Problem(string where, YamlNode node, string what) => new($"{where} (line {node.Start.Line}): {what}.");
}
