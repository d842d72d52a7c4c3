namespace Engine;

/// <summary>
/// What must hold after gesture <see cref="AfterGesture"/> (counted from 1; 0 is the opening state) of a recorded solution: the
/// goal value of each listed object, and the level's progress sum when <see cref="Progress"/> is given.
/// </summary>
public sealed record SolutionCheckpoint(int AfterGesture, int Line, IReadOnlyList<ExpectedGoal> Goals, float? Progress);
