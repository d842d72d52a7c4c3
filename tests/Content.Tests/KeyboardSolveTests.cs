using Content.Tests.Levels;
using Engine;
using Game.Puzzle;

namespace Content.Tests;

/// <summary>
/// Every level is played without a mouse: its recorded solution turned into Tab and arrow presses
/// (<see cref="KeyboardSolutionReplay"/>) must pass the same checkpoints and solve it. The levels are
/// the shipped solutions, so a new level is covered as soon as its solution is.
/// </summary>
public class KeyboardSolveTests
{
    public static TheoryData<string> Solutions()
    {
        var names = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Solutions"), "*.yaml").Order(StringComparer.Ordinal))
            names.Add(Path.GetFileNameWithoutExtension(file));
        return names;
    }

    [Theory]
    [MemberData(nameof(Solutions))]
    public void The_level_is_solved_with_keys_alone(string scene)
    {
        var solution = LevelSolution.Load(LevelScenes.SolutionPath(scene), $"tests/Content.Tests/Solutions/{scene}.yaml");
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(scene);
        host.Step(30);
        var keys = new KeyboardSolutionReplay(host, new LevelReadout(host.World));

        keys.Play(solution);

        Assert.True(keys.KeySteps > 0);
        Assert.Contains(host.Audio.Starts, s => s.Clip == "gong");
    }

    /// <summary>One key step on Tides' moon stack does what one turn of the hand does: the next phase, and one move.</summary>
    [Fact]
    public void A_key_step_counts_one_move_and_moves_the_goal_as_the_hand_does()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Tides");
        host.Step(30);
        var moon = host.World.Find("MoonStack")!;
        var stack = moon.GetComponent<SwipeStackNewBehaviour>()!;
        var progress = host.World.FindFirst<LevelMainProgress>()!;

        host.World.Focus.FocusOn(moon.GetComponent<Collider2D>());
        host.PressKey(GameKey.Right);
        host.Step();
        host.StepUntil(() => !host.World.Focus.GesturePlaying, 100, "the step");
        host.Step(KeyboardSolutionReplay.SettleFrames);

        Assert.Equal(1, stack.currentItemIndex);
        Assert.Equal(1, progress.moves);
        Assert.True(new LevelReadout(host.World).TryGoalValue(host.World.Find("MoonStack/FullMoon")!, out var goal));
        Assert.Equal(1f, goal, 3);

        host.PressKey(GameKey.Left);
        host.Step();
        host.StepUntil(() => !host.World.Focus.GesturePlaying, 100, "the step back");
        host.Step(KeyboardSolutionReplay.SettleFrames);
        Assert.Equal(0, stack.currentItemIndex);
        Assert.Equal(2, progress.moves);
    }

    /// <summary>The menu key (a gamepad's Start) opens the menu over a level, and Escape (B) closes it again.</summary>
    [Fact]
    public void The_menu_key_opens_the_menu_and_escape_closes_it()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene("Tides");
        host.Step(30);
        var menu = host.World.FindFirst<Game.Shell.MenuBehaviour>()!;
        Assert.False(menu.isOpen);

        host.PressKey(GameKey.Menu);
        host.StepUntil(() => menu.isOpen, 60, "the menu to open");
        host.Step(60);
        host.PressKey(GameKey.Escape);
        host.StepUntil(() => !menu.isOpen, 60, "the menu to close");
        Assert.Equal("Tides", host.World.ActiveSceneName);
    }

    /// <summary>On the map, Tab finds the open medallion and Enter opens its level, as a tap does.</summary>
    [Fact]
    public void Tab_and_enter_open_a_level_from_the_map()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(Game.Core.SceneNames.ParkMap);
        host.Step(30);
        var medallion = host.World.FindAll<Game.Map.loadLevelButton>()
            .First(b => b.levelName != "" && b.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } && host.World.HitTest(b.GetComponent<Collider2D>()!.WorldCenter) == b.GetComponent<Collider2D>());
        for (var tabs = 0; tabs < 30 && host.World.Focus.Focused?.SceneObject != medallion.SceneObject; tabs++)
        {
            host.PressKey(GameKey.Tab);
            host.Step();
        }
        Assert.Same(medallion.SceneObject, host.World.Focus.Focused?.SceneObject);

        host.PressKey(GameKey.Enter);
        host.StepUntil(() => host.World.ActiveSceneName == medallion.levelName, 300, $"the level '{medallion.levelName}' to load");
    }

    /// <summary>Holding the read key over a level in another language holds its text area as a long press does, and letting go ends it.</summary>
    [Fact]
    public void Holding_the_read_key_reads_the_level_text()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetString(Game.Core.PrefKeys.Language, "DE");
        host.LoadScene("Tides");
        host.Step(30);
        var area = host.World.FindFirst<Game.Text.localizationArea>()!;

        host.ReadKeyHeld = true;
        host.StepUntil(() => area.isActive, 60, "the text to be held");
        host.ReadKeyHeld = false;
        host.StepUntil(() => !area.isActive, 60, "the hold to end");
        Assert.Equal(0, host.World.FindFirst<Game.Puzzle.LevelMainProgress>()!.moves);
    }
}
