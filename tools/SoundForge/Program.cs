namespace SoundForge;

/// <summary>Writes every sound of the catalogue as a WAV file into the folder named on the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SoundForge <output folder>   (for example: assets/sounds)");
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
}
