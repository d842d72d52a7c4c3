/*
 * Takes the hidden-story pictures one after another, each on a host of its own, so no picture
 * depends on the scene or input of the one before. A picture method first writes the preferences
 * that put the story in the wanted state, then loads a scene and waits for its cover to clear,
 * then drives the world by taps, a recorded solution or direct calls on the book. Fixed frame
 * counts before each shot choose the moment of the animation that is caught, so a change in the
 * game's timing can change a picture without any error.
 */
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Story;

namespace LevelShots;

/// <summary>
/// Pictures of the hidden story, 540 by 960: a word found in a level (its line on the way to the story
/// button), the first-use page, the book open on the park's page with found and unfound words, the same
/// page held to read in Japanese and in Ukrainian, and the portal page at three completed pages and open
/// at seven.
/// </summary>
internal sealed class StoryShots(ShotCamera camera, Func<HeadlessHost> newHost, string solutions)
{
    private const int Width = 540, Height = 960;

    private static readonly string[] ParkWordsFound = ["StoryDusk", "StoryFlower", "StorySea", "StoryLanterns", "StoryPlanets", "StoryStones", "StoryLight", "StoryHour"];

    /// <summary>
    /// Seven maps, matching the seven digits of the completeness string that Portal writes.
    /// </summary>
    private static readonly string[] AllMaps =
        [SceneNames.ParkMap, SceneNames.CityMap, SceneNames.UniversityMap, SceneNames.TrainMap, SceneNames.LocationMap, SceneNames.GateMap, SceneNames.BrainMap];

    public void Run()
    {
        WordFound();
        FirstUsePage();
        BookPage(null, "story-book-page");
        BookPage("JP", "story-book-held-JP");
        BookPage("UA", "story-book-held-UA");
        Portal(3, "story-portal-3");
        Portal(7, "story-portal-open");
    }

    /// <summary>
    /// Runs the preferences callback before handing the host back, so the values are stored before
    /// the caller loads a scene. Screen and picture share one size, which keeps the layout in step
    /// with the shot.
    /// </summary>
    private HeadlessHost Host(Action<IPreferenceStore>? preferences = null)
    {
        var host = newHost();
        host.World.Screen.Width = Width;
        host.World.Screen.Height = Height;
        preferences?.Invoke(host.Preferences);
        return host;
    }

    private void WordFound()
    {
        var host = Host();
        host.LoadScene("Bloom");
        JourneyShots.WaitForCover(host);
        new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Load(Path.Combine(solutions, "Bloom.yaml")));
        host.Step(45);
        // Single throws unless exactly one word in the level has isHSPart false, so a changed
        // level stops the run here.
        var word = host.World.FindAll<HiddenStoryLevelWord>().Single(w => !w.isHSPart);
        camera.Take(host, "story-word-glimmer", Width, Height);
        host.Pointer.Tap(word.SceneObject);
        // Only six frames, to catch the line still on its way; a longer wait would show a later
        // moment.
        host.Step(6);
        camera.Take(host, "story-word-found", Width, Height);
    }

    private void FirstUsePage()
    {
        var host = Host(p =>
        {
            p.SetInt("StoryFlowerFoundState", 1);
            p.SetInt(PrefKeys.UnreadHSWordsCount, 1);
            p.SetInt(PrefKeys.HsSearchStarted, 1);
        });
        host.LoadScene("Bloom");
        JourneyShots.WaitForCover(host);
        host.Step(40);
        host.Pointer.Tap(host.World.Find(MenuPaths.Root + "/MenuButton/StoryButton")!);
        host.Step(60);
        camera.Take(host, "story-tutorial", Width, Height);
    }

    /// <summary>
    /// A null language stores no language and skips the press, giving the plain page.
    /// </summary>
    private void BookPage(string? language, string name)
    {
        var host = Host(p =>
        {
            p.SetInt(PrefKeys.HSTutorialShown, 1);
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt(PrefKeys.MapReached(SceneNames.CityMap), 1);
            foreach (var word in ParkWordsFound) p.SetInt(PrefKeys.WordFound(word), 1);
            if (language is not null) p.SetString(PrefKeys.Language, language);
        });
        host.LoadScene(SceneNames.ParkMap);
        JourneyShots.WaitForCover(host);
        OpenBook(host);
        host.Step(90);
        if (language is not null)
        {
            // A press on the page, held still until the translations have faded in.
            host.Pointer.PressAt(new System.Numerics.Vector2(0f, -2f));
            // The pointer is still down when the picture is taken, and the host is dropped
            // afterwards without a release.
            host.Step(45);
        }
        camera.Take(host, name, Width, Height);
    }

    private void Portal(int pages, string name)
    {
        var host = Host(p =>
        {
            p.SetInt(PrefKeys.HSTutorialShown, 1);
            foreach (var map in AllMaps) p.SetInt(PrefKeys.MapReached(map), 1);
            p.SetInt(PrefKeys.HSPagesCompleted, pages);
            // One digit per page, completed ones first: 3 gives 1110000 and 7 gives 1111111. Pages
            // must lie between 0 and 7, since a negative repeat count throws.
            p.SetString(PrefKeys.HSPagesCompleteness, new string('1', pages) + new string('0', 7 - pages));
        });
        host.LoadScene(SceneNames.ParkMap);
        JourneyShots.WaitForCover(host);
        var pager = OpenBook(host);
        pager.InstantMove(0);
        host.Step(120);
        camera.Take(host, name, Width, Height);
    }

    /// <summary>
    /// Opens the book by direct calls instead of a tap, and returns its camera controller so that
    /// Portal can jump to another page. The loaded scene must hold a HiddenStoryBehaviour, or the
    /// first call on it fails.
    /// </summary>
    private static HSCameraController OpenBook(HeadlessHost host)
    {
        var book = host.World.FindFirst<HiddenStoryBehaviour>(true)!;
        book.moveOut(false);
        book.ShowStory();
        book.CheckPagesAndRefresh();
        return book.hsCameraController!;
    }
}
