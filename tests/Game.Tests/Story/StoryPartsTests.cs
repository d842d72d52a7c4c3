/*
 * Exercises small story components, partly in a bare HeadlessHost world and partly inside a story
 * started by StoryFixture. The bare tests build their objects in World.Build and assign the
 * component fields there, so that the references are in place before the first step. The story
 * tests add objects to the running book or level, step once so the new components find each other,
 * and then tap or change state. Results are read after further steps, because the components react
 * during a step and not at the moment a field or preference is written.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Story;
using Game.Visibility;

namespace Game.Tests.Story;

/// <summary>The smaller story pieces: map markers, the simpler level word with its book part, the word's frame, the press recorder and the link to page 1.</summary>
public class StoryPartsTests
{
    /// <summary>
    /// The found state is read from the preference made of the word's name plus FoundState, here
    /// KiteFoundState. Both start values are tried, and the later write shows that a marker already
    /// running picks up the change at the next step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_map_marker_shows_its_text_and_rectangle_exactly_while_its_word_is_found(bool found)
    {
        var host = new HeadlessHost();
        if (found) host.Preferences.SetInt("KiteFoundState", 1);
        HiddenStoryMapWord marker = null!;
        host.World.Build(() =>
        {
            marker = host.World.CreateObject("Marker").AddComponent<HiddenStoryMapWord>();
            marker.hiddenStoryWordName = "Kite";
            marker.overRect = host.World.CreateObject("Rect", marker.SceneObject);
            marker.overText = host.World.CreateObject("Text", marker.SceneObject);
        });
        host.Step();
        Assert.Equal(found, marker.overRect!.ActiveSelf);
        Assert.Equal(found, marker.overText!.ActiveSelf);

        host.Preferences.SetInt("KiteFoundState", 1);
        host.Step();
        Assert.True(marker.overRect.ActiveSelf);
    }

    /// <summary>
    /// Follows one word from tap to reveal: the tap stores the found state and disables the
    /// collider, the book's first fade follows after a delay, and the part appears only once the
    /// book is fully visible.
    /// </summary>
    [Fact]
    public void The_simpler_word_opens_the_book_shows_the_back_button_later_and_its_part_reveals_once_the_book_is_shown()
    {
        var story = StoryFixture.Start("LevelA");
        // A second fade on the book: the simpler word switches on every fade of the book but the first.
        var pageFade = story.World.Find("HiddenStory")!.AddComponent<FadeAndColliderSwitch>();
        pageFade.isActive = false;
        var parts = story.World.CreateObject("Parts", story.World.Find("HiddenStory"));
        // The names matter here: the word refers to its page as Page1 and to itself as Bird,
        // matching the objects built under HiddenStory/Parts. Renaming one side alone would break
        // the pairing of word and part.
        var page = story.World.CreateObject("Page1", parts);
        var partObject = story.World.CreateObject("Bird", page);
        var label = story.World.CreateObject("Label", partObject);
        label.AddComponent<MeshRenderer>();
        label.AddComponent<TextLabel>();
        var partFade = partObject.AddComponent<FadeAndColliderSwitch>();
        partFade.isActive = false;
        var part = partObject.AddComponent<HiddenStoryPart>();
        part.hsParts = [label];
        part.visibilityReference = story.World.Find("HiddenStory/Visibility");
        part.pageButton = story.Pager.buttons[1];
        var wordObject = story.World.CreateObject("BirdWord");
        wordObject.Transform.LocalPosition = new Vector3(-3f, -6f, 0f);
        var collider = wordObject.AddComponent<CircleCollider2D>();
        wordObject.AddComponent<FadeAndColliderSwitch>().isActive = false;
        var word = wordObject.AddComponent<FoundNewWord>();
        word.hiddenStoryPart = "Page1";
        word.hiddenStoryWordName = "Bird";
        word.wordCollider = collider;
        // This step lets the part register itself in the hiddenStoryParts of page 1 and leaves the
        // word's collider enabled for the tap.
        story.Host.Step();
        Assert.Contains(partObject, story.Page(1).hiddenStoryParts);
        Assert.True(collider.Enabled);

        story.Host.Pointer.Tap(wordObject);
        story.Host.Step();
        Assert.Equal(1, story.Prefs.GetInt("BirdFoundState"));
        Assert.True(part.isFound);
        Assert.False(collider.Enabled);
        Assert.Equal(2, word.faders.Length);
        // Right after the tap the added fade is on while the book's own first fade is still off,
        // which separates the immediate reaction from the delayed one.
        Assert.True(pageFade.isActive);
        Assert.False(story.Book.faders[0]!.isActive);
        Assert.False(story.Menu.openButtonFACSwitch!.isActive);

        // The delay is divided by the fixed step to get a number of ticks. The cast drops any
        // fraction, and the two extra ticks cover that loss and the tick on which the delay runs
        // out.
        story.Host.Step((int)(FoundNewWord.BackButtonDelay / HeadlessHost.FixedStep) + 2);
        Assert.True(story.Book.faders[0]!.isActive);
        Assert.Equal(1.2f, story.Book.faders[0]!.speed);

        // The part waits for the book to be fully shown, then fades in and counts as found at start.
        Assert.False(partFade.isActive);
        story.Book.moveOut(false);
        // The part was already marked as found before this point, so isFound alone does not start
        // its fade. The check that follows shows that the trigger is the Visibility sprite
        // reaching full alpha.
        story.Host.StepUntil(() => partFade.isActive, 120, "the part to reveal");
        Assert.Equal(1f, story.World.Find("HiddenStory/Visibility")!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(part.foundOnStart);
    }

    /// <summary>
    /// The expected layout comes from the text width, the side padding and the stroke weight, so a
    /// change to the text or to those fields moves the expectation too. Only the height of 0.75 is
    /// fixed.
    /// </summary>
    [Fact]
    public void The_word_frame_fits_its_rectangle_to_the_text_and_lays_the_four_strips_along_its_edges()
    {
        var host = new HeadlessHost();
        SetWordBorder border = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Word");
            border = o.AddComponent<SetWordBorder>();
            border.text = host.World.CreateObject("Text", o);
            border.text.AddComponent<MeshRenderer>();
            border.text.AddComponent<TextLabel>().Text = "lantern";
            border.rectangle = host.World.CreateObject("Rect", o);
            border.leftBorder = host.World.CreateObject("Left", border.rectangle);
            border.rightBorder = host.World.CreateObject("Right", border.rectangle);
            border.topBorder = host.World.CreateObject("Top", border.rectangle);
            border.bottomBorder = host.World.CreateObject("Bottom", border.rectangle);
            border.setRectangle = true;
        });
        host.Step();

        var textWidth = SetWordBorder.TextWidth(border.text!.GetComponent<TextLabel>()!);
        // The padding is counted once on each side of the text. The comparison allows for float
        // rounding at four decimals.
        Assert.Equal(textWidth + 2f * border.rectSidesSize, border.rectangleWidth, 4);
        Assert.Equal(0.75f, border.rectangleHeight);
        // A strip is placed by its centre, so it sits half a stroke inside the rectangle's edge
        // and its outer side lines up with that edge. For the top strip this gives 0.375 - 0.02 =
        // 0.355.
        var half = border.rectangleWidth / 2f - border.strokeWeight / 2f;
        Assert.Equal(new Vector3(-half, 0f, 0f), border.leftBorder!.Transform.LocalPosition);
        Assert.Equal(new Vector3(half, 0f, 0f), border.rightBorder!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 0.75f / 2f - 0.02f, 0f), border.topBorder!.Transform.LocalPosition);
        // The side strips are two strokes shorter than the rectangle, which leaves room for the
        // top and bottom strips; the bottom one spans the full width, so the corners are not
        // covered twice.
        Assert.Equal(new Vector3(border.strokeWeight, 0.75f - 2f * border.strokeWeight, 1f), border.leftBorder.Transform.LocalScale);
        Assert.Equal(new Vector3(border.rectangleWidth, border.strokeWeight, 1f), border.bottomBorder!.Transform.LocalScale);
    }

    /// <summary>
    /// The press is held across a whole step before it is checked, because the flag follows the
    /// pointer during the step. A main camera and a collider at the origin, where the press lands,
    /// are needed for the pointer to hit the object.
    /// </summary>
    [Fact]
    public void The_press_recorder_is_down_from_press_to_release()
    {
        var host = new HeadlessHost();
        ParticlesWordMouseDetection detection = null!;
        host.World.Build(() =>
        {
            var camera = host.World.CreateObject("Main Camera").AddComponent<Camera>();
            camera.IsMain = true;
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var o = host.World.CreateObject("Particles");
            o.AddComponent<CircleCollider2D>();
            detection = o.AddComponent<ParticlesWordMouseDetection>();
        });
        host.Step();

        host.Pointer.PressAt(Vector2.Zero);
        host.Step();
        Assert.True(detection.mouseDown);
        host.Pointer.Release();
        host.Step();
        Assert.False(detection.mouseDown);
    }

    [Fact]
    public void A_first_page_word_links_to_its_book_copy_and_its_press_turns_the_book_to_the_portal()
    {
        var story = StoryFixture.Start("LevelA", p => p.SetInt(PrefKeys.MapReached(SceneNames.ParkMap), 1));
        var word = story.LevelWord!;
        // Clearing the link first means the assertion below cannot pass on a reference the fixture
        // had already set; the link has to be found again during the next step.
        word.hiddenStoryWord = null;
        var refresh = word.SceneObject.AddComponent<HSWordForceRefresh>();
        story.Host.Step();

        Assert.Same(story.BookWord("Kite").SceneObject, word.hiddenStoryWord);
        Assert.Same(word, refresh.wordScript);
        story.Progress.levelProgress = 3f;
        story.Host.Step();
        story.Host.Pointer.Tap(word.SceneObject);
        story.Host.Step(2);
        // Page 0 is the portal page, so the pager must stand on the first point even though the
        // word itself belongs to page 1.
        Assert.Equal(story.Pager.points[0], story.Pager.containerPos.X);
    }
}
