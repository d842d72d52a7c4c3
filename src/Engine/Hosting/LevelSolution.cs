using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// A level's recorded solution: the gestures that solve it from its opening state, the checkpoints
/// between them, and the preference keys that hold once it is solved. The file format is written up in
/// docs/solutions.md; anything it does not allow is refused naming the file, the line and the step.
/// </summary>
public sealed class LevelSolution
{
    private LevelSolution(string name, IReadOnlyList<SolutionGesture> gestures, IReadOnlyList<SolutionCheckpoint> checkpoints, IReadOnlyList<ExpectedKey> solvedKeys)
    {
        Name = name;
        Gestures = gestures;
        Checkpoints = checkpoints;
        SolvedKeys = solvedKeys;
    }

    /// <summary>The file the solution was read from, as messages name it.</summary>
    public string Name { get; }

    public IReadOnlyList<SolutionGesture> Gestures { get; }

    /// <summary>In file order; each names the gesture it follows (0: the opening state).</summary>
    public IReadOnlyList<SolutionCheckpoint> Checkpoints { get; }

    /// <summary>The keys of the top-level <c>solved</c> map, checked once the level is solved.</summary>
    public IReadOnlyList<ExpectedKey> SolvedKeys { get; }

    /// <summary>Where the first turn starts (the press before it) and the pivot it turns around in the world.</summary>
    public (System.Numerics.Vector2 Press, System.Numerics.Vector2 Pivot) FirstDrag(GameWorld world)
    {
        for (var i = 1; i < Gestures.Count; i++)
            if (Gestures[i].Kind == GestureKind.Turn && Gestures[i - 1].Kind == GestureKind.Press)
                return (Gestures[i - 1].Point, Gestures[i].PivotIn(world));
        throw new InvalidOperationException($"{Name}: the solution has no press followed by a turn.");
    }

    /// <summary>Reads the solution file at the path; messages name it by <paramref name="name"/> (the path when left out).</summary>
    public static LevelSolution Load(string path, string? name = null) => Parse(File.ReadAllText(path), name ?? path);

    /// <summary>Reads a solution; <paramref name="name"/> names the file in messages.</summary>
    public static LevelSolution Parse(string text, string name)
    {
        var stream = new YamlStream();
        try { stream.Load(new StringReader(text)); }
        catch (YamlException e) { throw new FormatException($"{name} line {e.Start.Line}: not valid YAML: {e.Message}", e); }
        if (stream.Documents.Count != 1 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new FormatException($"{name}: the file must hold one map with the key 'gestures'.");
        var read = new SolutionReader(name);
        foreach (var key in root.Children.Keys)
            if (SolutionReader.Scalar(key) is not ("gestures" or "solved")) throw read.Problem(name, key, "unknown key; the file holds 'gestures' and 'solved'");
        if (!root.Children.TryGetValue(new YamlScalarNode("gestures"), out var list) || list is not YamlSequenceNode steps || steps.Children.Count == 0)
            throw new FormatException($"{name}: 'gestures' must be a list of at least one step.");

        var gestures = new List<SolutionGesture>();
        var checkpoints = new List<SolutionCheckpoint>();
        foreach (var step in steps.Children)
        {
            if (read.IsCheckpoint(step)) checkpoints.Add(read.Checkpoint(step, gestures.Count));
            else gestures.Add(read.Gesture(step, $"{name} gesture {gestures.Count + 1}"));
        }
        if (gestures.Count == 0) throw new FormatException($"{name}: 'gestures' must hold at least one step besides checkpoints.");
        var solved = root.Children.TryGetValue(new YamlScalarNode("solved"), out var keys) ? read.SolvedKeys(keys) : [];
        return new LevelSolution(name, gestures, checkpoints, solved);
    }
}
