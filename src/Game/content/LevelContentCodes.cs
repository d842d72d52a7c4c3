namespace Game.Content;

/// <summary>The stable codes of the game's content rules, beside the loader's own (docs/levels.md lists them).</summary>
public static class LevelContentCodes
{
    public const string ThresholdAboveGoals = nameof(ThresholdAboveGoals);
    public const string MissingMapPath = nameof(MissingMapPath);
    public const string MissingLevelScene = nameof(MissingLevelScene);
    public const string LevelNotOnMap = nameof(LevelNotOnMap);
    public const string MissingLevelText = nameof(MissingLevelText);
}
