/*
 * Checks how book pages and the first-use page get their localized text. Most tests start a story,
 * take the HSLocalizationBehaviour from the HiddenStory object and call LoadNewlanguage, which
 * fills one template slot per page and links the template items to the book's words. Holding and
 * releasing then fades those items in and out over several steps. The last test needs no story: it
 * feeds a small text resource straight to the line parser.
 */
using Engine;
using Game.Core;
using Game.Story;
using Game.Text;

namespace Game.Tests.Story;

public class StoryTextTests
{
    /// <summary>
    /// Slot 0 stays empty in every case, while each later slot holds a template placed under the
    /// page container of the same index. Switching to English empties all the slots.
    /// </summary>
    [Fact]
    public void French_gets_a_template_for_every_map_page_and_English_none()
    {
        var story = StoryFixture.Start("LevelA");
        var texts = story.World.Find("HiddenStory")!.GetComponent<HSLocalizationBehaviour>()!;

        texts.LoadNewlanguage("FR");
        Assert.Null(texts.hsLocalizationParts[0]);
        Assert.All(texts.hsLocalizationParts[1..], Assert.NotNull);
        Assert.Same(story.Pager.pageContainers[3], texts.hsLocalizationParts[3]!.Parent);

        // The reference is kept before the switch because the slot is null afterwards. A step is
        // run before IsDestroyed is read.
        var french = texts.hsLocalizationParts[1]!;
        texts.LoadNewlanguage("EN");
        story.Host.Step();
        Assert.True(french.IsDestroyed);
        Assert.All(texts.hsLocalizationParts, Assert.Null);
    }

    /// <summary>
    /// Items are linked by wordName within their page. Single throws unless a name occurs exactly
    /// once, so the template must not repeat these names. A name without a matching word leaves
    /// wordScript null and does not stop the other links.
    /// </summary>
    [Fact]
    public void Template_items_link_to_the_words_of_their_page_and_an_unknown_name_stays_unlinked()
    {
        var story = StoryFixture.Start("LevelA");
        var texts = story.World.Find("HiddenStory")!.GetComponent<HSLocalizationBehaviour>()!;

        texts.LoadNewlanguage("RU");

        var items = texts.hsLocalizationPartsScripts[1]!.parts;
        Assert.Same(story.BookWord("Kite"), items.Single(i => i.wordName == "Kite").wordScript);
        Assert.Same(story.BookWord("Lamp"), items.Single(i => i.wordName == "Lamp").wordScript);
        Assert.Null(items.Single(i => i.wordName == "Nowhere").wordScript);
    }

    [Fact]
    public void Holding_over_the_open_book_fades_in_only_the_found_words_and_a_release_fades_them_out()
    {
        var story = StoryFixture.Start("LevelA", p =>
        {
            p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1);
            p.SetInt("KiteFoundState", 1);
        });
        var texts = story.World.Find("HiddenStory")!.GetComponent<HSLocalizationBehaviour>()!;
        var pages = (IStoryPageTexts)texts;
        texts.LoadNewlanguage("KO");
        // A language without a template for this page leaves the slot null, and loading another
        // language afterwards must still fill it.
        Assert.Null(texts.hsLocalizationParts[1]);
        texts.LoadNewlanguage("RU");
        story.OpenBook();
        var part = texts.hsLocalizationPartsScripts[1]!;
        var kite = part.parts.Single(i => i.wordName == "Kite").part!;
        var lamp = part.parts.Single(i => i.wordName == "Lamp").part!;

        pages.Hold(true, false);
        var frames = story.Host.StepUntil(() => kite.Color.A == 1f, 60, "the found word to show");
        // Fading in takes about 20 steps, roughly 0.05 alpha per step, while fading out below
        // takes only 2 to 4. The waits compare alpha with exactly 1 and 0, so the fades must end
        // on those values.
        Assert.InRange(frames, 19, 23);
        Assert.False(lamp.SceneObject.ActiveSelf);

        pages.Hold(false, true);
        frames = story.Host.StepUntil(() => kite.Color.A == 0f, 60, "the word to fade out");
        Assert.InRange(frames, 2, 4);
        // A faded-out word stays active with zero alpha, unlike the unfound word, whose object is
        // inactive.
        Assert.True(kite.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_found_frame_of_the_first_use_page_takes_the_width_of_its_entry()
    {
        var host = new HeadlessHost();
        HSTutorialLocalization tutorial = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Tutorial");
            tutorial = o.AddComponent<HSTutorialLocalization>();
            tutorial.foundRectangle = host.World.CreateObject("Frame", o);
            tutorial.foundBorderSR = host.World.CreateObject("Border", o).AddComponent<SpriteRenderer>();
            tutorial.foundText = host.World.CreateObject("Found", o).AddComponent<RichTextLabel>();
            tutorial.youText = host.World.CreateObject("You", o).AddComponent<RichTextLabel>();
            tutorial.foundTextKey = "HSTutFound";
            tutorial.youTextKey = "HSTutYou";
        });
        tutorial.language = "DE";
        // Each entry is a key, three numbers in brackets and the text, where an underscore becomes
        // a line break. The first number is the font size. The third is the frame width for the
        // found entry (2.4) but the line spacing for the other (1.2).
        tutorial.LTextSourceFile = new TextResource("DE.txt", "*HSTutYou[5*0.1*1.2] Du hast_ein Wort\n*HSTutFound[6*0*2.4] gefunden\n");

        // The entries are parsed in the reverse of their order in the resource, so the lookup has
        // to go by key and not by position.
        tutorial.ParseLocalizationLine(tutorial.foundTextKey, tutorial.foundText);
        tutorial.ParseLocalizationLine(tutorial.youTextKey, tutorial.youText);

        Assert.Equal(2.4f, tutorial.foundRectangle!.Transform.LocalScale.X);
        Assert.Equal(2.4f, tutorial.foundBorderSR!.Size.X);
        Assert.Equal(6f, tutorial.foundText!.FontSize);
        Assert.Equal("gefunden", tutorial.foundText.Text);
        Assert.Equal(1.2f, tutorial.youText!.LineSpacing);
        Assert.Equal("Du hast\\nein Wort".Replace("\\n", "\n"), tutorial.youText.Text);
    }
}
