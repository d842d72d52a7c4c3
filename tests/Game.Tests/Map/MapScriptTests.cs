/*
 * Builds small worlds around one map script at a time, stores the integer keys it reads and checks
 * what it does to buttons, paths and fades. References between objects are set inside the build
 * callback, since the scripts use them as they start, and many checks follow directly on the build
 * without a further step. Some tests then change the keys and step on, to see whether a running
 * script follows. A few scripts that depend on time or a tap, not on keys, are driven through
 * frames or the pointer.
 */
using Engine;
using Game.Map;
using Game.Tests.Shell;
using Game.Tests.Visibility;
using Game.Visibility;

namespace Game.Tests.Map;

/// <summary>The small set-up scripts of the maps, each from the keys it reads.</summary>
public class MapScriptTests
{
    /// <summary>
    /// Carries the host along with the parts to check, so a test can store new keys and step the
    /// same world again.
    /// </summary>
    private sealed record HandGate(HeadlessHost Host, loadLevelButton Button, FadeSequence HandPath, FadeAndColliderSwitch UniversePath, SceneObject Solved);

    /// <summary>
    /// Builds the same objects for either map script, so a difference in the outcome comes from the
    /// script or the keys. The caller may check the result at once, as the scripts have already
    /// started when this returns.
    /// </summary>
    private static HandGate MakeHandGate(bool gateMap, int hand, int puzzle, int gate)
    {
        loadLevelButton button = null!;
        FadeSequence handPath = null!;
        FadeAndColliderSwitch universe = null!;
        SceneObject solved = null!;
        var host = ShellWorld.Make(world =>
        {
            var wrap = world.CreateObject("HandGateWrap");
            button = wrap.AddComponent<loadLevelButton>();
            solved = world.CreateObject("Solved", wrap);
            button.endState = solved;
            var hp = world.CreateObject("HandPath");
            handPath = hp.AddComponent<FadeSequence>();
            handPath.fadeObjects.Add(world.Sprite("HandDot", 0f));
            var up = world.CreateObject("UniversePath");
            universe = up.AddComponent<FadeAndColliderSwitch>();
            universe.fadeObjects.Add(world.Sprite("UniverseDot", 0f));
            // Starts inactive, so the blinking seen later has to come from the map script.
            universe.isActive = false;
            var script = world.CreateObject("MapScript");
            if (gateMap)
            {
                var g = script.AddComponent<GateMap>();
                (g.HandGateWrap, g.handPath, g.universePath) = (wrap, hp, up);
            }
            else
            {
                var m = script.AddComponent<MapGlobal>();
                (m.HandGateWrap, m.handPath, m.universePath) = (wrap, hp, up);
            }
        }, prefs =>
        {
            prefs.SetInt("HandCompleted", hand);
            prefs.SetInt("PuzzleCompleted", puzzle);
            prefs.SetInt("GateCompleted", gate);
        });
        return new HandGate(host, button, handPath, universe, solved);
    }

    /// <summary>
    /// A gate key above 0 gives solved with the second end, whatever the others hold. Without it
    /// the medallion is solved only while the hand key is set and the puzzle key is not: 1, 0, 0 is
    /// solved, but 1, 1, 0 is open again. The puzzle key alone swaps the paths, hiding the hand
    /// path and making the universe path blink. The last row shows that a gate value of 2 counts
    /// like 1.
    /// </summary>
    public static TheoryData<bool, int, int, int, bool, bool, bool, bool> HandGateStates => new()
    {
        // gate map, hand, puzzle, gate keys -> solved, second end, hand path shown, universe path blinks
        { true, 0, 0, 0, false, false, true, false },
        { true, 1, 0, 0, true, false, true, false },
        { true, 1, 1, 0, false, false, false, true },
        { true, 1, 1, 1, true, true, false, true },
        { true, 0, 0, 1, true, true, true, false },
        { false, 1, 0, 0, true, false, true, false },
        { false, 1, 1, 0, false, false, false, true },
        { false, 1, 1, 2, true, true, false, true },
    };

    [Theory]
    [MemberData(nameof(HandGateStates))]
    public void The_hand_gate_medallion_follows_the_hand_puzzle_and_gate_keys(bool gateMap, int hand, int puzzle, int gate,
        bool solved, bool secondEnd, bool handPathShown, bool universeBlinks)
    {
        var s = MakeHandGate(gateMap, hand, puzzle, gate);
        Assert.Equal((solved, secondEnd), (s.Button.levelCompleted, s.Button.secondEndCompleted));
        Assert.Equal(handPathShown, s.HandPath.isActive);
        Assert.Equal(universeBlinks, s.UniversePath.blink);
        // The two scripts blink with different settings, 0.5 and 2 against 0.4 and 2.4, which are
        // compared only where there is a blink.
        if (universeBlinks)
            Assert.Equal(gateMap ? (0.5f, 2f) : (0.4f, 2.4f), (s.UniversePath.minAlpha, s.UniversePath.speed));
        // Only the gate map shows the state objects; on the other map only the button's loading follows.
        Assert.Equal(gateMap ? solved : false, s.Solved.ActiveSelf);
    }

    [Fact]
    public void The_other_map_keeps_the_medallion_in_step_with_keys_stored_while_it_runs()
    {
        var s = MakeHandGate(gateMap: false, 1, 0, 0);
        Assert.True(s.Button.levelCompleted);
        // This moves the keys from 1, 0, 0 to 1, 1, 0 without a reload, so after one frame the
        // medallion must be unsolved again and the universe path blinking.
        s.Host.Preferences.SetInt("PuzzleCompleted", 1);
        s.Host.Step();
        Assert.False(s.Button.levelCompleted);
        Assert.True(s.UniversePath.blink);
    }

    /// <summary>
    /// Both keys must be non-zero, and 3 counts as set: 1 and 3 open the medallion, 0 and 3 do not.
    /// A levelsUnlocked of 1 opens it with neither key.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 3, 0, false)]
    [InlineData(1, 3, 0, true)]
    [InlineData(0, 0, 1, true)]
    public void The_brain_medallion_opens_only_when_both_keys_are_set_or_levels_are_unlocked(int first, int second, int unlocked, bool shown)
    {
        FadeAndColliderSwitch fade = null!;
        var host = ShellWorld.Make(world =>
        {
            fade = ShellWorld.Box(world, "GlassesButton");
            var brain = world.CreateObject("Brain").AddComponent<BrainLevelMap>();
            (brain.firstKeyName, brain.secondKeyName, brain.unlockLevelFader) = ("IdeaCompleted", "TreeCompleted", fade);
        }, prefs =>
        {
            prefs.SetInt("IdeaCompleted", first);
            prefs.SetInt("TreeCompleted", second);
            prefs.SetInt("levelsUnlocked", unlocked);
        });
        Assert.Equal(shown, fade.isActive);
        // Unlocking is switched off before both keys are set, so a medallion that was closed can
        // open only through its keys, and has to do so while the map is running.
        host.Preferences.SetInt("levelsUnlocked", 0);
        host.Preferences.SetInt("IdeaCompleted", 1);
        host.Preferences.SetInt("TreeCompleted", 1);
        host.Step();
        Assert.True(fade.isActive);
    }

    /// <summary>
    /// The switch decides only when both endings are completed: 1 picks the spirals and 0 the
    /// waves, which is the second end. With a single ending completed that one shows whatever the
    /// switch says, so 1, 0, 1 still gives the waves. With neither, the medallion is unsolved.
    /// </summary>
    [Theory]
    // switch, spirals, waves -> solved, second end
    [InlineData(1, 1, 0, true, false)]
    [InlineData(0, 0, 1, true, true)]
    [InlineData(0, 1, 0, true, false)]
    [InlineData(1, 0, 1, true, true)]
    [InlineData(1, 1, 1, true, false)]
    [InlineData(0, 1, 1, true, true)]
    [InlineData(0, 0, 0, false, false)]
    public void The_spirals_medallion_shows_the_ending_reached_last(int switchValue, int spirals, int waves, bool solved, bool secondEnd)
    {
        loadLevelButton button = null!;
        SceneObject first = null!, second = null!;
        ShellWorld.Make(world =>
        {
            var o = world.CreateObject("SpiralsButton");
            button = o.AddComponent<loadLevelButton>();
            (first, second) = (world.CreateObject("Spirals", o), world.CreateObject("Waves", o));
            (button.endState, button.secondEndState) = (first, second);
            o.AddComponent<SpiralsLevelMapSwitch>();
        }, prefs =>
        {
            prefs.SetInt("SpiralsLevelMapSwitch", switchValue);
            prefs.SetInt("SpiralsCompleted", spirals);
            prefs.SetInt("WavesCompleted", waves);
        });
        Assert.Equal((solved, secondEnd), (button.levelCompleted, button.secondEndCompleted));
        // At most one of the two state objects is active, and neither is while the medallion is
        // unsolved.
        Assert.Equal((solved && !secondEnd, solved && secondEnd), (first.ActiveSelf, second.ActiveSelf));
    }

    /// <summary>
    /// The last bird needs the value to be exactly 1; the row with 2 guards against treating any
    /// non-zero value as the end.
    /// </summary>
    [Theory]
    [InlineData(0, "FirstBird")]
    [InlineData(1, "LastBird")]
    [InlineData(2, "FirstBird")]
    public void Only_one_bird_shows_at_the_park_entry_and_the_menu_button_fades_in(int endReached, string shown)
    {
        SceneObject first = null!, last = null!;
        FadeAndColliderSwitch openButton = null!;
        ShellWorld.Make(world =>
        {
            (first, last) = (world.CreateObject("FirstBird"), world.CreateObject("LastBird"));
            var menu = world.CreateObject("MenuController");
            openButton = ShellWorld.Box(world, "OpenButton", world.CreateObject("MenuButton", menu));
            var pair = world.CreateObject("Birds").AddComponent<BirdLevelsOnMap>();
            (pair.firstBird, pair.lastBird) = (first, last);
        }, prefs => prefs.SetInt("EndReached", endReached));
        Assert.Equal((shown == "FirstBird", shown == "LastBird"), (first.ActiveSelf, last.ActiveSelf));
        Assert.True(openButton.isActive);
    }

    [Fact]
    public void The_review_flags_are_recorded_once_while_the_screen_is_covered_the_park_only_after_the_end()
    {
        // Both maps share one host, so the preferences carry over from one load to the next while
        // the objects are built anew.
        var host = new HeadlessHost(new CodeSceneSource()
            .Scene("CityMap", w => ReviewMap(w, city: true))
            .Scene("ParkMap", w => ReviewMap(w, city: false)));
        host.LoadScene("ParkMap");
        // These 40 frames give the park time to write its key wrongly before the end is reached;
        // its absence is checked after the city has loaded.
        host.Step(40);
        host.LoadScene("CityMap");
        host.Step();
        Assert.Equal(1, host.Preferences.GetInt("CityMapReviewRequested"));
        Assert.False(host.Preferences.HasKey("ParkMapReviewRequested"));

        host.Preferences.SetInt("EndReached", 1);
        host.LoadScene("ParkMap");
        host.Step();
        Assert.Equal(1, host.Preferences.GetInt("ParkMapReviewRequested"));
        var review = host.World.FindFirst<MapReviewRequest>()!;
        // The component remembers the request in a field of its own, besides the stored key.
        Assert.True(review.parkMapReviewRequested);
        // With the key gone and the cover's fade set going again, that remembered field is what
        // must keep the key from being written a second time.
        host.Preferences.DeleteKey("ParkMapReviewRequested");
        host.World.MainCameraObject!.GetComponent<levelFadeIn>()!.isActive = true;
        host.Step(40);
        Assert.False(host.Preferences.HasKey("ParkMapReviewRequested"));
    }

    /// <summary>
    /// The smallest scene the request needs: a main camera whose black cover carries the fade, and
    /// a component marked as belonging to exactly one of the two maps.
    /// </summary>
    private static void ReviewMap(GameWorld world, bool city)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>().IsMain = true;
        var square = world.CreateObject("FadeSquare", camera);
        square.AddComponent<SpriteRenderer>().Material.Color = Color.Black;
        camera.AddComponent<levelFadeIn>().fadeSquare = square;
        var review = world.CreateObject("Review").AddComponent<MapReviewRequest>();
        (review.cityMap, review.parkMap) = (city, !city);
    }

    /// <summary>
    /// Only the value 1 dims the button; 0 and 2 both leave the lowest alpha at 0 and the blink
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(0, 0f, false)]
    [InlineData(2, 0f, false)]
    public void A_dimmed_button_rests_at_half_alpha_and_blinks_only_while_its_key_is_1(int key, float alpha, bool blinks)
    {
        FadeAndColliderSwitch fade = null!;
        AlphaControl part = null!;
        BlinkPathOnClick blink = null!;
        ShellWorld.Make(world =>
        {
            fade = ShellWorld.Box(world, "UpPath");
            var dot = world.Sprite("Dot", 0f);
            part = dot.AddComponent<AlphaControl>();
            fade.fadeObjects.Add(dot);
            blink = fade.SceneObject.AddComponent<BlinkPathOnClick>();
            fade.SceneObject.AddComponent<DimedMapButton>().key = "GlassesCompleted";
        }, prefs => prefs.SetInt("GlassesCompleted", key));
        // The lower bound and the part's actual alpha are compared separately, because raising the
        // bound to 0.5 would not by itself prove that the part was drawn at it.
        Assert.Equal((alpha, alpha, blinks), (fade.minAlpha, part.renderAlpha, blink.Enabled));
    }

    [Fact]
    public void A_late_animation_starts_after_its_delay_and_with_repeat_counts_the_delay_again()
    {
        Animator animator = null!;
        MapSynapseAnimStart late = null!;
        var host = ShellWorld.Make(world =>
        {
            var o = world.CreateObject("Synapse");
            animator = o.AddComponent<Animator>();
            late = o.AddComponent<MapSynapseAnimStart>();
            (late.startDelay, late.useTimer, late.repeat, late.startPoint) = (1f, true, true, 0.25f);
        });
        // The script must hold the animator back from the start, or the wait below would end at
        // once.
        Assert.False(animator.Enabled);
        host.StepUntil(() => animator.Enabled, 40, "the animation to start");
        // The one-second delay comes to about 30 frames, and the range leaves a little room for
        // the frame in which the timer crosses it.
        Assert.InRange(host.Frames, 30, 32);
        Assert.True(late.useTimer);
        // A timer back at 0 with useTimer still set means that repeat has begun a new count;
        // without the reset the delay would not be waited for again.
        Assert.Equal(0f, late.timer);
    }

    [Fact]
    public void The_city_map_makes_an_empty_object_for_the_path_being_revealed()
    {
        CityMapGlobal city = null!;
        ShellWorld.Make(world => city = world.CreateObject("City").AddComponent<CityMapGlobal>());
        // The build assigns no path, so the object found here must have been made by the script.
        Assert.NotNull(city.currentPath);
        Assert.Empty(city.currentPath!.Children);
    }

    /// <summary>
    /// The button is given no reference to the book and has to find it in the world. The recorded
    /// list must equal a single 0, so a second jump or another page fails.
    /// </summary>
    [Fact]
    public void Starting_the_last_bird_from_the_park_opens_the_story_book_on_its_first_page()
    {
        RecordingStoryBook book = null!;
        SceneObject button = null!;
        var host = ShellWorld.Make(world =>
        {
            book = world.CreateObject("HiddenStory").AddComponent<RecordingStoryBook>();
            button = world.CreateObject("LastBirdButton");
            // The tap reaches the button through this collider.
            button.AddComponent<CircleCollider2D>().Radius = 1f;
            button.AddComponent<LastBirdButtonOnMap>();
        });
        host.Pointer.Tap(button);
        Assert.Equal([0], book.Pages);
    }

    /// <summary>
    /// Both paths drive the same fade, but only DownCompleted is stored. Building them in either
    /// order catches a closed path that starts last and shuts what the open one has just opened.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_reached_by_two_paths_opens_when_either_is_open_whichever_starts_last(bool openPathFirst)
    {
        FadeAndColliderSwitch next = null!;
        ShellWorld.Make(world =>
        {
            next = ShellWorld.Box(world, "NextButton");
            foreach (var key in openPathFirst ? new[] { "DownCompleted", "UpCompleted" } : ["UpCompleted", "DownCompleted"])
            {
                var path = world.CreateObject(key + "Path").AddComponent<PathBehaviour>();
                (path.key, path.unlockLevelFader) = (key, next);
            }
        }, prefs => prefs.SetInt("DownCompleted", 1));
        Assert.True(next.isActive);
    }
}

/// <summary>A story book that records the pages it is told to jump to.</summary>
public sealed class RecordingStoryBook : Behaviour, Game.Core.IStoryBook
{
    /// <summary>
    /// Holds the page indexes in call order, repeats included, so a test can check how often the
    /// book was moved as well as where to.
    /// </summary>
    public List<int> Pages { get; } = [];

    public bool isOpen { get; set; }

    /// <summary>
    /// Null tells callers that this book has no tutorial fade to work with.
    /// </summary>
    public Game.Core.IFade? TutorialFade => null;

    public void InstantMove(int pageIndex) => Pages.Add(pageIndex);

    /// <summary>
    /// Empty, like the methods below, because the interface demands it; such calls leave no trace
    /// in Pages.
    /// </summary>
    public void moveOut(bool move) { }

    public void ShowStory() { }

    public void CheckPagesAndRefresh() { }

    public void RefreshUnreadCounterAndSave() { }

    public void ResetStory() { }
}
