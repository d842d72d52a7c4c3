/*
 * Checks generated audio at three levels: the encoded WAV bytes, the raw samples and the files
 * committed to the repository. Most theories take their rows from the sound or music catalog, so a
 * new entry is tested without editing them, but `Lengths` and `Loops` are kept by hand. One-shots
 * must begin and end near silence, while loops are judged by how smoothly their end meets their
 * start.
 */
using Engine;
using SoundForge;

namespace Render.Tests.Audio;

/// <summary>The sounds SoundForge makes, and the copies of them committed under assets/sounds.</summary>
public sealed class SynthesizedSoundTests
{
    /// <summary>
    /// The largest positive 16-bit sample, used to turn limits given as fractions into sample
    /// values and floating-point samples into PCM.
    /// </summary>
    private const double FullScale = 32767;

    public static TheoryData<string> Files => new(SoundCatalog.All.Select(r => r.FileName));

    /// <summary>
    /// Shortest and longest accepted length in seconds. A sound added to the catalog needs a row
    /// here, or the coverage test fails.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "click.wav", 0.030, 0.040 },
        { "menu-click.wav", 0.015, 0.060 },
        { "gong.wav", 3.0, 4.0 },
        { "whoosh.wav", 0.2, 0.8 },
        { "ambient-loop.wav", 16, 24 },
        { "orrery-hum.wav", 3.9, 4.1 },
        { "storm-loop.wav", 7.9, 8.1 },
    };

    /// <summary>
    /// A new loop must be listed here: the list sends it to the seam check and spares it the rule
    /// that a sound starts and ends near zero.
    /// </summary>
    private static readonly string[] Loops = ["ambient-loop.wav", "orrery-hum.wav", "storm-loop.wav"];

    public static TheoryData<string> LoopFiles => new(Loops);

    /// <summary>
    /// Both sides are sorted, so row order is free, but a missing, surplus or duplicate name fails.
    /// </summary>
    [Fact]
    public void The_table_covers_every_sound_the_tool_makes() =>
        Assert.Equal(SoundCatalog.All.Select(r => r.FileName).Order(), Lengths.Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Header_is_valid_and_the_engine_reads_the_length(string file, double shortest, double longest)
    {
        var bytes = RenderedSounds.Wav(file);
        var wav = PcmWav.Parse(bytes);
        Assert.Equal(SoundCatalog.Get(file).SampleRate, wav.SampleRate);

        // The engine reads the length from a path, so the bytes go into a fresh temporary folder
        // first.
        var path = Path.Combine(Directory.CreateTempSubdirectory("sound").FullName, file);
        File.WriteAllBytes(path, bytes);
        Assert.True(AudioClipAsset.TryReadLength(path, out var seconds, out var error), error);
        Assert.Equal(wav.Samples.Length / (double)wav.SampleRate, seconds, 4);
        Assert.InRange(seconds, shortest, longest);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Nothing_clips_and_one_shots_start_and_end_at_rest(string file)
    {
        // The lower bound catches a sound that is almost silent, the upper one a sound too close
        // to clipping.
        Assert.InRange(RenderedSounds.Samples(file).Max(Math.Abs), 0.1, 0.95);
        var pcm = PcmWav.Parse(RenderedSounds.Wav(file)).Samples;
        // Widening to int matters because `Math.Abs` on the short -32768 throws. The limit is
        // about 31128.
        Assert.True(pcm.Max(s => Math.Abs((int)s)) < 0.95 * FullScale, "a sample reaches full scale");
        if (Loops.Contains(file)) return;
        // One percent of full scale allows sample values up to 327 at either end.
        Assert.InRange(Math.Abs((int)pcm[0]), 0, 0.01 * FullScale);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 0.01 * FullScale);
    }

    [Theory]
    [MemberData(nameof(LoopFiles))]
    public void Loop_end_runs_into_its_start_without_a_step(string file)
    {
        var loop = PcmWav.Parse(RenderedSounds.Wav(file)).Samples;
        Assert.InRange(LoopSeam.Ratio(loop), 0, 2);
    }

    public static TheoryData<string> Pieces => new(MusicCatalog.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_background_piece_is_a_seamless_loop_of_its_length_and_never_clips(string name)
    {
        var piece = MusicCatalog.All.Single(p => p.Name == name);
        var samples = LoopComposer.Render(piece, MusicCatalog.Rate);
        Assert.Equal(piece.Length, samples.Length / (double)MusicCatalog.Rate, 2);
        Assert.InRange(samples.Max(Math.Abs), 0.2, 0.5);
        // The peak was just held to 0.5, so the scaled values stay near 16384 at most and fit in a
        // short.
        var pcm = samples.Select(s => (short)Math.Round(s * FullScale)).ToArray();
        Assert.InRange(LoopSeam.Ratio(pcm), 0, 2);
    }

    [Fact]
    public void The_background_pieces_differ_in_key_mode_tempo_or_progression()
    {
        var all = MusicCatalog.All;
        Assert.Equal(10, all.Count);
        // Two pieces may share tonic and scale if their tempo differs; the test fails only when
        // all three match.
        foreach (var a in all)
            foreach (var b in all.Where(b => b != a))
                Assert.False(a.Tonic == b.Tonic && a.Scale == b.Scale && a.BeatsPerMinute == b.BeatsPerMinute, $"{a.Name} and {b.Name} sound alike");
    }

    [Fact]
    public void The_seam_check_catches_a_loop_cut_at_the_wrong_length()
    {
        var loop = PcmWav.Parse(RenderedSounds.Wav("ambient-loop.wav")).Samples;
        // Dropping the last 1000 samples makes the loop end where it does not meet its start,
        // which proves that the limit of 2 used above can tell a bad seam from a good one.
        Assert.True(LoopSeam.Ratio(loop[..^1000]) > 2);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Generation_is_deterministic_and_the_committed_file_is_current(string file)
    {
        // Encodes afresh to compare with the shared rendering first, so that nondeterministic
        // output is reported as such and not as an outdated committed file.
        var first = SoundCatalog.Get(file).Encode();
        Assert.True(first.AsSpan().SequenceEqual(RenderedSounds.Wav(file)), "two runs made different bytes");
        var committed = Path.Combine(RepositoryFolders.Sounds, file);
        Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(committed)),
            $"{committed} differs from what SoundForge makes: run dotnet run --project tools/SoundForge -- assets/sounds");
    }

    [Fact]
    public void The_sounds_folder_stays_small()
    {
        var total = new DirectoryInfo(RepositoryFolders.Sounds).EnumerateFiles("*.wav").Sum(f => f.Length);
        // The lower bound of one byte makes a folder without WAV files fail too.
        Assert.InRange(total, 1, 5_000_000);
    }
}
