namespace Engine;

/// <summary>One line of a preference file that could not be used, with the reason (line numbers start at 1).</summary>
public readonly record struct PreferenceFileProblem(int Line, string Message);
