using Engine;
using Engine.Loading;
using Game.Content;

namespace Content.Tests;

/// <summary>
/// The game's content rules, run by the validator over tests/Fixtures/levels: each broken fixture gives
/// its one diagnostic at its file and line, and the level and map that break no rule give none.
/// </summary>
public class LevelContentCheckTests
{
    [Fact]
    public void Each_broken_level_fixture_reports_its_rule_and_nothing_else_is_reported()
    {
        var report = ContentSetup.Open(FixtureRoot(), new RecordingLog(), Game.GameAssembly.Assembly).Validate();
        var expected = new[]
        {
            (LevelContentCodes.LevelNotOnMap, "scenes/LevelNotOnMap.scene.yaml", 3),
            (LevelContentCodes.MissingLevelScene, "scenes/Map.scene.yaml", 14),
            (LevelContentCodes.MissingLevelText, "scenes/MissingLevelText.scene.yaml", 3),
            (LevelContentCodes.MissingMapPath, "scenes/MissingMapPath.scene.yaml", 13),
            (LevelContentCodes.ThresholdAboveGoals, "scenes/ThresholdAboveGoals.scene.yaml", 3),
        };
        var found = report.Diagnostics.Select(d => (d.Code, d.File, d.Line)).Order().ToArray();
        Assert.True(expected.SequenceEqual(found), string.Join("\n", report.Diagnostics));
        Assert.Contains(report.Diagnostics, d => d.Message.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Contains(report.Diagnostics, d => d.Message.Contains("'LostPath'", StringComparison.Ordinal) && d.ObjectPath == "Continue");
    }

    private static string FixtureRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Fixtures", "levels");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("No tests/Fixtures/levels above the test output.");
    }
}
