/*
 * Runs the quote scene in a headless host, from its covered start to the scene that a tap or
 * Escape leads to. Each test begins with Arrive, which stores the preferences, loads the scene and
 * returns before a frame is stepped. The tests then usually step until the cover is clear and act
 * through the pointer or a key. They judge the result by the scene's button, by the fade settings
 * of two music pieces, the scene's own and the background, and by the preferences left for the
 * map.
 */
using System.Numerics;
using Engine;
using Game.Map;
using Game.Shell;
using Game.Tests.Visibility;

namespace Game.Tests.Journey;

public class QuoteSceneTests
{
    /// <summary>
    /// The preferences go in before the load, because the scene's scripts take their settings from
    /// them as they start.
    /// </summary>
    private static JourneyScenes Arrive(bool musicOn = true, string prevScene = "Forest")
    {
        var s = new JourneyScenes();
        var prefs = s.Host.Preferences;
        prefs.SetInt("SoundEnabled", 1);
        prefs.SetInt("MusicEnabled", musicOn ? 1 : 0);
        prefs.SetString("currentMap", "CityMap");
        // The glide points 3 and 8 differ from each other and from the stored camera height 4.5,
        // so a later check can tell which value was used.
        prefs.SetFloat("moveMapFromPoint", 3f);
        prefs.SetFloat("moveMapToPoint", 8f);
        prefs.SetInt("moveMapOnStart", 1);
        prefs.SetString("prevScene", prevScene);
        prefs.SetFloat("prevMapCamPos", 4.5f);
        s.Host.LoadScene("CityQuote");
        // Started by hand even when musicOn is false, so there is background music for the quote
        // to mute or leave alone.
        s.Get("MusicController").GetComponent<AudioSource>()!.Play();
        return s;
    }

    private static MusicBehaviour Local(JourneyScenes s) => s.Get("QuoteMusic").GetComponent<MusicBehaviour>()!;

    [Fact]
    public void The_quote_points_its_button_at_the_new_map_and_swaps_the_music_until_the_tap_hands_it_back()
    {
        var s = Arrive();
        s.Host.Step();
        var button = s.Get("TapArea").GetComponent<loadLevelButton>()!;
        Assert.Equal(("CityMap", 3f, 8f, true, true, true),
            (button.levelName, button.mapStartPoint, button.mapEndPoint, button.moveMapOnStart, button.setMapStartPoint, button.showPath));
        Assert.True(Local(s).aSource!.IsPlaying);
        Assert.Equal((true, true, false, 0.004f), (s.Background.muted, s.Background.fadeOut, s.Background.fadeIn, s.Background.fadeSpeed));

        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        // The extra frame lets scripts that watch the cover act on its being clear, whatever order
        // they run in.
        s.Host.Step();
        Assert.True(s.Get("TapArea").GetComponent<Game.Visibility.FadeAndColliderSwitch>()!.isActive);
        s.Host.Pointer.Tap(s.Get("TapArea"));

        // The tap reverses the roles: the background is unmuted with a threshold of 3.5, while the
        // quote's own piece is muted and fades out at 0.05.
        Assert.Equal((false, false, 0.003f, 3.5f), (s.Background.muted, s.Background.fadeOut, s.Background.fadeSpeed, s.Background.timerThreshold));
        Assert.Equal((true, true, 0.05f), (Local(s).muted, Local(s).fadeOut, Local(s).fadeSpeed));
        s.WaitForScene("CityMap");
        Assert.Equal(3f, s.Host.Preferences.GetFloat("mapStartPoint"));
        Assert.Equal(1, s.Host.Preferences.GetInt("CityMapReached"));
    }

    [Fact]
    public void With_music_off_the_quote_leaves_both_pieces_alone()
    {
        var s = Arrive(musicOn: false);
        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        s.Host.Step();
        s.Host.Pointer.Tap(s.Get("TapArea"));

        Assert.False(Local(s).aSource!.IsPlaying);
        // A threshold of 0, not 3.5, shows that the tap did not run the music hand-over.
        Assert.Equal(0f, s.Background.timerThreshold);
        s.WaitForScene("CityMap");
    }

    [Fact]
    public void A_drag_longer_than_the_tap_threshold_neither_loads_nor_hands_the_music_back()
    {
        var s = Arrive();
        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        s.Host.Step();
        s.Host.Pointer.PressAt(Vector2.Zero);
        s.Host.Step();
        // Travelling 1.5 units from the centre stays inside the 6 by 6 tap area, so it is the
        // length of the drag that rules out the tap, not leaving the collider.
        s.Host.Pointer.DragTo(new Vector2(0f, 1.5f), 6);
        s.Host.Pointer.Release();
        s.Host.Step(30);

        Assert.Equal("CityQuote", s.Scene);
        Assert.True(s.Background.muted);
        Assert.False(Local(s).muted);
    }

    [Fact]
    public void Escape_goes_back_to_the_scene_before_with_the_map_glide_set_where_the_player_left_the_map()
    {
        var s = Arrive();
        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        s.Host.PressKey(GameKey.Escape);
        s.Host.Step();
        Assert.True(s.Get("TapArea").GetComponent<QuoteScreenButton>()!.loadPrevScene);
        // With its collider off, the area can take no tap that would compete with the way back.
        Assert.False(s.Get("TapArea").GetComponent<Collider2D>()!.Enabled);

        s.WaitForScene("Forest");
        // Both points become 4.5, from prevMapCamPos, replacing 3 and 8, so the glide starts and
        // ends at the same height.
        Assert.Equal((4.5f, 4.5f), (s.Host.Preferences.GetFloat("moveMapFromPoint"), s.Host.Preferences.GetFloat("moveMapToPoint")));
        Assert.False(s.Background.muted);
        Assert.Equal(3.5f, s.Background.timerThreshold);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void Escape_without_a_known_scene_to_go_back_to_does_nothing(string prevScene)
    {
        var s = Arrive(prevScene: prevScene);
        // Arrive has already written the key, so this case has to delete it to test a missing key;
        // the other case keeps a name that no scene has.
        if (prevScene == "") s.Host.Preferences.DeleteKey("prevScene");
        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        s.Host.PressKey(GameKey.Escape);
        s.Host.Step(40);

        Assert.Equal("CityQuote", s.Scene);
        Assert.Equal(0f, s.CoverAlpha);
        // The value would be 4.5 had the way back begun.
        Assert.Equal(3f, s.Host.Preferences.GetFloat("moveMapFromPoint"));
    }

    [Fact]
    public void The_author_line_appears_as_the_cover_clears_and_the_tap_area_works_only_once_it_is_clear()
    {
        var s = Arrive();
        s.Host.Step(3);
        var author = s.Get("Author").GetComponent<TextLabel>()!;
        var cover = s.CoverAlpha;
        // The cover must be partway through its fade, or the next check would pass at an end
        // value; a cover at 0.7, for example, wants an author alpha of 0.3.
        Assert.InRange(cover, 0.01f, 0.99f);
        Assert.Equal(1f - cover, author.Color.A, 0.001f);
        Assert.False(s.Get("TapArea").GetComponent<Game.Visibility.FadeAndColliderSwitch>()!.isActive);

        s.Host.StepUntil(() => s.CoverAlpha == 0f, 40, "the cover to clear");
        s.Host.Step();
        Assert.Equal(1f, author.Color.A);
    }
}
