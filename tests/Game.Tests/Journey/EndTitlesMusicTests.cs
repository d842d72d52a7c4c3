/*
 * Follows the background music through the titles: muted on entry when sound is on, and released
 * by a tap on the continue button.
 */
using Engine;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Journey;

public class EndTitlesMusicTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_background_music_gives_way_to_the_titles_and_returns_after_the_continue_button(int sound, bool switches)
    {
        MusicBehaviour music = null!;
        TitlesEndLoadLevelButton button = null!;
        var host = ShellWorld.Make(world =>
        {
            music = ShellWorld.Music(world);
            var o = world.CreateObject("Continue");
            o.AddComponent<CircleCollider2D>().Radius = 1f;
            button = o.AddComponent<TitlesEndLoadLevelButton>();
        }, prefs => prefs.SetInt("SoundEnabled", sound));
        Assert.Equal(switches, music.muted);
        // Checked only when sound is on, since otherwise the music was never told to fade.
        if (switches) Assert.Equal(0.004f, music.fadeSpeed);

        host.Pointer.Tap(button.SceneObject);
        Assert.False(music.muted);
        // With sound off the threshold stays 0, so the button sets the 3.5 delay only for music
        // that had been muted.
        Assert.Equal(switches ? 3.5f : 0f, music.timerThreshold);
    }
}
