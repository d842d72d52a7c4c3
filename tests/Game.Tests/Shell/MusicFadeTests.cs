/*
 * Checks how music and loop volumes fade as a headless host is stepped frame by frame. Start
 * builds a world with both toggles, a music source and a non-music loop, and sets both sources
 * playing. Most tests begin there, then tap a toggle or call a fade method and read the volume
 * after stepping. The frame limits given to StepUntil therefore bound how long a fade may take.
 */
using Engine;
using Game.Shell;

namespace Game.Tests.Shell;

public class MusicFadeTests
{
    private sealed record Setup(HeadlessHost Host, MusicBehaviour Music, MusicBehaviour Loop, SoundMenuButton Sound, MusicMenuButton MusicToggle);

    /// <summary>
    /// The build callback fills the four locals before Make returns, so their null placeholders are
    /// never used. Preferences are written before the world exists, which lets its first frame see
    /// them.
    /// </summary>
    private static Setup Start(Action<IPreferenceStore>? prefs = null)
    {
        MusicBehaviour music = null!, loop = null!;
        SoundMenuButton sound = null!;
        MusicMenuButton musicToggle = null!;
        var host = ShellWorld.Make(world =>
        {
            sound = ShellWorld.Toggle<SoundMenuButton>(world, "Sound");
            musicToggle = ShellWorld.Toggle<MusicMenuButton>(world, "MusicToggle");
            music = ShellWorld.Music(world);
            loop = ShellWorld.Music(world, "Rain", isMusic: false);
        }, prefs);
        music.aSource!.Play();
        loop.aSource!.Play();
        return new Setup(host, music, loop, sound, musicToggle);
    }

    [Fact]
    public void Turning_sound_off_fades_music_and_loops_out_by_the_step_per_frame_and_back_in_only_where_music_is_on()
    {
        var s = Start();
        Assert.Equal((1f, 1f), (s.Music.Volume(), s.Loop.Volume()));

        s.Host.Pointer.Tap(s.Sound.SceneObject);
        Assert.Equal(0, s.Host.Preferences.GetInt("SoundEnabled"));
        // Ten frames leave about 0.9, so the step is near 0.01 a frame and a whole fade takes
        // about 100 frames.
        s.Host.Step(10);
        Assert.InRange(s.Music.Volume(), 0.85f, 0.92f);
        s.Host.StepUntil(() => s.Music.Volume() == 0f && s.Loop.Volume() == 0f, 100, "both to fade out");
        // Silence here is only zero volume: the source keeps running.
        Assert.True(s.Music.aSource!.IsPlaying);

        // Music is switched off while everything is silent, so turning sound on again may raise
        // only the loop.
        s.Host.Pointer.Tap(s.MusicToggle.SceneObject);
        s.Host.Pointer.Tap(s.Sound.SceneObject);
        s.Host.StepUntil(() => s.Loop.Volume() == 1f, 110, "the sound loop to come back");
        Assert.Equal(0f, s.Music.Volume());
        Assert.False(s.MusicToggle.musicEnabled);
    }

    [Fact]
    public void A_fade_out_under_way_finishes_before_a_fade_in_begins()
    {
        var s = Start();
        s.Music.Mute(true, 0.1f, 0f);
        s.Host.Step(3);
        s.Music.Mute(false, 0.1f, 0f);
        // Raised by hand after the unmute, so that a fade-out is pending together with the
        // requested fade-in.
        s.Music.fadeOut = true;
        var volumes = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            s.Host.Step();
            volumes.Add(s.Music.Volume());
        }
        // IndexOf gives the first minimum, so any further zeros belong to the rising part. Both
        // order checks accept equal neighbours.
        var lowest = volumes.IndexOf(volumes.Min());
        Assert.Equal(0f, volumes[lowest]);
        Assert.Equal(volumes.Take(lowest + 1).OrderByDescending(v => v), volumes.Take(lowest + 1));
        Assert.Equal(volumes.Skip(lowest), volumes.Skip(lowest).Order());
    }

    [Fact]
    public void Mute_with_a_delay_holds_the_volume_for_that_long_then_fades()
    {
        var s = Start();
        s.Music.Mute(true, 0.05f, 3.5f);
        var held = s.Host.StepUntil(() => s.Music.Volume() < 1f, 200, "the delayed fade to begin");
        // StepUntil returns the frames it stepped, and the product turns them into seconds.
        Assert.InRange(held * HeadlessHost.FixedStep, 3.5f, 3.6f);
        s.Host.StepUntil(() => s.Music.Volume() == 0f, 25, "the fade-out");
        Assert.True(s.Music.muted);
    }

    [Fact]
    public void StopMusic_stops_the_source_once_silent_and_gives_it_its_full_volume_back_and_PlayMusic_fades_in_from_silence()
    {
        var s = Start();
        s.Music.StopMusic();
        s.Host.StepUntil(() => !s.Music.aSource!.IsPlaying, 110, "the music to stop");
        Assert.Equal(1f, s.Music.Volume());
        Assert.False(s.Music.stopMusic);

        s.Music.PlayMusic();
        // Checked before any frame runs: PlayMusic itself must drop the restored full volume to 0.
        Assert.True(s.Music.aSource!.IsPlaying);
        Assert.Equal(0f, s.Music.Volume());
        s.Host.Step(50);
        Assert.InRange(s.Music.Volume(), 0.45f, 0.55f);
        s.Host.StepUntil(() => !s.Music.fadeIn, 60, "the fade-in to end");
        Assert.Equal(1f, s.Music.Volume());
    }

    [Fact]
    public void Without_toggles_in_the_scene_a_stored_0_silences_and_a_missing_choice_counts_as_on()
    {
        MusicBehaviour music = null!;
        var host = ShellWorld.Make(world => music = ShellWorld.Music(world), prefs => prefs.SetInt("MusicEnabled", 0));
        music.aSource!.Play();
        host.StepUntil(() => music.Volume() == 0f, 110, "the music to fade out");
        // Removing the key while the world runs shows that the stored choice is read again after
        // the start.
        host.Preferences.DeleteKey("MusicEnabled");
        host.StepUntil(() => music.Volume() == 1f, 110, "the music to fade back in");
    }
}
