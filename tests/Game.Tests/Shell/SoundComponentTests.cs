/*
 * Checks the small sound components: a loop switched by a dial's progress, a script that plays a
 * clip by flag or call, and a button that plays and vibrates. The headless host records each
 * started sound and each haptic pattern, and the tests compare these records with what the stored
 * settings allow.
 */
using Engine;
using Game.Puzzle;
using Game.Shell;

namespace Game.Tests.Shell;

public class SoundComponentTests
{
    /// <summary>
    /// Both ends belong to the silent window: 0.25 and 0.5 silence the loop, while 0.2499 and
    /// 0.5001 let it play.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.2499f, true)]
    [InlineData(0.25f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.5001f, true)]
    [InlineData(1f, true)]
    public void A_dial_inside_the_window_silences_the_loop_and_outside_lets_it_play(float progress, bool enabled)
    {
        CircularAnimation dial = null!;
        AudioSource source = null!;
        var host = ShellWorld.Make(world =>
        {
            dial = world.CreateObject("Dial").AddComponent<CircularAnimation>();
            var hum = world.CreateObject("Hum");
            source = hum.AddComponent<AudioSource>();
            (source.Clip, source.Loop, source.PlayOnEnable) = (ShellWorld.Loop, true, true);
            hum.AddComponent<SwitchSoundByProgress>().controlHandle = dial;
        });
        // Taken after the first frame, so the loop's initial start is not counted.
        var startsBefore = host.Audio.Starts.Count;
        dial.animationProgress = progress;
        host.Step();
        Assert.Equal(enabled, source.Enabled);
        Assert.Equal(enabled, source.IsPlaying);

        dial.animationProgress = 0.1f;
        host.Step();
        Assert.True(source.IsPlaying);
        // Moving the dial to 0.1 restarts a silenced loop once. A loop that was already playing
        // must carry on without a new start.
        Assert.Equal(enabled ? 0 : 1, host.Audio.Starts.Count - startsBefore);
    }

    private static (HeadlessHost Host, PlaySoundScript Script) Script(float volume)
    {
        PlaySoundScript script = null!;
        var host = ShellWorld.Make(world =>
        {
            var o = world.CreateObject("Breath");
            o.AddComponent<AudioSource>();
            script = o.AddComponent<PlaySoundScript>();
            (script.sound, script.volume) = (ShellWorld.Click, volume);
        }, prefs => prefs.SetInt("SoundEnabled", 0));
        return (host, script);
    }

    [Fact]
    public void A_raised_flag_plays_once_at_the_script_s_volume_whatever_the_sound_setting_and_is_lowered()
    {
        var (host, script) = Script(0.6f);
        script.play = true;
        // Three frames give one start, because the flag is lowered when the sound plays.
        host.Step(3);
        Assert.False(script.play);
        Assert.Equal([new("click", 0.6f, false)], host.Audio.Starts);
    }

    [Fact]
    public void playSoundOnce_plays_a_single_time_and_playSound_always_at_full_volume()
    {
        var (host, script) = Script(0.6f);
        script.playSoundOnce();
        script.playSoundOnce();
        script.playSound();
        Assert.True(script.oncePlayed);
        // The second playSoundOnce call adds nothing. The first uses the script's 0.6, while
        // playSound ignores it and uses 1. No frame is needed for either.
        Assert.Equal([new("click", 0.6f, false), new("click", 1f, false)], host.Audio.Starts);
    }

    /// <summary>
    /// All four combinations, showing that neither setting affects the other's output.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 0, 0, 0)]
    public void A_sound_button_plays_when_sound_is_on_and_vibrates_lightly_when_haptics_are_on(int sound, int haptic, int plays, int patterns)
    {
        var host = ShellWorld.Make(world =>
        {
            var o = world.CreateObject("Bell");
            o.AddComponent<CircleCollider2D>();
            o.AddComponent<AudioSource>();
            o.AddComponent<PlaySingleSoundButton>().sound = ShellWorld.Click;
        }, prefs =>
        {
            prefs.SetInt("SoundEnabled", sound);
            prefs.SetInt("HapticEnabled", haptic);
        });
        host.Pointer.Tap(host.World.Find("Bell")!);
        Assert.Equal(plays, host.Audio.Starts.Count);
        Assert.Equal(Enumerable.Repeat("ImpactLight", patterns), host.Haptics.Played);
    }
}
