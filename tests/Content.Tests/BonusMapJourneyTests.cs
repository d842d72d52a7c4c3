/*
 * Plays a round trip from the park map through the book's portal to the bonus map, into one level
 * and back, using a headless host and pointer taps. The test seeds the preferences, then PassGate
 * and SolveAndContinue carry out the two longer stretches. Progress passes between scenes through
 * the preferences, so the checks compare both what is stored and what the newly loaded scene
 * shows. Objects are looked up again after a load, because each scene brings its own.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Map;
using Game.Puzzle;
using Game.Story;
using Game.Visibility;

namespace Content.Tests;

/// <summary>
/// The bonus map played through the shipped scenes: a player with every story page complete opens the
/// book on a map, passes the portal's gate, solves a bonus level by its recorded solution, and leaves
/// through the way out back to the map and the camera stop they came from.
/// </summary>
public class BonusMapJourneyTests
{
    /// <summary>
    /// Limit for each single wait, not for the whole journey; a wait that runs out fails with the
    /// description given to it.
    /// </summary>
    private const int LoadBudget = 200;

    [Fact]
    public void Through_the_portal_to_a_bonus_level_and_back_to_the_map_and_stop_the_player_left()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        var prefs = host.Preferences;
        // The bonus map is left out, so the player reaches it through the gate without its having
        // been marked as reached beforehand.
        foreach (var map in SceneNames.Maps) if (map != SceneNames.BonusMap) prefs.SetInt(PrefKeys.MapReached(map), 1);
        prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        // An arbitrary-looking stop that serves as the marker of the trip: the camera must stand
        // at exactly 14 now, the portal must store 14, and the camera must be back at 14 at the
        // end.
        prefs.SetFloat(PrefKeys.MapStartPoint, 14f);
        prefs.SetInt(PrefKeys.HSPagesCompleted, 7);
        // One digit for each of the seven pages, in agreement with the count set above; the gate
        // check in PassGate relies on both.
        prefs.SetString(PrefKeys.HSPagesCompleteness, "1111111");
        host.LoadScene(SceneNames.ParkMap);
        host.Step(60);
        Assert.Equal(14f, host.World.MainCameraObject!.Transform.Position.Y);

        PassGate(host, SceneNames.BonusMap);
        // The preference returning to 0 marks the end of the glide, so the camera's resting height
        // can be compared exactly afterwards.
        host.StepUntil(() => prefs.GetInt(PrefKeys.MoveMapOnStart) == 0, LoadBudget, "the bonus map's opening glide");
        Assert.Equal(15.85f, host.World.MainCameraObject!.Transform.Position.Y);
        // Entering the portal has to record where the player came from, as the way out has nothing
        // else here to tell it which map and stop to return to.
        Assert.Equal((SceneNames.ParkMap, 14f), (prefs.GetString(PrefKeys.PortalOutMap), prefs.GetFloat(PrefKeys.OutMapStartPoint)));
        Assert.True(host.World.Find("PortalOutButton")!.FindChild("ParkMap")!.ActiveSelf, "the way out does not show the park's icon");
        Assert.False(host.World.Find("PortalOutButton")!.FindChild("CityMap")!.ActiveSelf);

        host.Pointer.Tap(host.World.Find("ReverieButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == "Reverie", LoadBudget, "the bonus level after its medallion's tap");
        SolveAndContinue(host, SceneNames.BonusMap);
        Assert.Equal((1, SceneNames.BonusMap), (prefs.GetInt("ReverieCompleted"), prefs.GetString(PrefKeys.CurrentMap)));
        host.Step(30);
        var medallion = host.World.Find("ReverieButton")!.GetComponent<loadLevelButton>()!;
        Assert.True(medallion.endState!.ActiveSelf && !medallion.startState!.ActiveSelf, "the bonus level's medallion does not show its solved look");

        host.Pointer.Tap(host.World.Find("PortalOutButton")!);
        host.StepUntil(() => host.World.ActiveSceneName == SceneNames.ParkMap, LoadBudget, "the park map through the way out");
        host.Step(60);
        Assert.Equal(SceneNames.ParkMap, prefs.GetString(PrefKeys.CurrentMap));
        Assert.Equal(14f, host.World.MainCameraObject!.Transform.Position.Y);
        // Looked up anew in the reloaded park map, to show that the gate still works as an
        // entrance after a visit.
        var gate = host.World.Find("HiddenStory")!.GetComponent<HiddenStoryBehaviour>()!.hsPortalParts!.mapButton!.GetComponent<BonusMapButton>()!;
        Assert.True(gate.bonusMapButtonMode, "the portal's gate no longer leads into the bonus map");
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Opens the book as its badge does, turns to the portal's page and taps the open gate.</summary>
    private static void PassGate(HeadlessHost host, string expected)
    {
        var book = host.World.Find("HiddenStory")!.GetComponent<HiddenStoryBehaviour>()!;
        book.moveOut(false);
        book.ShowStory();
        book.CheckPagesAndRefresh();
        var shown = host.World.Find("HiddenStory/Visibility")!.GetComponent<AlphaControl>()!;
        // Waits for full opacity before turning the page, so the gate is not tapped while the book
        // is still fading in.
        host.StepUntil(() => shown.renderAlpha == 1f, LoadBudget, "the book to fade in");
        book.InstantMove(0);
        host.Step(30);
        Assert.True(book.hsPortalParts!.gateCollider, "seven complete pages do not open the portal's gate");
        host.Pointer.Tap(book.hsPortalParts.mapButton!);
        host.StepUntil(() => host.World.ActiveSceneName == expected, LoadBudget, $"the gate to load {expected}");
        // Polls the book found before the tap rather than a new one, so the wait ends when that
        // very book reports itself closed.
        host.StepUntil(() => !book.isOpen, LoadBudget, "the book to close");
        host.Step(2);
    }

    /// <summary>
    /// Replays the active level's recorded gestures, waits for completion and taps continue,
    /// returning once the given map is active.
    /// </summary>
    private static void SolveAndContinue(HeadlessHost host, string map)
    {
        // Kept before anything is tapped, because the active scene's name changes on leaving and
        // the solution path and messages need the level's name.
        var scene = host.World.ActiveSceneName;
        var solution = LevelSolution.Load(LevelScenes.SolutionPath(scene));
        host.Step(30);
        foreach (var gesture in solution.Gestures) gesture.PlayOn(host);
        var completion = host.World.FindFirst<levelComplitedIndication>()!;
        host.StepUntil(() => completion.levelCompleted, LoadBudget, $"'{scene}' to complete");
        var continueButton = host.World.Find("CompleteBox/Continue")!;
        // Completion comes before the button can be used, so the tap waits for its collider; an
        // earlier one could miss.
        host.StepUntil(() => continueButton.GetComponent<Collider2D>()!.Enabled, LoadBudget, $"the continue button of '{scene}'");
        host.Pointer.Tap(continueButton);
        host.StepUntil(() => host.World.ActiveSceneName == map, LoadBudget, $"'{map}' after the continue button of '{scene}'");
    }
}
