/*
 * Checks the tutorial level by building its scene in code, running it frame by frame on a headless
 * host and asserting on the state of its components. Each test makes its own Scene, whose
 * constructor stores the language, builds the objects and runs one frame, so the effects of
 * starting up can be asserted at once. Tests of the texts place the line directly with At, while
 * those of the hint and the ending drag it with the pointer through Swipe, because the level
 * reacts there to a line let go. Timed expectations are frame counts that include the
 * constructor's frame.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;
using Game.Visibility;

namespace Game.Tests.Text;

/// <summary>The tutorial level: the step texts following the line, the hint arrows, the end at step 5.</summary>
public class TutorialTests
{
    /// <summary>
    /// Works out near a thirtieth of a second: the end text test adds this much alpha per frame and
    /// expects 1 after 30 frames.
    /// </summary>
    private const float Step = HeadlessHost.FixedStep;

    /// <summary>
    /// Holds the tutorial's objects and the components that tests read or set. The null! values are
    /// placeholders until the build in the constructor fills them, so nothing may read these
    /// properties before that.
    /// </summary>
    private sealed class Scene
    {
        public HeadlessHost Host { get; } = new(assets: new AssetLibrary(LessonScene.FixtureRoot, new RecordingLog()));
        public LevelMainProgress Progress { get; private set; } = null!;
        public BlurEffect Blur { get; private set; } = null!;
        public TutorialLocalization Texts { get; private set; } = null!;
        public TutorialLevel Level { get; private set; } = null!;
        public swipeProgressLine Line { get; private set; } = null!;
        public FadeAndColliderSwitch LineFade { get; private set; } = null!;
        public Animator Arrows { get; private set; } = null!;
        public Animator LevelTextAnimator { get; private set; } = null!;
        public SpriteRenderer Background { get; private set; } = null!;

        /// <summary>
        /// The language goes into the preferences before the world is built, so it is in place when
        /// the behaviours first run. The closing Step gives them that first frame.
        /// </summary>
        public Scene(string language)
        {
            Host.Preferences.SetString(PrefKeys.Language, language);
            var world = Host.World;
            world.Build(() =>
            {
                var camera = world.CreateObject("Main Camera");
                camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
                var cam = camera.AddComponent<Camera>();
                (cam.IsMain, cam.OrthographicSize) = (true, 10f);
                Blur = camera.AddComponent<BlurEffect>();
                Progress = camera.AddComponent<LevelMainProgress>();
                var fade = camera.AddComponent<levelFadeIn>();
                fade.fadeSquare = world.CreateObject("FadeSquare", camera);
                // Starts transparent, so an alpha of 1 in the escape test can come only from the
                // fade on leaving, not from how the scene was set up.
                fade.fadeSquare.AddComponent<SpriteRenderer>().Material.Color = Color.Black.WithAlpha(0f);
                Level = camera.AddComponent<TutorialLevel>();

                var line = world.CreateObject("Line");
                // Centred on the origin and 16 wide, it spans x from -8 to 8, which has to contain
                // the point where Swipe presses.
                line.AddComponent<BoxCollider2D>().Size = new Vector2(16f, 3f);
                Line = line.AddComponent<swipeProgressLine>();
                (Line.maxProgress, Line.mouseMaxOffset, Line.animSpeed) = (5f, 5f, 2f);
                LineFade = line.AddComponent<FadeAndColliderSwitch>();
                // Off at the start, so that a test seeing it on knows that the level switched it
                // on.
                LineFade.isActive = false;
                Progress.progressObjects.Add(line);
                Level.line = line;

                var arrows = world.CreateObject("Arrows");
                Arrows = arrows.AddComponent<Animator>();
                // Begins paused; a test that later reads false therefore sees the level starting
                // the hint.
                Arrows.Parameters.Add(new AnimatorParameter { Name = TutorialLevel.PauseParameter, Value = true });
                Level.arrows = arrows;
                world.CreateObject("HideSquare", arrows);

                var levelText = world.CreateObject(TutorialLevel.LevelTextName);
                LevelTextAnimator = levelText.AddComponent<Animator>();
                LevelTextAnimator.Parameters.Add(new AnimatorParameter { Name = TutorialLevel.EndReachedParameter });
                levelText.AddComponent<TextAnimation>();

                var texts = world.CreateObject("TutorialLocalization");
                Texts = texts.AddComponent<TutorialLocalization>();
                Texts.startState = true;
                Texts.localizationText = world.CreateObject("StepText", texts).AddComponent<RichTextLabel>();
                Texts.endTextScripts = [world.CreateObject("End0", texts).AddComponent<RichTextLabel>(), world.CreateObject("End1", texts).AddComponent<RichTextLabel>()];
                // The end texts start hidden, which lets the test at exactly five prove that
                // reaching the end shows them.
                foreach (var end in Texts.endTextScripts) end!.SceneObject.SetActive(false);
                Texts.background = world.CreateObject("Background", texts);
                // Starts 20 units off to the left, so the move to the origin at the end can be
                // told from a background that was there from the beginning.
                Texts.background.Transform.LocalPosition = new Vector3(-20f, 0f, 0f);
                Background = Texts.background.AddComponent<SpriteRenderer>();
                Texts.storyText = world.CreateObject("Story", texts);
                Texts.storyText.AddComponent<RichTextLabel>();
            });
            Host.Step();
        }

        public GameWorld World => Host.World;

        public RichTextLabel StepText => Texts.localizationText!;

        /// <summary>
        /// Puts the line at a progress without the pointer. Setting nearestPoint to the same value
        /// keeps the two in agreement when the frame runs, so the line is not left with another
        /// point to move to.
        /// </summary>
        public void At(float progress)
        {
            Line.progress = Line.nearestPoint = progress;
            Host.Step();
        }

        /// <summary>Drags the line by whole steps (a tenth of a step per world unit) and lets it go.</summary>
        public void Swipe(float steps)
        {
            // The press lands inside the line's collider. A swipe of 1.2 steps covers 12 units and
            // ends at x = 6, still within its width.
            Host.Pointer.PressAt(new Vector2(-6f, 0f));
            Host.Pointer.DragTo(new Vector2(-6f + steps * 10f, 0f), 20);
            Host.Step();
            Host.Pointer.Release();
        }
    }

    /// <summary>
    /// The expected strings and numbers come from the Russian fixture text. Step texts and end
    /// texts carry different settings, so a mix-up of the two blocks would show in the sizes and
    /// spacings.
    /// </summary>
    [Fact]
    public void The_step_texts_and_the_end_texts_come_from_their_blocks_with_their_settings()
    {
        var scene = new Scene("RU");

        Assert.Equal(["Шаг 0", "Шаг 1", "Шаг 2", "Шаг 3", "Шаг 4"], scene.Texts.localizationLines);
        Assert.Equal("Шаг 0", scene.StepText.Text);
        Assert.Equal(1f, scene.StepText.Color.A);
        Assert.Equal(["Конец", "Дальше"], scene.Texts.endTextScripts.Select(t => t!.Text));
        Assert.Equal((10f, 0f, 2f), (scene.Texts.endTextScripts[0]!.FontSize, scene.Texts.endTextScripts[0]!.CharacterSpacing, scene.Texts.endTextScripts[0]!.LineSpacing));
        Assert.Equal((8f, 1f, 3f), (scene.StepText.FontSize, scene.StepText.CharacterSpacing, scene.StepText.LineSpacing));
    }

    /// <summary>
    /// The Korean fixture gives no settings, so the size must equal that of a newly made label. The
    /// font tag belongs to the text and has to stay in it.
    /// </summary>
    [Fact]
    public void Blocks_without_a_bracket_keep_the_labels_own_settings()
    {
        var scene = new Scene("KO");

        Assert.Equal("<font=\"Gothic\">단계 0", scene.StepText.Text);
        Assert.Equal(new RichTextLabel().FontSize, scene.StepText.FontSize);
    }

    /// <summary>
    /// The alpha is 1 minus twice the distance to the nearest whole step: 1.9 lies 0.1 from 2,
    /// giving 0.8. From step 1 on, the line's index is one below that nearest step, so around 2 the
    /// text is number 1; around 0 it is number 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Шаг 0", 1f)]
    [InlineData(0f, 0.25f, "Шаг 0", 0.5f)]
    [InlineData(0.9f, 1.25f, "Шаг 0", 0.5f)]
    [InlineData(1.25f, 1.9f, "Шаг 1", 0.8f)]
    [InlineData(2.9f, 3.1f, "Шаг 2", 0.8f)]
    [InlineData(3.9f, 4.2f, "Шаг 3", 0.6f)]
    public void Between_steps_the_text_fades_towards_each_half_step_and_shows_the_line_of_the_step_around_it(float from, float progress, string line, float alpha)
    {
        var scene = new Scene("RU");
        scene.At(from);

        scene.At(progress);

        Assert.Equal(line, scene.StepText.Text);
        Assert.Equal(alpha, scene.StepText.Color.A, 4);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void At_a_half_step_the_text_is_invisible(float progress)
    {
        var scene = new Scene("RU");
        // Comes from 0.2 below, where the same rule gives 1 - 2 * 0.3 = 0.4, so the zero asserted
        // afterwards must have been written by the second move.
        scene.At(progress - 0.2f);

        scene.At(progress);

        Assert.Equal(0f, scene.StepText.Color.A, 4);
    }

    [Fact]
    public void Only_at_exactly_five_the_end_texts_show_over_a_background_moved_in_that_fades_in_at_one_per_second()
    {
        var scene = new Scene("RU");
        // Just short of the end nothing may happen yet: the texts stay hidden and the background
        // keeps its place.
        scene.At(4.99f);
        Assert.False(scene.Texts.endTextScripts[0]!.SceneObject.ActiveSelf);
        Assert.Equal(-20f, scene.Texts.background!.Transform.LocalPosition.X);

        scene.At(5f);

        Assert.True(scene.Texts.endTextScripts[0]!.SceneObject.ActiveSelf);
        Assert.True(scene.Texts.endTextScripts[1]!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, scene.Texts.background.Transform.LocalPosition);
        // One frame at the end has run. The background gains 1 per second and the story text 2,
        // while the blur grows by 200 per second, about 6.67 in this frame. The end texts follow
        // the blur as a share of 30, here about 0.22.
        Assert.Equal(Step, scene.Background.Color.A, 4);
        Assert.Equal(2f * Step, scene.Texts.storyText!.GetComponent<RichTextLabel>()!.Color.A, 4);
        Assert.Equal(200f * Step, scene.Blur.Strength, 3);
        Assert.Equal(200f * Step / 30f, scene.Texts.endTextScripts[1]!.Color.A, 4);
        // Makes 30 frames in all, one second, which just completes the background. The blur would
        // have passed 30 after five frames, so the exact 30 shows that it is capped.
        scene.Host.Step(29);
        Assert.Equal(1f, scene.Background.Color.A, 3);
        Assert.Equal(30f, scene.Blur.Strength);
        Assert.Equal(1f, scene.Texts.endTextScripts[1]!.Color.A);
    }

    [Fact]
    public void In_English_the_translated_texts_are_off()
    {
        var scene = new Scene("EN");

        Assert.False(scene.Texts.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_line_shows_after_half_a_second_and_the_hint_plays_after_two_and_a_half()
    {
        var scene = new Scene("EN");
        Assert.Equal(0.7f, scene.Arrows.Speed);

        // With the constructor's frame this makes 15 frames, or half a second, at which the line
        // must still be hidden. Two more frames clear the limit without depending on rounding.
        scene.Host.Step(14);
        Assert.False(scene.LineFade.isActive);
        scene.Host.Step(2);
        Assert.True(scene.LineFade.isActive);
        Assert.True(scene.Arrows.GetBool(TutorialLevel.PauseParameter));
        // Waits from frame 17 up to frame 87 at most, about 2.9 seconds, which leaves some room
        // after the 2.5 seconds expected.
        scene.Host.StepUntil(() => !scene.Arrows.GetBool(TutorialLevel.PauseParameter), 70, "the hint to play");
        // The scene never assigns hideSquare, so the level has to find this child of the arrows by
        // itself.
        Assert.Equal(scene.World.Find("Arrows/HideSquare"), scene.Level.hideSquare);
    }

    [Fact]
    public void A_step_made_pauses_the_hint_a_drag_back_to_the_same_step_does_not_and_five_idle_seconds_play_it_again()
    {
        var scene = new Scene("EN");
        // 81 frames, about 2.7 seconds, are enough for the first hint to be playing.
        scene.Host.Step(80);
        Assert.False(scene.Arrows.GetBool(TutorialLevel.PauseParameter));

        // 0.3 of a step is nearest to the step it began on, so no step is made and the hint goes
        // on.
        scene.Swipe(0.3f);
        Assert.False(scene.Arrows.GetBool(TutorialLevel.PauseParameter), "the drag ended on the same step");

        scene.Swipe(1.2f);
        Assert.True(scene.Arrows.GetBool(TutorialLevel.PauseParameter));
        // The timer was reset when the step was made, so it may hold one frame's time at most.
        Assert.InRange(scene.Level.noProgressTimer, 0f, Step);
        var idle = scene.Host.StepUntil(() => !scene.Arrows.GetBool(TutorialLevel.PauseParameter), 200, "the hint to play again");
        // Five seconds are about 150 frames; the range accepts roughly three either way.
        Assert.InRange(idle * Step, 4.9f, 5.1f);
    }

    [Fact]
    public void Let_go_on_the_last_step_the_tutorial_ends_and_a_second_later_the_text_plays_its_end()
    {
        var scene = new Scene("EN");
        // Lets the half second pass after which the line is switched on, so that it can be
        // dragged.
        scene.Host.Step(20);
        // From 4.8 a swipe of 0.1 reaches 4.9, whose nearest step is 5, the last one. The ending
        // thus follows from letting go and not from dragging the whole way.
        scene.Line.progress = scene.Line.nearestPoint = 4.8f;

        scene.Swipe(0.1f);

        Assert.True(scene.Level.endReached);
        Assert.False(scene.LineFade.isActive);
        Assert.True(scene.Arrows.GetBool(TutorialLevel.PauseParameter));
        Assert.False(scene.LevelTextAnimator.GetBool(TutorialLevel.EndReachedParameter));
        // The second's delay is about 30 frames, so the limit of 40 fails the test if the closing
        // text comes much too late.
        scene.Host.StepUntil(() => scene.LevelTextAnimator.GetBool(TutorialLevel.EndReachedParameter), 40, "the closing text");
        Assert.Equal(1f, scene.LevelTextAnimator.Speed);
        Assert.False(scene.World.Find(TutorialLevel.LevelTextName)!.GetComponent<TextAnimation>()!.Enabled);
    }

    [Fact]
    public void Escape_fades_to_black_and_then_returns_to_the_title()
    {
        var scene = new Scene("EN");
        var fade = scene.World.MainCameraObject!.GetComponent<levelFadeIn>()!;

        scene.Host.PressKey(GameKey.Escape);
        scene.Host.Step();

        Assert.True(fade.isActive);
        // Escape starts the fade but must not load yet; the load flag may rise only behind a full
        // cover, as the alpha read at the end confirms.
        Assert.False(scene.Level.loadScane);
        scene.Host.StepUntil(() => scene.Level.loadScane, 60, "the title to load");
        Assert.Equal(1f, scene.Level.fadeSquareRenderer!.Material.Color.A);
    }
}
