/*
 * Turns the YAML text of a recorded solution into a read-only list of gestures, or throws a
 * FormatException that says where the text is malformed. Parse checks the shape of the whole
 * document, then hands each list entry to ReadStep, which finds the step's one action and converts
 * its fields through ReadPoint, ReadNumber and ReadFrames. Complaints about a particular node are
 * built by Problem, which adds that node's line. Reading stops at the first error, so a caller
 * gets a complete solution or none.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Content.Tests.Levels;

/// <summary>
/// A level's recorded solution: the gestures that solve it from its opening state. A file holds a map
/// with one key, <c>gestures</c>, a list of steps, each a map with exactly one action:
/// <c>press: [x, y]</c>, <c>turn: degrees</c> with <c>around: [x, y]</c> and <c>frames: n</c>,
/// <c>release: true</c>, or <c>wait: frames</c>. Anything else is refused with the file, line and step.
/// </summary>
public sealed class LevelSolution
{
    /// <summary>
    /// ReadStep treats the last name as its fallback case, so an action added here without a switch
    /// arm of its own would be read as a wait.
    /// </summary>
    private static readonly string[] Actions = ["press", "turn", "release", "wait"];

    private LevelSolution(IReadOnlyList<SolutionGesture> gestures) => Gestures = gestures;

    public IReadOnlyList<SolutionGesture> Gestures { get; }

    /// <summary>Where the first turn starts (the press before it) and the pivot it turns around.</summary>
    public (System.Numerics.Vector2 Press, System.Numerics.Vector2 Pivot) FirstDrag()
    {
        // Starts at 1 so that a previous gesture exists. The press must directly precede the turn:
        // press, release, press, turn gives the point of the third gesture and the pivot of the
        // fourth, while press, wait, turn does not match.
        for (var i = 1; i < Gestures.Count; i++)
            if (Gestures[i].Kind == GestureKind.Turn && Gestures[i - 1].Kind == GestureKind.Press)
                return (Gestures[i - 1].Point, Gestures[i].Point);
        throw new InvalidOperationException("The solution has no press followed by a turn.");
    }

    /// <summary>Reads a solution; <paramref name="name"/> names the file in messages.</summary>
    public static LevelSolution Parse(string text, string name)
    {
        var stream = new YamlStream();
        try { stream.Load(new StringReader(text)); }
        catch (YamlException e) { throw new FormatException($"{name} line {e.Start.Line}: not valid YAML: {e.Message}", e); }
        // The count is tested first, so an empty text, which has no documents, is refused before
        // the first one is read.
        if (stream.Documents.Count != 1 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new FormatException($"{name}: the file must hold one map with the key 'gestures'.");
        // Runs before the lookup below, so a misspelt key is reported by its line and not as a
        // missing list.
        foreach (var key in root.Children.Keys)
            if (Scalar(key) != "gestures") throw Problem(name, key, "unknown key; the file holds only 'gestures'");
        // Scalar nodes compare by content, so a newly made node finds the key.
        if (!root.Children.TryGetValue(new YamlScalarNode("gestures"), out var list) || list is not YamlSequenceNode steps || steps.Children.Count == 0)
            throw new FormatException($"{name}: 'gestures' must be a list of at least one step.");
        var gestures = new List<SolutionGesture>();
        for (var i = 0; i < steps.Children.Count; i++) gestures.Add(ReadStep(steps.Children[i], $"{name} gesture {i + 1}"));
        return new LevelSolution(gestures);
    }

    private static SolutionGesture ReadStep(YamlNode node, string where)
    {
        if (node is not YamlMappingNode map) throw Problem(where, node, "a step is a map such as { press: [x, y] }");
        var fields = map.Children.ToDictionary(p => Scalar(p.Key), p => p.Value, StringComparer.Ordinal);
        var actions = fields.Keys.Where(k => Actions.Contains(k)).ToList();
        if (actions.Count != 1) throw Problem(where, node, $"a step has exactly one of {string.Join(", ", Actions)}");
        // 'around' and 'frames' are not actions, so the count above ignores them. { wait: 5,
        // frames: 3 } has one action and gets this far, then is refused for 'frames'.
        var allowed = actions[0] == "turn" ? new[] { "turn", "around", "frames" } : [actions[0]];
        foreach (var key in fields.Keys)
            if (!allowed.Contains(key)) throw Problem(where, node, $"'{key}' does not belong to a {actions[0]} step");
        var value = fields[actions[0]];
        return actions[0] switch
        {
            "press" => new SolutionGesture(GestureKind.Press, Point: ReadPoint(value, where)),
            "turn" => new SolutionGesture(GestureKind.Turn,
                Point: ReadPoint(Required(fields, "around", node, where), where),
                Degrees: ReadNumber(value, where),
                Frames: ReadFrames(Required(fields, "frames", node, where), where)),
            "release" => Scalar(value) == "true" ? new SolutionGesture(GestureKind.Release) : throw Problem(where, value, "write 'release: true'"),
            _ => new SolutionGesture(GestureKind.Wait, Frames: ReadFrames(value, where)),
        };
    }

    /// <summary>
    /// A missing key has no node of its own, so the error points at the line of the step.
    /// </summary>
    private static YamlNode Required(Dictionary<string, YamlNode> fields, string key, YamlNode step, string where) =>
        fields.TryGetValue(key, out var node) ? node : throw Problem(where, step, $"a turn needs '{key}'");

    private static Vector2 ReadPoint(YamlNode node, string where)
    {
        if (node is not YamlSequenceNode { Children.Count: 2 } pair) throw Problem(where, node, "a point is written [x, y]");
        return new Vector2(ReadNumber(pair.Children[0], where), ReadNumber(pair.Children[1], where));
    }

    /// <summary>
    /// The invariant culture reads 1.5 alike on every machine. The finite check is needed because
    /// TryParse accepts NaN and Infinity.
    /// </summary>
    private static float ReadNumber(YamlNode node, string where) =>
        float.TryParse(Scalar(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw Problem(where, node, $"'{Scalar(node)}' is not a number");

    /// <summary>
    /// NumberStyles.None takes digits only, so -3, +3 and 1.5 fail to parse, as does a number too
    /// large for an int; 0 parses and is refused by the comparison.
    /// </summary>
    private static int ReadFrames(YamlNode node, string where) =>
        int.TryParse(Scalar(node), NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw Problem(where, node, $"'{Scalar(node)}' is not a positive whole number of frames");

    private static string Scalar(YamlNode node) => node is YamlScalarNode s ? s.Value ?? "" : "";

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static FormatException Problem(string where, YamlNode node, string what) => new($"{where} (line {node.Start.Line}): {what}.");
}
