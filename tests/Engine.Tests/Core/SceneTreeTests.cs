/*
 * Tests the object tree of a world: paths and lookups, destruction, reparenting, scene loads and
 * templates. Trees are built in code, either directly in a world or through a scene source whose
 * builders run when a scene or template is asked for. Tests that care about hooks attach
 * recorders, and often clear the journal after the setup so that only the step under test is
 * compared. Some effects show at once and others only after the host steps a frame, so the place
 * of each step call matters.
 */
using Engine;

namespace Engine.Tests.Core;

public class SceneTreeTests
{
    /// <summary>
    /// Builds a tree with two objects named OpenButton, one under an active parent with a box
    /// collider and one under an inactive parent with a circle collider. The different collider
    /// types let the tests tell which of the two was found.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Root) Tree()
    {
        var host = new HeadlessHost();
        SceneObject root = null!;
        host.World.Build(() =>
        {
            root = host.World.CreateObject("MenuController");
            var button = host.World.CreateObject("MenuButton", root);
            host.World.CreateObject("OpenButton", button).AddComponent<BoxCollider2D>();
            var hidden = host.World.CreateObject("Hidden", root);
            hidden.SetActive(false);
            host.World.CreateObject("OpenButton", hidden).AddComponent<CircleCollider2D>();
        });
        return (host, root);
    }

    [Fact]
    public void Paths_are_slash_separated_names_from_the_root()
    {
        var (host, _) = Tree();
        var open = host.World.Find("MenuController/MenuButton/OpenButton");
        Assert.NotNull(open);
        Assert.Equal("MenuController/MenuButton/OpenButton", open.Path);
    }

    /// <summary>
    /// The second row names an object that was never switched off itself; it is hidden because its
    /// parent is inactive. A bare name skips the hidden namesake and finds the active one, and a
    /// miss gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("OpenButton", "MenuController/MenuButton/OpenButton")]
    [InlineData("MenuController/Hidden/OpenButton", null)]
    [InlineData("Hidden", null)]
    [InlineData("MenuController/Nothing", null)]
    [InlineData("Nothing", null)]
    public void Lookups_by_name_or_path_see_only_active_objects(string query, string? expectedPath)
    {
        var (host, _) = Tree();
        Assert.Equal(expectedPath, host.World.Find(query)?.Path);
    }

    [Fact]
    public void Type_lookups_skip_inactive_objects_unless_asked()
    {
        var (host, _) = Tree();
        Assert.Single(host.World.FindAll<Collider2D>());
        // The count of two comes from asking for the base type, which matches both the box and the
        // circle collider.
        Assert.Equal(2, host.World.FindAll<Collider2D>(includeInactive: true).Count);
        // The only circle collider sits under the inactive parent, so the lookup finds nothing.
        Assert.Null(host.World.FindFirst<CircleCollider2D>());
    }

    [Fact]
    public void Children_lookups_go_self_first_then_depth_first_and_parent_lookups_nearest_first()
    {
        var host = new HeadlessHost();
        SceneObject item = null!, leaf = null!;
        host.World.Build(() =>
        {
            item = host.World.CreateObject("Item");
            var a = host.World.CreateObject("A", item);
            leaf = host.World.CreateObject("Leaf", a);
            leaf.AddComponent<SpriteRenderer>().SortingOrder = 1;
            host.World.CreateObject("B", item).AddComponent<SpriteRenderer>().SortingOrder = 2;
            item.AddComponent<AudioSource>();
        });
        Assert.Equal(1, item.GetComponentInChildren<SpriteRenderer>()!.SortingOrder);
        // Leaf is two levels down but under the first child, so depth-first order meets its 1
        // before B's 2. A breadth-first walk would give 2 first.
        Assert.Equal([1, 2], item.GetComponentsInChildren<SpriteRenderer>().Select(s => s.SortingOrder));
        Assert.Same(item.GetComponent<AudioSource>(), leaf.GetComponentInParent<AudioSource>());
    }

    [Fact]
    public void A_destroyed_object_reads_as_absent_at_once()
    {
        var (host, root) = Tree();
        var open = host.World.Find("OpenButton")!;
        var collider = open.GetComponent<BoxCollider2D>();
        // Destroys the parent, not the object held in the variable, so the checks below also cover
        // children and their components. No step follows: the effect must be immediate.
        host.World.Destroy(open.Parent!);
        // The variable still holds a reference, so this relies on the type's own equality treating
        // a destroyed object as null. The lookups further down use Assert.Null, which needs a real
        // null.
        Assert.True(open == null);
        Assert.True(collider == null);
        Assert.False(open);
        Assert.Null(host.World.Find("OpenButton"));
        Assert.Null(host.World.FindFirst<BoxCollider2D>());
        Assert.Null(root.FindChild("MenuButton"));
    }

    [Fact]
    public void Destroying_a_behaviour_disables_it_and_tells_it()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        Recorder r = null!;
        host.World.Build(() => r = host.World.CreateObject("A").AddRecorder(journal));
        host.Step();
        // Drops the Wake, Enable, Start and Tick entries of the first frame so that only the
        // destruction is left to compare.
        journal.Clear();
        host.World.Destroy(r.SceneObject);
        host.Step();
        Assert.Equal(["A:Disable", "A:Destroyed"], journal);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        SceneObject item = null!, shelf = null!;
        host.World.Build(() =>
        {
            shelf = host.World.CreateObject("Shelf");
            shelf.SetActive(false);
            item = host.World.CreateObject("Item");
            item.AddRecorder(journal);
        });
        // Clears what the build itself recorded; the two reparenting calls then have to produce
        // their hooks without any step.
        journal.Clear();
        // The item's own active flag is not touched. It goes inactive through the shelf alone, and
        // moving it back to the root is enough to enable it again.
        item.SetParent(shelf);
        Assert.False(item.ActiveInHierarchy);
        item.SetParent(null);
        Assert.Equal(["Item:Disable", "Item:Enable"], journal);
        // An object can't become its own parent, which would make a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => shelf.SetParent(shelf));
    }

    [Fact]
    public void Scene_loads_keep_survivors_and_replace_the_rest()
    {
        var journal = new List<string>();
        var scenes = new CodeSceneSource()
            .Scene("Map", w =>
            {
                var menu = w.CreateObject("MenuController");
                menu.AddRecorder(journal);
                // Marks the menu as a survivor, so the next load must leave it in place and not
                // wake it again, while MapPicture is destroyed.
                w.KeepAcrossLoads(menu);
                w.CreateObject("MapPicture").AddRecorder(journal);
            })
            .Scene("Level", w => w.CreateObject("LevelPicture").AddRecorder(journal));
        var host = new HeadlessHost(scenes);
        var loaded = new List<string>();
        // Subscribed before the first load, so that Map is in the list as well.
        host.World.SceneLoaded += loaded.Add;
        host.LoadScene("Map");
        host.Step();
        journal.Clear();
        host.World.LoadScene("Level");
        // Asking twice within one frame must lead to one load: the event list below holds Level
        // once.
        host.World.LoadScene("Level");
        // The request is only queued; the active scene stays Map until the next step carries out
        // the load.
        Assert.Equal("Map", host.World.ActiveSceneName);
        host.Step();
        Assert.Equal("Level", host.World.ActiveSceneName);
        Assert.NotNull(host.World.Find("MenuController"));
        Assert.Null(host.World.Find("MapPicture"));
        Assert.Equal(["Map", "Level"], loaded);
        Assert.Contains("MapPicture:Destroyed", journal);
        Assert.Contains("LevelPicture:Wake", journal);
        Assert.DoesNotContain("MenuController:Wake", journal);
        Assert.True(((MemoryPreferenceStore)host.Preferences).SaveCount >= 2);
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_changes_nothing()
    {
        // With rethrowing off, the test can go on after the failed load and read the error from
        // the host's log.
        var host = new HeadlessHost(new CodeSceneSource().Scene("Map", w => w.CreateObject("MapPicture")), rethrowExceptions: false);
        host.LoadScene("Map");
        host.World.LoadScene("NoSuchMap");
        host.Step();
        Assert.Equal("Map", host.World.ActiveSceneName);
        Assert.NotNull(host.World.Find("MapPicture"));
        Assert.Contains(host.Log.Errors, e => e.Contains("NoSuchMap"));
    }

    [Fact]
    public void A_template_is_built_under_its_parent_and_woken()
    {
        var journal = new List<string>();
        var scenes = new CodeSceneSource()
            .Scene("Book", w => w.CreateObject("Pages"))
            .Template("Localization/EN/Page", (w, parent) =>
            {
                var page = w.CreateObject("Page", parent);
                page.AddRecorder(journal);
                // The builder hands back the root of what it made, and that object is what
                // Instantiate returns to the caller.
                return page;
            });
        var host = new HeadlessHost(scenes);
        host.LoadScene("Book");
        var pages = host.World.Find("Pages")!;
        var page = host.World.Instantiate("Localization/EN/Page", pages);
        Assert.Equal("Pages/Page", page!.Path);
        // No step is taken, so waking and enabling must be complete when Instantiate returns. The
        // journal is assigned after the component is added yet still holds Wake, which shows that
        // waking waits for the builder to finish.
        Assert.Equal(["Page:Wake", "Page:Enable"], journal);
    }
}
