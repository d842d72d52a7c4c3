/*
 * Checks the black cover that hides a scene while it starts and while it is left. The scenes are
 * registered as code and loaded by name, and each scene with a cover begins with an inactive,
 * opaque square that the fade behaviour shows and clears. Setting isActive turns the fade round
 * and closes the cover again. Most tests count the frames until the alpha is exactly 0 or 1,
 * because a behaviour that waits for a full cover compares with exactly 1.
 */
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

public class FadeCoverTests
{
    private const string Level = "Level";
    private const string Next = "Next";

    private readonly CodeSceneSource _scenes = new();
    private readonly HeadlessHost _host;

    public FadeCoverTests()
    {
        // The host receives the source while it is still empty. Scenes are looked up when loaded,
        // so tests can register further ones later.
        _host = new HeadlessHost(_scenes);
        _scenes.Scene(Level, world => Scene(world, cover: true));
        _scenes.Scene(Next, world => Scene(world, cover: true));
    }

    private static void Scene(GameWorld world, bool cover)
    {
        var cam = FadeScene.AddCamera(world);
        var fade = cam.AddComponent<levelFadeIn>();
        if (!cover) return;
        var square = world.CreateObject("FadeSquare", cam);
        square.AddComponent<SpriteRenderer>().Material.Color = Color.Black;
        // Inactive on purpose: the first test then proves that the fade itself switches the square
        // on.
        square.SetActive(false);
        fade.fadeSquare = square;
    }

    /// <summary>
    /// Looked up at each use, because loading a scene brings a new camera with a new fade; a stored
    /// reference would still point at the old scene's.
    /// </summary>
    private levelFadeIn Fade => _host.World.MainCameraObject!.GetComponent<levelFadeIn>()!;

    private float CoverAlpha => Fade.fadeSquare!.MaterialAlpha();

    [Fact]
    public void A_scene_starts_with_its_cover_up_and_fades_it_out_to_exactly_0_in_0_8_seconds()
    {
        _host.LoadScene(Level);
        Assert.True(Fade.fadeSquare!.ActiveSelf);
        Assert.Equal(1f, CoverAlpha);
        var frames = _host.StepUntil(() => CoverAlpha == 0f, 30, "the cover to clear");
        // 0.8 seconds at a thirtieth per frame are 24 frames, with one more allowed for rounding.
        Assert.InRange(frames, 24, 25);
    }

    /// <summary>
    /// The speed is really a duration in seconds for the whole fade: 0.2 takes 6 frames and 0.8
    /// takes 24, so a smaller value is faster.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 24)]
    [InlineData(0.2f, 6)]
    public void A_leaving_behaviour_raises_the_cover_to_exactly_1_at_the_speed(float speed, int frames)
    {
        _host.LoadScene(Level);
        _host.StepUntil(() => CoverAlpha == 0f, 30, "the cover to clear");
        Fade.speed = speed;
        Fade.isActive = true;
        var taken = _host.StepUntil(() => CoverAlpha == 1f, frames + 2, "the cover to close");
        Assert.InRange(taken, frames, frames + 1);
    }

    [Fact]
    public void A_scene_change_that_waits_for_a_full_cover_loads_the_next_scene_behind_it()
    {
        _host.LoadScene(Level);
        // Longer than the 24 or 25 frames the cover needs to clear, so closing starts from alpha
        // 0.
        _host.Step(30);
        var leaver = _host.World.CreateObject("Leaver").AddComponent<LeaveWhenCovered>();
        leaver.Target = Next;
        Fade.isActive = true;
        var covered = _host.StepUntil(() => _host.World.ActiveSceneName == Next, 40, "the next scene");
        Assert.True(leaver.CoverWhenLeaving == 1f, $"left at cover alpha {leaver.CoverWhenLeaving}");
        Assert.InRange(covered, 24, 26);
        // This already reads the next scene's cover, which has to be up so that the change is not
        // seen.
        Assert.Equal(1f, CoverAlpha);
        _host.StepUntil(() => CoverAlpha == 0f, 30, "the next scene's cover to clear");
    }

    /// <summary>
    /// Without a positive duration a single frame must carry the cover the whole way, in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_speed_of_0_or_less_snaps_the_cover(float speed)
    {
        _scenes.Scene("Instant", world =>
        {
            Scene(world, cover: true);
            world.MainCameraObject!.GetComponent<levelFadeIn>()!.speed = speed;
        });
        _host.LoadScene("Instant");
        _host.Step();
        Assert.Equal(0f, CoverAlpha);
        Fade.isActive = true;
        _host.Step();
        Assert.Equal(1f, CoverAlpha);
    }

    [Fact]
    public void Without_a_cover_square_the_fade_does_nothing()
    {
        _scenes.Scene("Bare", world => Scene(world, cover: false));
        _host.LoadScene("Bare");
        Fade.isActive = true;
        _host.Step(3);
        Assert.Null(Fade.fadeSquareRenderer);
    }

    /// <summary>Loads the target scene in the first tick in which the scene's cover reads exactly 1.</summary>
    private sealed class LeaveWhenCovered : Behaviour
    {
        public string Target = "";

        /// <summary>
        /// -1 is no possible alpha, so a leaver that never left cannot pass for one that left at
        /// some cover value.
        /// </summary>
        public float CoverWhenLeaving = -1f;

        protected override void OnTick()
        {
            var fade = World.MainCameraObject?.GetComponent<levelFadeIn>();
            // A missing camera, fade or renderer counts as not covered, so the leaver goes on
            // waiting.
            if (fade?.fadeSquareRenderer is not { } cover || cover.Material.Color.A != 1f) return;
            CoverWhenLeaving = cover.Material.Color.A;
            World.LoadScene(Target);
        }
    }
}
