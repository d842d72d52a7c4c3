namespace Engine;

/// <summary>How a replay ended, said the same way by the window and the headless replay.</summary>
public static class ReplayOutcome
{
    /// <summary>
    /// Says how it went: a divergence as an error in the log (returning 1), else a line on
    /// <paramref name="output"/> (returning 0).
    /// </summary>
    public static int Report(ReplayPlayer player, InputRecording recording, ILog log, TextWriter output)
    {
        if (player.Divergence is { } divergence)
        {
            log.Error(divergence + ".");
            return 1;
        }
        var of = player.Finished ? $"all {player.Played}" : $"{player.Played} of {recording.Frames.Count}";
        output.WriteLine($"Replayed {of} frames of {recording.Name}: every frame reached its recorded state.");
        return 0;
    }
}
