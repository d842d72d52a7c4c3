namespace SoundForge;

/// <summary>
/// The background pieces: one for the title and one for each map, each in its own key, mode, tempo and
/// progression, so that no two sound alike; all slow and soft, for long listening.
/// </summary>
public static class MusicCatalog
{
    public const int Rate = 22050;

    public static IReadOnlyList<MusicPiece> All { get; } =
    [
        new("Title", 62, MusicPiece.Major, 66, [0, 5, 3, 4, 0, 5, 1, 4, 0, 2, 3, 4, 5, 3, 1, 4], 0.45, 0.35, 0.9, 1, 0x7171u),
        new("ParkMap", 67, MusicPiece.Major, 72, [0, 3, 5, 4, 0, 3, 1, 4, 5, 3, 0, 4, 1, 3, 4, 4], 0.5, 0.5, 0.7, 1, 0xA11Eu),
        new("CityMap", 57, MusicPiece.Dorian, 70, [0, 3, 0, 6, 0, 3, 4, 6, 2, 3, 0, 6, 5, 3, 4, 4], 0.4, 0.45, 0.6, 1, 0xC17Eu),
        new("UniversityMap", 65, MusicPiece.Lydian, 64, [0, 1, 0, 4, 5, 1, 2, 4, 0, 1, 3, 4, 5, 2, 1, 4], 0.5, 0.3, 1.0, 1, 0x0B1Eu),
        new("StairsMap", 60, MusicPiece.Mixolydian, 68, [0, 6, 3, 0, 4, 6, 3, 4, 0, 6, 5, 3, 1, 6, 3, 4], 0.45, 0.4, 0.8, 1, 0x57A1u),
        new("TrainMap", 64, MusicPiece.Minor, 76, [0, 5, 2, 6, 0, 5, 3, 4, 0, 5, 2, 6, 3, 5, 6, 4], 0.35, 0.55, 0.5, 1, 0x7EA1u),
        new("LocationMap", 58, MusicPiece.Major, 60, [0, 4, 5, 3, 0, 4, 1, 4, 5, 4, 3, 0, 1, 2, 3, 4], 0.55, 0.25, 1.2, 1, 0x10CAu),
        new("GateMap", 62, MusicPiece.Dorian, 62, [0, 6, 5, 6, 0, 3, 4, 6, 0, 6, 5, 3, 2, 3, 4, 6], 0.35, 0.3, 1.1, 0, 0x6A7Eu),
        new("BrainMap", 63, MusicPiece.Lydian, 74, [0, 2, 1, 4, 0, 2, 5, 1, 0, 3, 1, 4, 5, 2, 1, 4], 0.5, 0.5, 0.6, 1, 0xB4A1u),
        new("BonusMap", 69, MusicPiece.Mixolydian, 80, [0, 3, 6, 4, 0, 3, 1, 4, 0, 5, 6, 3, 1, 3, 6, 4], 0.45, 0.6, 0.45, 1, 0xB0B5u),
    ];
}
