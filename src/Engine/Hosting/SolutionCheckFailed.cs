namespace Engine;

/// <summary>A recorded solution's check that did not hold; the message names the file and the line.</summary>
public sealed class SolutionCheckFailed(string message) : Exception(message);
