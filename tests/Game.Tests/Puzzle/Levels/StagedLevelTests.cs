/*
 * Tests of levels that unfold in stages, where a script watches goal values or the level's sum and
 * switches dials, fades, sounds and animators at set points. Goals are mostly disabled behaviours
 * with a fixed localLevelProgress, so a test decides the exact value a script reads. Each nested
 * class builds one level's scene and offers a step that writes values and runs the host. Several
 * tests check a value just below or at a limit, because the stages start at exact sums.
 */
using Engine;
using Game.Puzzle;
using Game.Puzzle.Levels;
using Game.Story;
using Game.Visibility;

namespace Game.Tests.Puzzle.Levels;

public class StagedLevelTests
{
    /// <summary>A behaviour on a new object, switched off so its own tick leaves the values a test writes.</summary>
    private static T Still<T>(GameWorld w, string name) where T : Behaviour, new()
    {
        var b = w.CreateObject(name).AddComponent<T>();
        b.Enabled = false;
        return b;
    }

    /// <summary>
    /// The value stays as given because the item is switched off, so it can stand for a goal that
    /// is solved, half solved or untouched.
    /// </summary>
    private static swipeObjectAnimation Goal(GameWorld w, string name, float value)
    {
        var g = Still<swipeObjectAnimation>(w, name);
        g.localLevelProgress = value;
        return g;
    }

    /// <summary>
    /// One item at 0.99 is enough to keep the ordinary clip: the items must each be at 1, and being
    /// nearly there does not count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 1f }, "YellowFinal")]
    [InlineData(new[] { 1f, 1f, 0.99f }, "Yellow")]
    [InlineData(new[] { 0f, 0f, 0f }, "Yellow")]
    public void The_clock_dial_shows_its_final_clip_only_with_every_item_at_its_goal(float[] goals, string clip)
    {
        var host = new HeadlessHost();
        CircularAnimation dial = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Yellow");
            dial = o.AddComponent<CircularAnimation>();
            var script = o.AddComponent<clockYellow>();
            script.progressItems = [.. goals.Select((g, i) => Goal(host.World, $"Item{i}", g))];
        });
        host.Step(2);
        Assert.Equal(clip, dial.clipName);
    }

    /// <summary>
    /// The clock level with three unsolved goals and a dial that is not yet among them; the level
    /// script adds the dial during play.
    /// </summary>
    private sealed class Clock
    {
        public LevelFixture Level = null!;
        public CircularAnimation Yellow = null!;
        public AlphaControl Figure = null!;

        public static Clock Create()
        {
            var c = new Clock();
            c.Level = LevelFixture.Create([], l =>
            {
                // Three goals at 0 keep the sum low and make the count easy to read: 3 without the
                // dial, 4 with it.
                for (var i = 0; i < 3; i++) l.Progress.progressObjects.Add(Goal(l.World, $"Goal{i}", 0f).SceneObject);
                c.Yellow = Still<CircularAnimation>(l.World, "Yellow");
                c.Figure = l.World.CreateObject("Figure").AddComponent<AlphaControl>();
                var script = l.CameraObject.AddComponent<ClockLevel>();
                script.yellow = c.Yellow.SceneObject;
                script.hiddenFigures = [c.Figure.SceneObject];
            });
            return c;
        }

        /// <summary>
        /// Progress and goal value are written separately, which works because the dial is switched
        /// off and does not work out one from the other.
        /// </summary>
        public void YellowAt(float progress, float goal)
        {
            Yellow.animationProgress = progress;
            Yellow.localLevelProgress = goal;
            Level.Host.Step();
        }
    }

    /// <summary>
    /// Both ends of the range belong to it: 0.25 and 0.75 join, while 0.24 and 0.76 do not.
    /// </summary>
    [Theory]
    [InlineData(0.24f, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, true)]
    [InlineData(0.75f, true)]
    [InlineData(0.76f, false)]
    public void The_clock_dial_joins_the_goals_within_its_middle_half(float progress, bool joins)
    {
        var c = Clock.Create();
        c.YellowAt(progress, 0.3f);
        Assert.Equal(joins ? 4 : 3, c.Level.Progress.progressObjects.Count);
    }

    [Fact]
    public void The_clock_dial_joins_once_and_the_figures_stop_following_it_then()
    {
        var c = Clock.Create();
        // Outside the middle half the figure's alpha is one minus the dial's goal value: 1 − 0.25
        // = 0.75.
        c.YellowAt(0.1f, 0.25f);
        Assert.Equal(0.75f, c.Figure.relativeAlpha, 4);
        // The dial joins here, and the figure still follows in this same tick: 1 − 0.5 = 0.5. The
        // later goal values 0.9 and 1 must no longer change it.
        c.YellowAt(0.5f, 0.5f);
        c.YellowAt(0.9f, 0.9f);
        // Back inside the range a second time, where a script without a memory of the first join
        // would add the dial again.
        c.YellowAt(0.5f, 1f);
        Assert.Single(c.Level.Progress.progressObjects, o => o == c.Yellow.SceneObject);
        Assert.Equal(4, c.Level.Progress.progressObjects.Count);
        Assert.Equal(0.5f, c.Figure.relativeAlpha, 4);
    }

    /// <summary>
    /// The fountain with all its conditions met: green and yellow at 1, both bridges at 0.5 and the
    /// red dial at 0.6. A test then breaks one of them.
    /// </summary>
    private sealed class Fountain
    {
        public HeadlessHost Host = new();
        public swipeObjectAnimation Green = null!, FirstBridge = null!, SecondBridge = null!;
        public CircularAnimation Yellow = null!, Red = null!;
        public AlphaControl Final = null!, Hidden = null!;
        public HidenParts Parts = null!;

        public static Fountain Create()
        {
            var f = new Fountain();
            var w = f.Host.World;
            w.Build(() =>
            {
                f.Green = Goal(w, "Green", 1f);
                f.FirstBridge = Goal(w, "BridgeA", 0.5f);
                f.SecondBridge = Goal(w, "BridgeB", 0.5f);
                f.Yellow = Still<CircularAnimation>(w, "Yellow");
                f.Yellow.localLevelProgress = 1f;
                f.Final = w.CreateObject("Final").AddComponent<AlphaControl>();
                f.Hidden = w.CreateObject("Hidden").AddComponent<AlphaControl>();
                f.Parts = w.CreateObject("Parts").AddComponent<HidenParts>();
                var red = w.CreateObject("Red");
                f.Red = red.AddComponent<CircularAnimation>();
                // Switched off so that its goal value stays at 0.6, a number that tells following
                // apart from the alphas of 0 and 1.
                f.Red.Enabled = false;
                f.Red.localLevelProgress = 0.6f;
                var script = red.AddComponent<FountainRedFinal>();
                script.finalItems = [f.Final];
                script.itemsToHide = [f.Hidden];
                script.greenItem = f.Green;
                script.yellowScript = f.Yellow;
                script.firstBridgeItem = f.FirstBridge.SceneObject;
                script.secondBridgeItem = f.SecondBridge.SceneObject;
                script.scriptToDisable = f.Parts;
            });
            // The conditions hold during these ticks, so a test that breaks one changes a scene
            // where the final picture was already following.
            f.Host.Step(2);
            return f;
        }
    }

    /// <summary>
    /// The empty string breaks nothing; each other case spoils a single condition.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("green")]
    [InlineData("yellow")]
    [InlineData("first bridge")]
    [InlineData("second bridge")]
    [InlineData("red")]
    public void The_fountain_final_follows_the_red_dial_only_while_the_other_four_hold(string broken)
    {
        var f = Fountain.Create();
        switch (broken)
        {
            case "green": f.Green.localLevelProgress = 0.99f; break;
            case "yellow": f.Yellow.localLevelProgress = 0.5f; break;
            case "first bridge": f.FirstBridge.localLevelProgress = 0f; break;
            case "second bridge": f.SecondBridge.localLevelProgress = 0f; break;
            case "red": f.Red.localLevelProgress = 0f; break;
        }
        // Clears what the earlier ticks wrote. If the script does not follow, these values stay;
        // if it does, they become 0.6 and 1 − 0.6 = 0.4.
        f.Final.renderAlpha = 0f;
        f.Hidden.renderAlpha = 1f;
        f.Host.Step();
        var follows = broken == "";
        Assert.Equal(follows ? 0.6f : 0f, f.Final.renderAlpha, 4);
        Assert.Equal(follows ? 0.4f : 1f, f.Hidden.renderAlpha, 4);
        // This is the check that counts for the red case: following a red dial at 0 would also
        // give alphas of 0 and 1, so only the hidden parts' script tells the two apart.
        Assert.Equal(!follows, f.Parts.Enabled);
    }

    /// <summary>
    /// The change comes above 4 and not at it: 4 keeps the first script on, and 4.01 swaps the two.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(4.01f, false)]
    public void The_fountain_hands_its_hidden_parts_to_the_final_ones_past_four(float sum, bool first)
    {
        HidenParts before = null!, after = null!;
        var level = LevelFixture.Create([], l =>
        {
            before = l.World.CreateObject("Before").AddComponent<HidenParts>();
            after = l.World.CreateObject("After").AddComponent<HidenParts>();
            var script = l.CameraObject.AddComponent<FountainYellowFinal>();
            script.hidenScript = before;
            script.hidenFinalScript = after;
        });
        // A tick at a sum of 0 comes first, so the swap is seen as a change during play.
        level.Host.Step();
        level.Progress.progressOffset = sum;
        level.Host.Step(2);
        Assert.Equal(first, before.Enabled);
        Assert.Equal(!first, after.Enabled);
    }

    [Fact]
    public void The_idea_brings_two_stacks_at_one_and_hands_the_fades_to_the_camera_at_two()
    {
        FadeAndColliderSwitch yellow = null!, red = null!, cyan = null!, camera = null!;
        var level = LevelFixture.Create([], l =>
        {
            FadeAndColliderSwitch Stack(string name, bool on, out SceneObject o)
            {
                o = l.World.CreateObject(name);
                var fade = o.AddComponent<FadeAndColliderSwitch>();
                fade.isActive = on;
                return fade;
            }
            red = Stack("Red", true, out var redObject);
            yellow = Stack("Yellow", false, out var yellowObject);
            cyan = Stack("Cyan", false, out var cyanObject);
            camera = l.CameraObject.AddComponent<FadeAndColliderSwitch>();
            // Off from the start, so that finding it on at the end shows the level's hand-over.
            camera.Enabled = false;
            var idea = l.CameraObject.AddComponent<IdeaLevel>();
            idea.redStack = redObject;
            idea.yellowStack = yellowObject;
            idea.cyanStack = cyanObject;
        });
        level.Host.Step();
        // Just under the first stage, where nothing new may appear.
        level.Progress.progressOffset = 0.99f;
        level.Host.Step(2);
        Assert.False(cyan.isActive);
        level.Progress.progressOffset = 1f;
        level.Host.Step(2);
        // The first stage sets the stacks' isActive flags and leaves the fade components alone.
        Assert.True(cyan.isActive && yellow.isActive);
        Assert.True(red.Enabled && !camera.Enabled);
        level.Progress.progressOffset = 2f;
        level.Host.Step(2);
        // The second stage works on the components themselves: the three stacks' fades stop
        // running and the camera's takes over.
        Assert.False(red.Enabled || yellow.Enabled || cyan.Enabled);
        Assert.True(camera.Enabled);
    }

    /// <summary>
    /// Four trees, each a goal with its own fade over two objects. The level script switches the
    /// fades on in turn and later rearranges the goals, the dial's links and the sounds.
    /// </summary>
    private sealed class Tree
    {
        public LevelFixture Level = null!;
        public TreeLevel Script = null!;
        public FadeAndColliderSwitch Green = null!, Yellow = null!, Cyan = null!, Red = null!;
        public swipeObjectAnimation GreenGoal = null!, YellowGoal = null!, CyanGoal = null!, RedGoal = null!;
        public SceneObject GreenPart = null!, YellowPart = null!, CyanPart = null!, RedPart = null!;
        public AlphaControl YellowCircle = null!;
        public CircularObjectController CyanDial = null!;
        public AudioSource GreenSound = null!, CyanSound = null!;

        /// <summary>
        /// Builds the scene with the green tree showing and the other three hidden, then runs one
        /// tick.
        /// </summary>
        public static Tree Create()
        {
            var t = new Tree();
            t.Level = LevelFixture.Create([], l =>
            {
                var w = l.World;
                (FadeAndColliderSwitch, swipeObjectAnimation, SceneObject) Make(string name, bool on)
                {
                    var goal = Goal(w, name, 0f);
                    var part = w.CreateObject(name + "Part", goal.SceneObject);
                    part.AddComponent<AlphaControl>();
                    var other = w.CreateObject(name + "Rest", goal.SceneObject);
                    other.AddComponent<AlphaControl>();
                    var fade = goal.SceneObject.AddComponent<FadeAndColliderSwitch>();
                    // The fade starts with both objects. The level later takes the part out, so
                    // that it stays visible while the rest fades, and the second object shows that
                    // the list is not simply emptied.
                    fade.fadeObjects = [part, other];
                    fade.isActive = on;
                    l.Progress.progressObjects.Add(goal.SceneObject);
                    return (fade, goal, part);
                }
                (t.Green, t.GreenGoal, t.GreenPart) = Make("Green", true);
                (t.Yellow, t.YellowGoal, t.YellowPart) = Make("Yellow", false);
                (t.Cyan, t.CyanGoal, t.CyanPart) = Make("Cyan", false);
                (t.Red, t.RedGoal, t.RedPart) = Make("Red", false);
                // Not in the yellow tree's fade list, so its alpha changes only when a test writes
                // it.
                t.YellowCircle = w.CreateObject("YellowCircle", t.YellowGoal.SceneObject).AddComponent<AlphaControl>();
                t.CyanDial = t.CyanGoal.SceneObject.AddComponent<CircularObjectController>();
                t.CyanDial.Enabled = false;
                t.CyanDial.linkedObjects = [t.CyanGoal.SceneObject, t.GreenGoal.SceneObject];
                // The pattern shows which entry is removed later: without the first, [true, false]
                // is left, while losing the second would leave [false, false].
                t.CyanDial.reverseMove = [false, true, false];
                t.GreenSound = t.GreenGoal.SceneObject.AddComponent<AudioSource>();
                t.CyanSound = t.CyanGoal.SceneObject.AddComponent<AudioSource>();
                // Starts the opposite way to the green sound, so the switch at the third stage
                // shows in both.
                t.CyanSound.Mute = true;
                t.Script = l.CameraObject.AddComponent<TreeLevel>();
                t.Script.treeGreen = t.GreenGoal.SceneObject;
                t.Script.treeYellow = t.YellowGoal.SceneObject;
                t.Script.treeCyan = t.CyanGoal.SceneObject;
                t.Script.treeRed = t.RedGoal.SceneObject;
                t.Script.treeGreenPart = t.GreenPart;
                t.Script.treeYellowPart = t.YellowPart;
                t.Script.treeCyanPart = t.CyanPart;
                t.Script.treeRedPart = t.RedPart;
                t.Script.treeYellowCircle = t.YellowCircle.SceneObject;
            });
            t.Level.Host.Step();
            return t;
        }

        /// <summary>
        /// Writes a full goal value and runs two ticks, so the script can act on the new sum.
        /// </summary>
        public void Solve(swipeObjectAnimation goal)
        {
            goal.localLevelProgress = 1f;
            Level.Host.Step(2);
        }
    }

    [Fact]
    public void The_tree_grows_yellow_at_one_and_cyan_at_two_but_not_while_the_pointer_is_held()
    {
        var t = Tree.Create();
        t.Level.Host.Pointer.PressAt(new System.Numerics.Vector2(30f, 30f));
        // The sum reaches 1 while the pointer is down, and the stage has to wait; one tick after
        // the release is enough for it.
        t.Solve(t.GreenGoal);
        Assert.False(t.Yellow.isActive);
        t.Level.Host.Pointer.Release();
        t.Level.Host.Step();
        Assert.True(t.Yellow.isActive);
        Assert.False(t.Cyan.isActive);
        t.Solve(t.YellowGoal);
        Assert.True(t.Cyan.isActive);
        Assert.False(t.Red.isActive);
    }

    [Fact]
    public void At_three_the_first_trees_fade_keeping_their_parts_and_the_red_tree_waits_for_the_yellow_circle()
    {
        var t = Tree.Create();
        t.Solve(t.GreenGoal);
        t.Solve(t.YellowGoal);
        // A half-visible circle holds back the red tree, though the sum reaches 3 in the next
        // step.
        t.YellowCircle.relativeAlpha = 0.5f;
        t.Solve(t.CyanGoal);
        Assert.False(t.Green.isActive || t.Yellow.isActive);
        // A part taken off the list is no longer faded with its tree, which is how it stays in the
        // picture.
        Assert.DoesNotContain(t.GreenPart, t.Green.fadeObjects);
        Assert.DoesNotContain(t.YellowPart, t.Yellow.fadeObjects);
        Assert.Single(t.Green.fadeObjects);
        Assert.False(t.Red.isActive);
        // The goals are still untouched here, because their rearrangement comes together with the
        // red tree.
        Assert.Equal(4, t.Level.Progress.progressObjects.Count);

        t.YellowCircle.relativeAlpha = 0f;
        t.Level.Host.Step(2);
        Assert.True(t.Red.isActive);
        // The green and yellow goals leave the list and the offset of 2 takes their place, so the
        // sum stays 2 + 1 + 0 = 3 and the stage does not slip back.
        Assert.Equal(2f, t.Level.Progress.progressOffset);
        Assert.Equal([t.CyanGoal.SceneObject, t.RedGoal.SceneObject], t.Level.Progress.progressObjects);
        Assert.Equal(3f, t.Level.Progress.levelProgress);
        // The green tree is no longer linked to the cyan dial, so turning the dial cannot move a
        // tree that has faded.
        Assert.Equal([t.CyanGoal.SceneObject], t.CyanDial.linkedObjects);
        Assert.Equal([true, false], t.CyanDial.reverseMove);
        Assert.True(t.GreenSound.Mute);
        Assert.False(t.CyanSound.Mute);
    }

    [Fact]
    public void At_four_the_last_trees_fade_keeping_their_parts_and_the_tree_rests()
    {
        var t = Tree.Create();
        t.Solve(t.GreenGoal);
        t.Solve(t.YellowGoal);
        // The circle is already gone, so the red tree can come as soon as the sum is 3.
        t.YellowCircle.relativeAlpha = 0f;
        t.Solve(t.CyanGoal);
        t.Level.Host.Step();
        // A sum of 2 + 1 + 0.5 = 3.5 lies between the stages, and both late trees must stay.
        t.RedGoal.localLevelProgress = 0.5f;
        t.Level.Host.Step(2);
        Assert.True(t.Cyan.isActive && t.Red.isActive);
        t.Solve(t.RedGoal);
        Assert.False(t.Cyan.isActive || t.Red.isActive);
        Assert.DoesNotContain(t.CyanPart, t.Cyan.fadeObjects);
        Assert.DoesNotContain(t.RedPart, t.Red.fadeObjects);
        Assert.True(t.Script.skipUpdate);
        // Takes the sum from 4 down to 2, which would belong to an earlier stage; a script at rest
        // must not bring the yellow tree back.
        t.Level.Progress.progressOffset = 0f;
        t.Level.Host.Step(2);
        Assert.False(t.Yellow.isActive);
    }

    /// <summary>
    /// The universe level: a root animator with its flags, an atom, a particle group and the word
    /// that starts the particles. The script is given the root, the atom, the word and the two
    /// circles.
    /// </summary>
    private sealed class Universe
    {
        public LevelFixture Level = null!;
        public Animator Root = null!;
        public FadeAndColliderSwitch AtomFade = null!, CyanFade = null!;
        public AlphaControl YellowCircle = null!, CyanCircle = null!;
        public ParticlesWordMouseDetection Word = null!;
        public BoxCollider2D WordCollider = null!;
        public UniverseLevel Script = null!;

        public static Universe Create()
        {
            var u = new Universe();
            u.Level = LevelFixture.Create([], l =>
            {
                var w = l.World;
                var root = w.CreateObject("RootObject");
                u.Root = root.AddComponent<Animator>();
                u.Root.States.Add(new AnimatorState { Name = "Idle", Clip = LevelFixture.SlideClip("Idle") });
                // The animator needs these parameters to exist, and taking the names from the
                // level's constants keeps the two in step.
                foreach (var name in new[] { UniverseLevel.ParticlesStart, UniverseLevel.AtomEnded, UniverseLevel.YellowCyanStart })
                    u.Root.Parameters.Add(new AnimatorParameter { Name = name });
                var atom = w.CreateObject("Atom", root);
                u.AtomFade = atom.AddComponent<FadeAndColliderSwitch>();
                // The script gets no direct reference to PCyan, so its name and its place under
                // the root should stay as they are.
                var group = w.CreateObject("Particles", root);
                u.CyanFade = w.CreateObject("PCyan", group).AddComponent<FadeAndColliderSwitch>();
                u.YellowCircle = w.CreateObject("YellowCircle").AddComponent<AlphaControl>();
                u.CyanCircle = w.CreateObject("CyanCircle").AddComponent<AlphaControl>();
                var word = w.CreateObject("Word");
                u.WordCollider = word.AddComponent<BoxCollider2D>();
                u.Word = word.AddComponent<ParticlesWordMouseDetection>();
                u.Script = l.CameraObject.AddComponent<UniverseLevel>();
                u.Script.rootObject = root;
                u.Script.atom = atom;
                u.Script.particlesWord = word;
                u.Script.pYellowCircleAC = u.YellowCircle;
                u.Script.pCyanCircleAC = u.CyanCircle;
            });
            u.Level.Host.Step();
            return u;
        }

        /// <summary>
        /// No goals are listed, so the offset alone is the sum the level sees.
        /// </summary>
        public void Sum(float p)
        {
            Level.Progress.progressOffset = p;
            Level.Host.Step(2);
        }
    }

    [Fact]
    public void The_universe_ends_its_atom_at_three_and_plays_on_in_stages()
    {
        var u = Universe.Create();
        Assert.False(u.Root.Enabled);
        // Just under 3 the atom part is still on and the root animator stays off.
        u.Sum(2.99f);
        Assert.True(u.Script.atomLevelPart);
        Assert.False(u.Root.Enabled);
        u.Sum(3f);
        Assert.False(u.Script.atomLevelPart);
        // At 3 the root animator wakes with the atom marked as ended, the atom fades and both
        // circles become invisible.
        Assert.True(u.Root.Enabled && u.Root.GetBool(UniverseLevel.AtomEnded));
        Assert.False(u.AtomFade.isActive);
        Assert.Equal(0f, u.YellowCircle.renderAlpha);
        Assert.Equal(0f, u.CyanCircle.renderAlpha);
        Assert.False(u.Root.GetBool(UniverseLevel.ParticlesStart));
        // The particles wait for the word. A disabled collider counts as one signal to start; the
        // test below uses the other, a press.
        u.WordCollider.Enabled = false;
        u.Level.Host.Step();
        Assert.True(u.Root.GetBool(UniverseLevel.ParticlesStart));
        u.Sum(4f);
        Assert.True(u.Root.Enabled && u.Root.GetBool(UniverseLevel.YellowCyanStart));
        u.Sum(5f);
        // The animator runs from the atom's end through the stage at 4 and is switched off again
        // at 5, while the cyan fade goes on until 6.
        Assert.False(u.Root.Enabled);
        Assert.True(u.CyanFade.Enabled);
        u.Sum(6f);
        Assert.False(u.CyanFade.Enabled);
    }

    [Fact]
    public void Pressing_the_particles_word_starts_the_particles_only_after_the_atom()
    {
        var u = Universe.Create();
        // A press during the atom part must neither start the particles nor be remembered: the
        // flag is still off once the sum reaches 3 with the word released.
        u.Word.mouseDown = true;
        u.Level.Host.Step();
        Assert.False(u.Root.GetBool(UniverseLevel.ParticlesStart));
        u.Word.mouseDown = false;
        u.Sum(3f);
        Assert.False(u.Root.GetBool(UniverseLevel.ParticlesStart));
        u.Word.mouseDown = true;
        u.Level.Host.Step();
        Assert.True(u.Root.GetBool(UniverseLevel.ParticlesStart));
    }

    [Fact]
    public void The_universe_animator_follows_the_flag_an_animation_gives()
    {
        var host = new HeadlessHost();
        Animator animator = null!;
        UniverseglobalAnimator script = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("RootObject");
            animator = o.AddComponent<Animator>();
            script = o.AddComponent<UniverseglobalAnimator>();
        });
        host.Step();
        // The flag counts as on when it is above zero: 2 switches the animator on, while 0 and −1
        // switch it off.
        script.turnOnOffAnimator(0);
        Assert.False(animator.Enabled);
        script.turnOnOffAnimator(2);
        Assert.True(animator.Enabled);
        script.turnOnOffAnimator(-1);
        Assert.False(animator.Enabled);
    }
}
