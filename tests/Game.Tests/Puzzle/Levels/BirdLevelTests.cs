/*
 * Tests how the first level brings its four stacks one after another as the sum grows, and where
 * the language lesson and the flying birds fit in. Make builds the world with the chosen language
 * and lesson history, and Bird then moves the sum and reads which stacks are on. A stage waits for
 * fades to finish, so each change of the sum is followed by enough ticks for them. In English the
 * lesson is left out; in another language it holds back the second stack until it is dismissed,
 * unless it was seen before.
 */
using System.Numerics;
using Engine;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Shell;
using Game.Tests.Shell;
using Game.Tests.Visibility;
using Game.Text;
using Game.Visibility;

namespace Game.Tests.Puzzle.Levels;

/// <summary>
/// The first level's staging on a small world: the four stacks (each a fade over its own picture, the red
/// one a swipe stack), the lines of the first three (alpha controls), the menu with its open button, its
/// text area and the press-and-hold lesson (parked in a holder at x −17), and a progress sum whose offset
/// stands for the solved goals.
/// </summary>
public class BirdLevelTests
{
    private sealed record Bird(HeadlessHost Host, BirdLevel Level, LevelMainProgress Progress, SceneObject Lesson)
    {
        /// <summary>
        /// Reads the fade's target state, which changes as soon as the stack is switched and does
        /// not wait for the picture to finish fading.
        /// </summary>
        public bool On(string stack) => Host.World.Find(stack)!.GetComponent<FadeAndColliderSwitch>()!.isActive;

        /// <summary>
        /// Forty ticks give the fades, at a speed of 0.2, time to finish, so a stage that waits for
        /// a faded stack has been reached when this returns.
        /// </summary>
        public void At(float progress)
        {
            Progress.progressOffset = progress;
            Host.Step(40);
        }
    }

    /// <summary>
    /// Builds the level with the language and the lesson's history already stored, since the level
    /// chooses its path by them.
    /// </summary>
    private static Bird Make(string language, bool lessonSeen = false, Action<HeadlessHost>? prefs = null)
    {
        BirdLevel level = null!;
        LevelMainProgress progress = null!;
        SceneObject lesson = null!;
        var host = ShellWorld.Make(world =>
        {
            progress = world.MainCameraObject!.AddComponent<LevelMainProgress>();
            world.MainCameraObject!.AddComponent<LocalizationBehaviour>();
            level = world.MainCameraObject!.AddComponent<BirdLevel>();
            (level.yellowSwipeStack, level.greenSwipeStack, level.redSwipeStack, level.cyanSwipeStack) =
                (Stack(world, "Yellow", true), Stack(world, "Green", false), Stack(world, "Red", false), Stack(world, "Cyan", false));
            // The red stack alone gets a swipe behaviour, because its rotation is what starts the
            // birds.
            level.redSwipeStack!.AddComponent<SwipeStackNewBehaviour>();
            level.birdsFullAnim = world.CreateObject("Flight");
            level.birdsFullAnim.AddComponent<Animator>();
            (level.yellowline, level.greenline, level.redline) = (Line(world, "YellowLine"), Line(world, "GreenLine"), Line(world, "RedLine"));

            var menuObject = world.CreateObject("MenuController");
            var menu = menuObject.AddComponent<MenuBehaviour>();
            var openButton = ShellWorld.Box(world, "OpenButton", world.CreateObject("MenuButton", menuObject));
            // Starts open, so finding it closed later proves that the level closed it.
            openButton.isActive = true;
            menu.openButton = openButton.SceneObject;
            var area = world.CreateObject("LocalizationArea", menuObject);
            area.AddComponent<BoxCollider2D>();
            menu.localizationAreaScript = area.AddComponent<localizationArea>();
            var holder = world.CreateObject("LessonHolder", menuObject);
            // The lesson hangs under this holder, so its world position tells where it is: −17
            // while parked and 0 while shown.
            holder.Transform.LocalPosition = new Vector3(-17f, 0f, 0f);
            var box = ShellWorld.Box(world, "Lesson", holder);
            box.speed = 0.2f;
            lesson = box.SceneObject;
            menu.localizationTutorial = lesson.AddComponent<LocalizationTutorial>();
            var languageMenu = menuObject.AddComponent<LanguageMenu>();
            menu.languageMenu = languageMenu;
        }, p =>
        {
            p.SetString("language", language);
            // The key is left out for a player new to the lesson, so a test can also tell whether
            // the level wrote it.
            if (lessonSeen) p.SetInt("localizationTutorialDisplayed", 1);
        });
        prefs?.Invoke(host);
        return new Bird(host, level, progress, lesson);
    }

    private static SceneObject Stack(GameWorld world, string name, bool on)
    {
        var fade = ShellWorld.Box(world, name);
        fade.isActive = on;
        fade.speed = 0.2f;
        return fade.SceneObject;
    }

    // A line whose alpha follows its stack's picture: gone once the stack has faded out.
    private static SceneObject Line(GameWorld world, string name) => world.Sprite(name, 1f);

    [Fact]
    public void A_first_start_makes_the_park_the_players_map_and_keeps_the_menu_closed_until_the_level_was_solved()
    {
        var s = Make("EN");
        var prefs = s.Host.Preferences;
        Assert.Equal(("ParkMap", 1), (prefs.GetString("currentMap"), prefs.GetInt("ParkMapReached")));
        // Make left the button open and the text area's collider live, so both values here are the
        // level's doing.
        Assert.False(s.Host.World.Find("MenuController/MenuButton/OpenButton")!.GetComponent<FadeAndColliderSwitch>()!.isActive);
        Assert.False(s.Host.World.Find("MenuController/LocalizationArea")!.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void In_English_the_stacks_follow_one_another_as_the_progress_grows()
    {
        var s = Make("EN");
        Assert.Equal((true, false), (s.On("Yellow"), s.On("Green")));
        s.At(1f);
        Assert.Equal((false, true), (s.On("Yellow"), s.On("Green")));
        // Solving the first stack also makes the text area touchable again.
        Assert.True(s.Host.World.Find("MenuController/LocalizationArea")!.GetComponent<Collider2D>()!.Enabled);
        s.At(2f);
        Assert.Equal((false, true), (s.On("Green"), s.On("Red")));
        s.At(3f);
        Assert.Equal((false, true), (s.On("Red"), s.On("Cyan")));
        s.At(4f);
        Assert.False(s.On("Cyan"));
        // The English path must not mark the lesson as seen, or a later change of language would
        // skip it.
        Assert.False(s.Host.Preferences.HasKey("localizationTutorialDisplayed"));
    }

    [Fact]
    public void In_another_language_the_lesson_comes_between_the_first_and_the_second_stack_once()
    {
        var s = Make("FR");
        // The camera's localization behaviour is held off from the start and comes back on once
        // the lesson is over.
        Assert.False(s.Host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!.Enabled);
        s.At(1f);
        // The first stack is solved, yet green has to wait while the lesson has moved from −17 to
        // 0 and is showing.
        Assert.False(s.On("Green"));
        Assert.Equal(0f, s.Lesson.Transform.Position.X);
        Assert.True(s.Lesson.GetComponent<FadeAndColliderSwitch>()!.isActive);

        // The lesson closes itself when dismissed; once it has faded out the green stack comes.
        s.Lesson.GetComponent<FadeAndColliderSwitch>()!.isActive = false;
        s.Host.Step(40);
        Assert.True(s.On("Green"));
        Assert.Equal(-17f, s.Lesson.Transform.Position.X);
        Assert.True(s.Host.World.MainCameraObject!.GetComponent<LocalizationBehaviour>()!.Enabled);
        Assert.Equal(1, s.Host.Preferences.GetInt("localizationTutorialDisplayed"));

        // With the lesson already seen, green comes straight after the first stack and the lesson
        // stays parked.
        var again = Make("FR", lessonSeen: true);
        again.At(1f);
        Assert.True(again.On("Green"));
        Assert.Equal(-17f, again.Lesson.Transform.Position.X);
    }

    /// <summary>
    /// The cases lie on either side of half a degree: 0.4 leaves the animator stopped and 0.6 runs
    /// it at normal speed.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(0.6f, 1f)]
    public void The_birds_fly_once_the_red_stack_is_turned_by_more_than_half_a_degree(float degrees, float speed)
    {
        var s = Make("EN");
        var animator = s.Host.World.Find("Flight")!.GetComponent<Animator>()!;
        Assert.Equal(0f, animator.Speed);
        // The sum jumps from 0 straight to 2, and the red stack still comes on within the forty
        // ticks.
        s.At(2f);
        Assert.True(s.On("Red"));
        s.Level.redSwipeStack!.GetComponent<SwipeStackNewBehaviour>()!.mTotalRotation = degrees;
        s.Host.Pointer.PressAt(new Vector2(9f, 9f));
        s.Host.Step();
        Assert.Equal(speed, animator.Speed);
    }
}
