namespace SoundForge;

/// <summary>
/// Writes every sound of the catalogue as a WAV file into the folder named on the command line, or with
/// --music the background pieces.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--music") return WriteMusic(Path.GetFullPath(args[1]));
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SoundForge <output folder>   (for example: assets/sounds)");
            Console.Error.WriteLine("       SoundForge --music <folder>  (the background pieces as WAV files, for tools/make-music.sh)");
            return 2;
        }
        var folder = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(folder);
        long total = 0;
        foreach (var recipe in SoundCatalog.All)
        {
            var bytes = recipe.Encode();
            File.WriteAllBytes(Path.Combine(folder, recipe.FileName), bytes);
            total += bytes.Length;
            Console.WriteLine($"{recipe.FileName,-18} {recipe.SampleRate,6} Hz {bytes.Length,10:N0} bytes");
        }
        Console.WriteLine($"{"total",-18} {"",9} {total,10:N0} bytes in {folder}");
        return 0;
    }

    /// <summary>Writes each background piece as "NAME.wav"; tools/make-music.sh compresses them.</summary>
    private static int WriteMusic(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var piece in MusicCatalog.All)
        {
            var samples = LoopComposer.Render(piece, MusicCatalog.Rate);
            File.WriteAllBytes(Path.Combine(folder, piece.Name + ".wav"), WavFile.Encode(samples, MusicCatalog.Rate));
            Console.WriteLine($"{piece.Name,-14} {piece.Length,6:F1} s");
        }
        return 0;
    }
}
