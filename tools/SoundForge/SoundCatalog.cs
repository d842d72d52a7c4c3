namespace SoundForge;

/// <summary>Every sound the game ships, in the order they are written.</summary>
public static class SoundCatalog
{
    /// <summary>CD rate for the short sounds; the soft pad loop has nothing above 4 kHz, so half of it keeps the file small.</summary>
    public const int FullRate = 44100;

    public const int LoopRate = 22050;

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("click.wav", FullRate, WoodenClick.Render),
        new("menu-click.wav", FullRate, MenuTap.Render),
        new("gong.wav", FullRate, Gong.Render),
        new("whoosh.wav", FullRate, Whoosh.Render),
        new("ambient-loop.wav", LoopRate, AmbientLoop.Render),
        new("orrery-hum.wav", LoopRate, OrreryHum.Render),
        new("storm-loop.wav", LoopRate, StormLoop.Render),
    ];

    public static SoundRecipe Get(string fileName) => All.Single(r => r.FileName == fileName);
}
