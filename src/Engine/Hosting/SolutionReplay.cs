using System.Globalization;

namespace Engine;

/// <summary>
/// Plays a recorded solution on a headless host with a level loaded, checking each checkpoint right after
/// the gesture it follows; after the last gesture it steps until the level is solved, within
/// <see cref="SettleBudget"/> frames, and checks the solved keys. A check that does not hold throws
/// <see cref="SolutionCheckFailed"/> naming the file and the line.
/// </summary>
public sealed class SolutionReplay(HeadlessHost host, ILevelReadout readout)
{
    /// <summary>Frames the last gesture may take to settle into the completion.</summary>
    public const int SettleBudget = 300;

    /// <summary>Goal values and progress sums are compared within this, since they come from sampled clips.</summary>
    public const float Tolerance = 1e-3f;

    public void Play(LevelSolution solution)
    {
        var next = 0;
        next = CheckUpTo(solution, 0, next);
        for (var i = 0; i < solution.Gestures.Count; i++)
        {
            solution.Gestures[i].PlayOn(host);
            next = CheckUpTo(solution, i + 1, next);
        }
        FinishSolved(solution);
    }

    /// <summary>Steps until the level is solved (within <see cref="SettleBudget"/> frames after the last gesture) and checks the solved keys.</summary>
    internal void FinishSolved(LevelSolution solution)
    {
        var waited = 0;
        while (!readout.Solved && waited++ < SettleBudget) host.Step();
        if (!readout.Solved)
            throw Failed(solution, solution.Gestures[^1].Line, $"the level is not solved {SettleBudget} frames after the last gesture (progress {Format(readout.Progress)})");
        foreach (var key in solution.SolvedKeys) CheckKey(solution, key);
    }

    private int CheckUpTo(LevelSolution solution, int gesture, int next)
    {
        while (next < solution.Checkpoints.Count && solution.Checkpoints[next].AfterGesture == gesture) Check(solution, solution.Checkpoints[next++]);
        return next;
    }

    internal void Check(LevelSolution solution, SolutionCheckpoint checkpoint)
    {
        var after = $"after gesture {checkpoint.AfterGesture}";
        foreach (var goal in checkpoint.Goals)
        {
            var o = host.World.Find(goal.ObjectPath) ?? throw Failed(solution, checkpoint.Line, $"{after}: there is no object '{goal.ObjectPath}'");
            if (!readout.TryGoalValue(o, out var value)) throw Failed(solution, checkpoint.Line, $"{after}: '{goal.ObjectPath}' carries no goal value");
            if (MathF.Abs(value - goal.Value) > Tolerance)
                throw Failed(solution, checkpoint.Line, $"{after}: the goal value of '{goal.ObjectPath}' is {Format(value)}, expected {Format(goal.Value)}");
        }
        if (checkpoint.Progress is { } progress && MathF.Abs(readout.Progress - progress) > Tolerance)
            throw Failed(solution, checkpoint.Line, $"{after}: the progress is {Format(readout.Progress)}, expected {Format(progress)}");
    }

    private void CheckKey(LevelSolution solution, ExpectedKey key)
    {
        var store = host.Preferences;
        if (!store.HasKey(key.Key)) throw Failed(solution, key.Line, $"once solved, the key '{key.Key}' is missing");
        var (holds, held) = Holds(store, key);
        if (!holds) throw Failed(solution, key.Line, $"once solved, the key '{key.Key}' holds {held}, expected {key.Value}");
    }

    /// <summary>Whether the stored value matches as the written value's kind reads it, and the stored value as text.</summary>
    private static (bool Holds, string Held) Holds(IPreferenceStore store, ExpectedKey key)
    {
        if (int.TryParse(key.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return (store.GetInt(key.Key) == whole, store.GetInt(key.Key).ToString(CultureInfo.InvariantCulture));
        if (float.TryParse(key.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return (MathF.Abs(store.GetFloat(key.Key) - number) <= Tolerance, Format(store.GetFloat(key.Key)));
        return (store.GetString(key.Key) == key.Value, store.GetString(key.Key));
    }

    private static string Format(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private static SolutionCheckFailed Failed(LevelSolution solution, int line, string what) => new($"{solution.Name} line {line}: {what}.");
}
