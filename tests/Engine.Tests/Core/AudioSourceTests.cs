/*
 * Drives an AudioSource in a headless world and checks the starts recorded by the host's audio
 * device, so no sound has to be heard. Setup supplies a fresh host, source and 0.1 s clip per
 * test.
 */
using Engine;

namespace Engine.Tests.Core;

public class AudioSourceTests
{
    private static (HeadlessHost Host, AudioSource Source, AudioClipAsset Clip) Setup()
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.World.Build(() => source = host.World.CreateObject("Speaker").AddComponent<AudioSource>());
        return (host, source, new AudioClipAsset("sounds/click.wav", "/dev/null", 0.1f));
    }

    [Fact]
    public void One_shots_overlap_and_end_after_their_length()
    {
        var (host, source, clip) = Setup();
        source.PlayOneShot(clip, 0.5f);
        source.PlayOneShot(clip, 0.5f);
        // The device names a sound by its file name, without folder or extension.
        Assert.Equal([new("click", 0.5f, false), new RecordingAudioDevice.Played("click", 0.5f, false)], host.Audio.Starts);
        host.Step(4);
        // The four frames outlast the clip, and assigning a clip does not start it.
        source.Clip = clip;
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Volume_is_clamped(float set, float expected)
    {
        var (_, source, _) = Setup();
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void A_disabled_source_plays_nothing_and_a_muted_one_plays_silently()
    {
        var (host, source, clip) = Setup();
        source.Enabled = false;
        source.PlayOneShot(clip);
        Assert.Empty(host.Audio.Starts);
        source.Enabled = true;
        source.Mute = true;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // Single also shows that the one-shot refused while disabled was dropped, not replayed on
        // enabling. Muting still starts the sound, at volume 0, so IsPlaying stays true until the
        // object is deactivated.
        Assert.Equal(0f, host.Audio.Starts.Single().Volume);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
