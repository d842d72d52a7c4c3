namespace Game.Tests.Architecture;

/// <summary>
/// The game's folders refer to each other without a cycle. They stand in layers, each using only those
/// below it: core/ and platform/, then puzzle/, visibility/, text/, map/, modes/, shell/, and at the top
/// puzzle/levels/ and content/. A lower folder reaches a higher one's behaviour through the small
/// interfaces in core/ (the menu, the text area, the map camera, the fades, the expert mode).
/// </summary>
public class FolderDependencyTests
{
    [Fact]
    public void The_game_folders_depend_on_each_other_without_a_cycle()
    {
        var edges = FolderDependencies.Of(GameSources.Compilation);
        var cycles = FolderDependencies.Cycles(edges);
        Assert.True(cycles.Count == 0, "Folder cycles in src/Game:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void Two_folders_that_use_each_other_are_named_as_a_cycle_with_the_uses()
    {
        var compilation = GameSources.Compile([
            (Path.Combine(GameSources.Folder, "map", "Medal.cs"), "namespace Game.Map; public class Medal { public Game.Puzzle.Dial? Opens; }"),
            (Path.Combine(GameSources.Folder, "puzzle", "Dial.cs"), "namespace Game.Puzzle; public class Dial { public int Turns(Game.Map.Medal m) => 0; }"),
            (Path.Combine(GameSources.Folder, "core", "Keys.cs"), "namespace Game.Core; public static class Keys { public const string A = \"a\"; }"),
            (Path.Combine(GameSources.Folder, "text", "Label.cs"), "namespace Game.Text; public class Label { public string Key = Game.Core.Keys.A; }"),
        ]);
        var edges = FolderDependencies.Of(compilation);

        Assert.Equal(["map -> puzzle -> map  (Medal.cs uses Dial; Dial.cs uses Medal)"], FolderDependencies.Cycles(edges));
        Assert.Equal("Label.cs uses Keys", edges[("text", "core")]);
    }
}
