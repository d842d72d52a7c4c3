/*
 * Checks how a replayed solution compares the keys it expects with the host's stored preferences
 * once the level is solved. The level is a stub that counts as solved from the start, so a single
 * wait is enough of a gesture. A row without a problem passes when Play does not throw.
 */
namespace Engine.Tests.Hosting;

/// <summary>The solved keys are compared as the written value's kind reads them.</summary>
public class SolutionReplayTests
{
    private sealed class AlwaysSolved : ILevelReadout
    {
        public bool TryGoalValue(SceneObject o, out float value)
        {
            value = 0f;
            return false;
        }

        public float Progress => 0f;

        /// <summary>
        /// Lets the replay reach the key check without a real level behind it.
        /// </summary>
        public bool Solved => true;
    }

    /// <summary>
    /// Against the stored 5.5, the value 5.5004 still holds and 6.25 does not, so floats are
    /// compared with a tolerance.
    /// </summary>
    [Theory]
    [InlineData("Stars: 3", null)]
    [InlineData("Stars: 2", "line 4: once solved, the key 'Stars' holds 3, expected 2")]
    [InlineData("MapPoint: 5.5", null)]
    [InlineData("MapPoint: 5.5004", null)]
    [InlineData("MapPoint: 6.25", "line 4: once solved, the key 'MapPoint' holds 5.5, expected 6.25")]
    [InlineData("Map: ParkMap", null)]
    [InlineData("Map: CityMap", "line 4: once solved, the key 'Map' holds ParkMap, expected CityMap")]
    [InlineData("Missing: 1", "line 4: once solved, the key 'Missing' is missing")]
    public void A_solved_key_holds_as_an_integer_a_float_or_a_text(string key, string? problem)
    {
        var host = new HeadlessHost();
        host.Preferences.SetInt("Stars", 3);
        host.Preferences.SetFloat("MapPoint", 5.5f);
        host.Preferences.SetString("Map", "ParkMap");
        var solution = LevelSolution.Parse($"gestures:\n  - wait: 1\nsolved:\n  {key}\n", "Keys.yaml");

        var replay = new SolutionReplay(host, new AlwaysSolved());
        if (problem is null) replay.Play(solution);
        else Assert.Equal($"Keys.yaml {problem}.", Assert.Throws<SolutionCheckFailed>(() => replay.Play(solution)).Message);
    }
}
