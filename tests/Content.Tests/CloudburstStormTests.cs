using Content.Tests.Levels;
using Engine;
using Game.Puzzle;
using Game.Shell;

namespace Content.Tests;

/// <summary>Cloudburst rains and thunders until it is solved; then the rain stops and the storm's sound fades away.</summary>
public class CloudburstStormTests
{
    [Fact]
    public void The_rain_falls_until_the_sky_clears_then_stops_and_the_storm_fades_out()
    {
        var host = LevelScenes.Content().NewHeadlessHost();
        host.Preferences.SetInt("SoundEnabled", 1);
        host.LoadScene("Cloudburst");
        host.Step(30);
        var rain = host.World.Find("Rain")!.GetComponent<ParticleSystem>()!;
        var storm = host.World.Find("Storm")!;
        var sound = storm.GetComponent<AudioSource>()!;
        var fade = storm.GetComponent<MusicBehaviour>()!;
        Assert.True(rain.IsPlaying && rain.AliveCount > 0);
        Assert.True(sound.IsPlaying && sound.Volume > 0.4f);

        var solution = LevelSolution.Parse(File.ReadAllText(LevelScenes.SolutionPath("Cloudburst")), "Cloudburst");
        new SolutionReplay(host, new LevelReadout(host.World)).Play(solution);
        // The weather's tick may come before the detector's in the frame of the solve: it acts in the next.
        host.Step();
        Assert.True(host.World.FindFirst<levelComplitedIndication>()!.levelCompleted);
        Assert.False(rain.IsPlaying);
        Assert.True(fade.muted && fade.fadeOut);
        host.Step(90);
        Assert.Equal(0, rain.AliveCount);
        Assert.Equal(0f, sound.Volume);
    }
}
