using Engine;
using Engine.Loading;
using Game.Puzzle;

namespace Content.Tests.Levels;

/// <summary>The shipped content and the scenes in it that are levels: those with a completion detector.</summary>
public static class LevelScenes
{
    public static ContentSetup Content() =>
        ContentSetup.Open(AssetRootLocator.Find() ?? throw new DirectoryNotFoundException("No assets folder above the test output."),
            new RecordingLog(), Game.GameAssembly.Assembly);

    /// <summary>Every scene whose built world holds a <see cref="levelComplitedIndication"/>, by name.</summary>
    public static TheoryData<string> Names() => NamesWhere(_ => true);

    /// <summary>The levels with at least one swipe stack; a level of dials alone has no stack items.</summary>
    public static TheoryData<string> NamesWithStacks() =>
        NamesWhere(world => world.FindAll<SwipeStackNewBehaviour>().Any(s => s.items.Count > 0));

    private static TheoryData<string> NamesWhere(Func<GameWorld, bool> condition)
    {
        var content = Content();
        var names = new TheoryData<string>();
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            if (host.World.FindFirst<levelComplitedIndication>() is not null && condition(host.World)) names.Add(scene);
        }
        return names;
    }

    /// <summary>The key a level stores when solved: "<level>Completed", except the first level's "BirdCompleted".</summary>
    public static string KeyOf(string level) => level == "FirstBird" ? "BirdCompleted" : level + "Completed";

    /// <summary>Where the recorded solution of a level is copied beside the tests.</summary>
    public static string SolutionPath(string scene) => Path.Combine(AppContext.BaseDirectory, "Solutions", scene + ".yaml");
}
