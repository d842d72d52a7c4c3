/*
 * Checks the story from two sides: the book's template, built without a scene by Book, and the
 * shipped scenes, each loaded in a headless host. PageWords turns the page buttons into a table of
 * words by page number, which the content tests compare with the words hidden in scenes and with
 * the translations. The two play tests instead keep one host across several scene loads, tap words
 * in the levels, then open the book and check that the stored found and read marks reach its page.
 * Pages are counted from 1 throughout.
 */
using Content.Tests.Levels;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Story;
using Game.Text;

namespace Content.Tests;

/// <summary>
/// The hidden story as shipped: the book's pages and their words, the scenes that hide those words, the
/// translations of every page, the first-use page's lines, and a play that finds every word of the park's
/// page with the levels' recorded solutions and sees the page complete.
/// </summary>
public class StoryContentTests
{
    /// <summary>The book built in a world of its own, with its page buttons and their words registered.</summary>
    private static (HeadlessHost Host, HSCameraController Pager) Book()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.World.Instantiate("templates/HiddenStory");
        // One frame has to run before the buttons and their word lists are read.
        host.Step();
        var pager = host.World.FindFirst<HSCameraController>(true)!;
        return (host, pager);
    }

    /// <summary>The book words of page 1 to 7, by page, read from the page buttons' word lists.</summary>
    private static Dictionary<int, List<string>> PageWords(HSCameraController pager)
    {
        var pages = new Dictionary<int, List<string>>();
        // Entry 0 of the buttons is skipped, so a page number is also its index in this array.
        for (var i = 1; i < pager.buttons.Length; i++)
            pages[i] = [.. pager.buttons[i]!.GetComponent<HSPageButton>()!.hiddenStoryParts.Select(p => p!.GetComponent<HiddenStoryLevelWord>()!.hiddenStoryWordName)];
        return pages;
    }

    [Fact]
    public void Every_word_of_a_page_whose_map_ships_is_hidden_in_exactly_one_shipped_scene()
    {
        var (_, pager) = Book();
        var pages = PageWords(pager);
        Assert.Equal(StoryPages, pages.Count);
        Assert.All(pages.Values, words => Assert.NotEmpty(words));
        var content = LevelScenes.Content();
        var hiding = new Dictionary<string, List<string>>();
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            // The search includes inactive objects, so words not yet revealed count too; isHSPart
            // marks the book's own copies, which are left out. A scene is added once per word
            // object, so a word placed twice in one scene gives a count of 2 and fails like one
            // placed in two scenes.
            foreach (var word in host.World.FindAll<HiddenStoryLevelWord>(true))
                if (!word.isHSPart) (hiding.TryGetValue(word.hiddenStoryWordName, out var list) ? list : hiding[word.hiddenStoryWordName] = []).Add(scene);
        }
        // mapKeys gives the scene name of a page's map; pages whose map is not among the shipped
        // scenes are not required to have their words hidden anywhere.
        var shippedPages = pages.Where(p => content.Scenes.HasScene(pager.mapKeys[p.Key])).ToList();
        // Without this, a filter that matched no page would let the loop below pass without
        // checking anything.
        Assert.Contains(shippedPages, p => p.Key == 1);
        foreach (var (page, words) in shippedPages)
            foreach (var word in words)
                Assert.True(hiding.TryGetValue(word, out var scenes) && scenes.Count == 1,
                    $"The word {word} of page {page} is hidden in {(scenes is null ? "no scene" : string.Join(", ", scenes))}; it must be hidden in exactly one.");
        // The reverse check: a scene may not hide a word that no page lists. It takes the words of
        // all pages, including those whose map is not shipped.
        var allWords = pages.Values.SelectMany(w => w).ToHashSet();
        Assert.All(hiding.Keys, word => Assert.Contains(word, allWords));
    }

    [Fact]
    public void Every_page_has_a_translation_holding_each_of_its_words_in_every_language_but_English()
    {
        var (host, pager) = Book();
        var pages = PageWords(pager);
        foreach (var language in LanguageCodes.All.Where(l => l != LanguageCodes.English))
            for (var page = 1; page < pager.pageContainers.Length; page++)
            {
                // The template path is built from the page container's name and the language, so
                // renaming a container breaks the lookup for each translation of that page.
                var template = host.World.Instantiate($"Localization/{language}/HSLocalization_{pager.pageContainers[page]!.Name}_{language}");
                Assert.True(template is not null, $"No {language} translation of page {page}.");
                var items = template!.GetComponent<HSLocalizationPart>()!.parts;
                // The sequences are compared in order, so a translation must list its words in the
                // same order as the page button does.
                Assert.Equal(pages[page], items.Select(i => i.wordName));
                Assert.All(items, item => Assert.False(string.IsNullOrWhiteSpace(item.part?.Text), $"{language} page {page}: {item.wordName} has no text."));
            }
    }

    [Fact]
    public void The_first_use_page_reads_its_five_lines_in_every_language()
    {
        var (host, _) = Book();
        var tutorial = host.World.FindFirst<HSTutorialLocalization>(true)!;
        foreach (var language in LanguageCodes.All)
        {
            tutorial.LoadLocalization(language);
            // A label that holds just the font tag is not an empty string, so its length is
            // measured against the tag's.
            foreach (var label in new[] { tutorial.youText, tutorial.foundText, tutorial.firstText, tutorial.tapText, tutorial.openText })
                Assert.True(label!.Text.Length > LocalizationFunctions.FontTag(language).Length, $"{language}: {label.SceneObject.Name} is empty.");
            // Checked inside the loop because the border and its rectangle must agree after each
            // language is loaded, not just after the last.
            Assert.Equal(tutorial.foundBorderSR!.Size.X, tutorial.foundRectangle!.Transform.LocalScale.X);
        }
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_play_that_finds_every_word_of_the_park_sees_its_page_complete()
    {
        var content = LevelScenes.Content();
        var host = content.NewHeadlessHost();
        host.Preferences.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
        // Marks the first-use page as already shown, so it does not stand in front of the book
        // later on.
        host.Preferences.SetInt(PrefKeys.HSTutorialShown, 1);
        host.LoadScene(SceneNames.ParkMap);
        host.Step(40);
        // This reference is used again after the levels have been played, so the test relies on
        // the book outliving the scene changes.
        var pager = host.World.FindFirst<HSCameraController>(true)!;
        var words = PageWords(pager)[1];

        foreach (var word in words)
        {
            var scene = SceneOf(content, word);
            // The park map is not loaded again for its own words, so they must come up while it is
            // still the current scene.
            if (scene != SceneNames.ParkMap)
            {
                host.World.LoadScene(scene);
                host.Step(40);
                new SolutionReplay(host, new LevelReadout(host.World)).Play(LevelSolution.Load(LevelScenes.SolutionPath(scene)));
                host.Step(60);
            }
            // This search covers active objects alone, and Single fails on none as well as on two.
            var levelWord = host.World.FindAll<HiddenStoryLevelWord>().Single(w => !w.isHSPart && w.hiddenStoryWordName == word);
            Assert.True(levelWord.wordCollider!.Enabled, $"The word {word} cannot be tapped in {scene} (the progress is {levelWord.globalProgress}, its key {levelWord.progressKey}).");
            host.Pointer.Tap(levelWord.SceneObject);
            host.Step(20);
            Assert.Equal(1, host.Preferences.GetInt(PrefKeys.WordFound(word)));
        }
        // Found but not yet read: each word adds one to the counter until the book shows it.
        Assert.Equal(words.Count, host.World.FindFirst<HiddenStoryBehaviour>(true)!.unreadCounter);

        var book = host.World.FindFirst<HiddenStoryBehaviour>(true)!;
        ((IStoryBook)book).moveOut(false);
        book.ShowStory();
        book.CheckPagesAndRefresh();
        // Words are marked read while their page is shown, so the pager goes to page 1 before the
        // wait, which gives up after 300 frames.
        pager.InstantMove(1);
        host.StepUntil(() => words.All(w => host.Preferences.GetInt(PrefKeys.WordRead(w)) == 1), 300, "every park word to be read");

        var page = pager.buttons[1]!.GetComponent<HSPageButton>()!;
        Assert.True(page.pageCompleted);
        Assert.Equal(0, page.notFoundCounter);
        // The string is indexed from 0, so page 1 is its first character.
        Assert.Equal('1', book.BackButton!.newHSPagesСompleteness[0]);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_park_maps_own_word_once_tapped_lights_up_on_the_park_page_opened_from_the_menu()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.LoadScene(SceneNames.ParkMap);
        host.Step(40);
        // Leaving the map and coming back makes the word's tap and the book work after scene
        // changes, not just after a first load.
        host.World.LoadScene(SceneNames.FirstBird);
        host.Step(40);
        host.World.LoadScene(SceneNames.ParkMap);
        host.Step(40);
        var mapWord = host.World.FindAll<HiddenStoryLevelWord>().Single(w => !w.isHSPart && w.hiddenStoryWordName == "StoryDusk");
        host.Pointer.Tap(mapWord.SceneObject);
        host.Step(20);
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.WordFound("StoryDusk")));

        host.Pointer.Tap(host.World.Find("MenuController/MenuButton/StoryButton")!);
        var tutorial = host.World.FindFirst<HSTutorialPart>(true)!;
        // The first-use page was not marked as shown here, so it comes up first and needs these
        // frames before it can be tapped away.
        host.Step(240);
        host.Pointer.Tap(tutorial.SceneObject);
        host.Step(30);
        var pager = host.World.FindFirst<HSCameraController>(true)!;
        // Starts from page 2, so that the tap on button 1 has to bring up the park's page by
        // itself.
        pager.InstantMove(2);
        host.Step(30);
        host.Pointer.Tap(pager.buttons[1]!);
        host.Step(600);

        // Picks the book's copy of the word by isHSPart, the opposite of the filter used for the
        // one tapped on the map.
        var pageWord = host.World.FindAll<HiddenStoryLevelWord>(true).Single(w => w.isHSPart && w.hiddenStoryWordName == "StoryDusk");
        Assert.True(pageWord.found, "The park's page does not show its map's word as found.");
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.WordRead("StoryDusk")));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Equals the length of the pager's button array less its skipped entry 0: 8 buttons give 7
    /// pages.
    /// </summary>
    private const int StoryPages = 7;

    /// <summary>The one shipped scene that hides the word.</summary>
    private static string SceneOf(Engine.Loading.ContentSetup content, string word)
    {
        // Each scene gets a host of its own, so the search leaves the caller's world and
        // preferences alone. It returns the first match and does not look for a second.
        foreach (var scene in content.Scenes.SceneNames)
        {
            var host = content.NewHeadlessHost();
            host.LoadScene(scene);
            if (host.World.FindAll<HiddenStoryLevelWord>(true).Any(w => !w.isHSPart && w.hiddenStoryWordName == word)) return scene;
        }
        throw new InvalidOperationException($"No scene hides {word}.");
    }
}
