namespace Engine;

/// <summary>The goal value one object (by path) must carry at a checkpoint.</summary>
public sealed record ExpectedGoal(string ObjectPath, float Value);
