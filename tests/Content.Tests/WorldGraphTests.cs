/*
 * Loads each shipped scene once and turns it into a node of a graph: where its buttons lead, which
 * medallions and paths it holds and which progress keys it writes. Build fills the graph on the
 * first use of Graph, and the tests then only query it. ReachableFromTitle walks the leads from
 * the title. The edges come from the fields of the components, not from taps, so the tests show
 * that the wiring is complete and not that each button works in play. The portal test also loads
 * the bonus map again through FindOut, because it needs the button itself.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Shell;

namespace Content.Tests;

/// <summary>
/// The shipped scenes against the world's graph (docs/world.md): every map can be reached from the title,
/// every level has its medallion on exactly one map, and every path opens on a key that some level writes.
/// </summary>
public class WorldGraphTests
{
    /// <summary>
    /// LevelKey is null for a scene without a completion detector, which is how the tests tell
    /// levels from other scenes. Leads may repeat a name or hold one that is no shipped scene, so
    /// whoever follows them must filter. PortalLeads is kept apart so that a way through the portal
    /// can be told from a plain button.
    /// </summary>
    private sealed record SceneFacts(string Name, bool IsMap, string? LevelKey, List<string> Leads, List<string> PortalLeads, List<string> MedallionsFor, List<string> PathKeys, List<string> KeysWritten);

    /// <summary>
    /// Shared by the tests, so its lists must not be changed by them. If Build throws, Lazy keeps
    /// the exception and every test that reads Graph fails with it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SceneFacts>> Graph = new(Build);

    private static Dictionary<string, SceneFacts> Build()
    {
        var content = LevelScenes.Content();
        var facts = new Dictionary<string, SceneFacts>(StringComparer.Ordinal);
        foreach (var name in content.Scenes.SceneNames)
        {
            // A fresh host for each scene keeps stored preferences and objects of one scene from
            // affecting the next. No frame is stepped: the facts are those of the scene just
            // loaded, inactive objects included.
            var host = content.NewHeadlessHost();
            host.LoadScene(name);
            var world = host.World;
            var isMap = world.FindFirst<MapCameraController>(true) is not null;
            var detector = world.FindFirst<levelComplitedIndication>(true);
            var leads = new List<string>();
            var medallions = new List<string>();
            foreach (var button in world.FindAll<loadLevelButton>(true))
            {
                // One button can give two edges, one to its level and one to its map.
                if (button.levelName != "") leads.Add(button.levelName);
                if (button.currentMap != "") leads.Add(button.currentMap);
                // A medallion is a button on a map with both a level and a progress key; a button
                // without a key counts only as a way to somewhere.
                if (isMap && button.levelName != "" && button.prefKey != "") medallions.Add(button.levelName);
            }
            // The story book's portal gate is the bonus map's only way in; every map carries the book.
            var portalLeads = new List<string>();
            // The bonus map's own copy of the book is skipped, or the map would be listed as an
            // entrance to itself.
            if (isMap && name != SceneNames.BonusMap)
                foreach (var portal in world.FindAll<BonusMapButton>(true)) portalLeads.Add(portal.bonusMapName);
            foreach (var way in world.FindAll<Game.Text.TutorialText>(true))
                if (way.level != "") leads.Add(way.level);
            foreach (var end in world.FindAll<Game.Text.TutorialText>(true)) leads.Add(end.level);
            // The start button leads to its tutorial if that scene is shipped and to the park map
            // otherwise, so the edge depends on the set of scenes.
            foreach (var tap in world.FindAll<StartTap>(true))
                leads.Add(content.Scenes.HasScene(tap.tutorialLevelName) ? tap.tutorialLevelName : "ParkMap");
            var written = new List<string>();
            // A level writes its detector's key; levels with two outcomes write two more, and
            // paths may open on those as well.
            if (detector is not null) written.Add(detector.progressKeyName);
            foreach (var twoKeys in world.FindAll<DoubleLevelKeyModificator>(true)) written.AddRange([twoKeys.firstKey, twoKeys.secondKey]);
            if (world.FindFirst<StairsLevel>(true) is not null) written.AddRange([StairsLevel.UpKey, StairsLevel.DownKey]);
            var pathKeys = world.FindAll<PathBehaviour>(true).Select(p => p.key).ToList();
            facts[name] = new SceneFacts(name, isMap, detector?.progressKeyName, leads, portalLeads, medallions, pathKeys, written);
        }
        return facts;
    }

    /// <summary>
    /// A breadth-first walk. Add returns false for a scene already seen, so each is queued once and
    /// the loops between maps and their levels come to an end. Names that are not in the graph are
    /// dropped before they are queued. The title itself must be a shipped scene, or the first
    /// lookup throws.
    /// </summary>
    private static HashSet<string> ReachableFromTitle()
    {
        var graph = Graph.Value;
        var seen = new HashSet<string>(StringComparer.Ordinal) { "Title" };
        var queue = new Queue<string>(seen);
        while (queue.TryDequeue(out var scene))
            foreach (var next in graph[scene].Leads.Concat(graph[scene].PortalLeads))
                if (graph.ContainsKey(next) && seen.Add(next)) queue.Enqueue(next);
        return seen;
    }

    [Fact]
    public void Every_shipped_map_and_every_level_on_a_map_is_reached_from_the_title()
    {
        var reached = ReachableFromTitle();
        var graph = Graph.Value.Values;
        // A medallion that names a scene which is not shipped is reported too, since the walk can
        // never reach it.
        var unreached = graph.Where(s => s.IsMap).Select(s => s.Name)
            .Concat(graph.Where(s => s.IsMap).SelectMany(s => s.MedallionsFor))
            .Where(scene => !reached.Contains(scene)).Distinct().ToList();
        Assert.True(unreached.Count == 0, "not reached from the title: " + string.Join(", ", unreached));
        // Guards against an empty pass: if no scene were recognised as a map, the list above would
        // be empty as well.
        Assert.Contains("ParkMap", reached);
    }

    [Fact]
    public void The_bonus_map_is_entered_through_the_portal_alone_and_its_way_out_leads_back_to_a_map()
    {
        var graph = Graph.Value.Values;
        // Only the bonus map's own levels return to it; any other way in would pass the portal by.
        var ownLevels = Graph.Value[SceneNames.BonusMap].MedallionsFor;
        var pastThePortal = graph.Where(s => s.Leads.Contains(SceneNames.BonusMap) && !ownLevels.Contains(s.Name)).Select(s => s.Name).ToList();
        Assert.True(pastThePortal.Count == 0, "a button leads to the bonus map past the portal in: " + string.Join(", ", pastThePortal));
        var portals = graph.Where(s => s.PortalLeads.Contains(SceneNames.BonusMap)).Select(s => s.Name).ToList();
        Assert.Contains(SceneNames.ParkMap, portals);
        var outs = FindOut();
        Assert.True(outs.Count == 1, $"the bonus map has {outs.Count} ways out; it needs exactly one");
        Assert.True(outs[0].setMapStartPoint, "the way out must return to a map, storing it as the current map");
    }

    private static List<loadLevelButton> FindOut()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(SceneNames.BonusMap);
        return host.World.FindAll<BonusMapOutMapButton>(true).Select(o => o.GetComponent<loadLevelButton>()!).ToList();
    }

    [Fact]
    public void Every_level_has_its_medallion_on_exactly_one_map()
    {
        var graph = Graph.Value.Values;
        // One pair for each medallion, so two medallions for a level on the same map count as two
        // and fail, with the map named twice in the message.
        var medallions = graph.Where(s => s.IsMap).SelectMany(s => s.MedallionsFor.Select(level => (Map: s.Name, Level: level))).ToList();
        // EndTitles is exempt: it needs no medallion even when it has a detector.
        foreach (var level in graph.Where(s => s.LevelKey is not null && s.Name != "EndTitles"))
        {
            var maps = medallions.Where(m => m.Level == level.Name).Select(m => m.Map).ToList();
            Assert.True(maps.Count == 1, $"'{level.Name}' has {maps.Count} medallions on maps ({string.Join(", ", maps)}); it needs exactly one");
        }
    }

    [Fact]
    public void Every_path_opens_on_a_key_that_a_shipped_level_writes()
    {
        var graph = Graph.Value.Values;
        // The keys of all scenes are pooled, so a path may open on a level reached from another
        // map. The comparison is ordinal, so a difference in case fails. A key that is written but
        // opens no path is not reported.
        var written = graph.SelectMany(s => s.KeysWritten).ToHashSet(StringComparer.Ordinal);
        foreach (var map in graph.Where(s => s.IsMap))
            foreach (var key in map.PathKeys)
                Assert.True(written.Contains(key), $"a path on '{map.Name}' opens on '{key}', which no shipped level writes");
    }
}
