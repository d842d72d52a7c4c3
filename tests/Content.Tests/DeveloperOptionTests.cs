/*
 * Checks the developer switches and the developer readout against the shipped content on a
 * headless host. The two switch tests prepare preferences first and then hand them to
 * ParkMapPaths, because the map has to load over them for its paths to reflect them. One lays
 * overlays over an empty store, the other writes into the store itself. The readout test plays a
 * single gesture in a level and compares the text during the drag with the text after it.
 */
using Content.Tests.Levels;
using Engine;
using Game.Content;
using Game.Map;

namespace Content.Tests;

/// <summary>
/// The developer options' effect on the game: --unlock-all opens every level's button on the map for
/// the run without storing anything, --complete-all stores every shipped level solved, so every path
/// on the map shows.
/// </summary>
public class DeveloperOptionTests
{
    /// <summary>
    /// Each call loads the map on a new host, so the preferences passed in are the only thing that
    /// differs between two results.
    /// </summary>
    private static List<PathBehaviour> ParkMapPaths(IPreferenceStore preferences)
    {
        var host = LevelScenes.Content().NewHeadlessHost(preferences);
        host.LoadScene(Game.Core.SceneNames.ParkMap);
        host.Step(3);
        return host.World.FindAll<PathBehaviour>().ToList();
    }

    [Fact]
    public void Unlock_all_opens_every_level_button_for_the_run_and_stores_nothing()
    {
        var store = new MemoryPreferenceStore();
        IPreferenceStore unlocked = store;
        // Each overlay wraps the one before it, so the last one answers "1" for all the unlock
        // keys while `store` at the bottom can still be asked whether anything was written.
        foreach (var key in DeveloperSwitches.UnlockKeys()) unlocked = new PreferenceOverlay(unlocked, key, "1");

        var closed = ParkMapPaths(new MemoryPreferenceStore()).Where(p => p.unlockLevelFader is not null).ToList();
        var open = ParkMapPaths(unlocked).Where(p => p.unlockLevelFader is not null).ToList();

        Assert.Contains(closed, p => !p.unlockLevelFader!.isActive);
        // Assert.All passes on an empty list, so without this the next check could succeed with no
        // button found.
        Assert.NotEmpty(open);
        Assert.All(open, p => Assert.True(p.unlockLevelFader!.isActive, $"'{p.SceneObject.Path}' stays closed"));
        Assert.All(DeveloperSwitches.UnlockKeys(), key => Assert.False(store.HasKey(key), $"'{key}' was stored"));
        Assert.Contains(Game.Core.PrefKeys.MapReached(Game.Core.SceneNames.CityMap), DeveloperSwitches.UnlockKeys());
    }

    [Fact]
    public void Complete_all_stores_every_shipped_level_solved_and_every_path_shows()
    {
        var store = new MemoryPreferenceStore();

        DeveloperSwitches.CompleteAll(store, LevelScenes.Content());

        var levels = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Solutions"), "*.yaml").Select(Path.GetFileNameWithoutExtension).ToList();
        // Both sides are sorted because the order of files in a folder is not guaranteed; the
        // solution files serve as the list of shipped levels.
        Assert.Equal(levels.Select(l => LevelScenes.KeyOf(l!)).Order(StringComparer.Ordinal), DeveloperSwitches.CompletionKeys(LevelScenes.Content()).Order(StringComparer.Ordinal));
        Assert.All(levels, level => Assert.Equal(1, store.GetInt(LevelScenes.KeyOf(level!))));
        Assert.All(ParkMapPaths(store), p => Assert.True(p.keyState, $"the path '{p.SceneObject.Path}' is not shown"));
    }

    [Fact]
    public void The_overlay_reads_the_goal_sum_the_moves_and_the_control_in_hand()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Tides");
        host.Step(10);
        var readout = new DeveloperReadout();
        host.Pointer.PressAt(new System.Numerics.Vector2(0, 3.1f));
        host.Pointer.DragAlongArc(new System.Numerics.Vector2(0, 6.5f), 40, 20);
        var inHand = new System.Text.StringBuilder();
        // Described before the release: the drag has not counted as a move yet, so the text still
        // has moves 0 and names the held control. After the release and 30 frames it reads moves 1
        // and the second line is gone.
        readout.Describe(host.World, inHand);
        host.Pointer.Release();
        host.Step(30);
        var after = new System.Text.StringBuilder();
        readout.Describe(host.World, after);

        Assert.StartsWith("goal sum 0 of 2, moves 0\nin hand: MoonStack, item 0 'Crescent' at ", inHand.ToString());
        Assert.Equal("goal sum 1 of 2, moves 1\n", after.ToString());
    }
}
