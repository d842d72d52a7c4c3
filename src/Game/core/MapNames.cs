namespace Game.Core;

/// <summary>The scene names of the world maps, as stored under <see cref="PrefKeys.CurrentMap"/> and friends.</summary>
public static class MapNames
{
    public const string Park = "ParkMap";
    public const string City = "CityMap";
    public const string University = "UniversityMap";
    public const string Stairs = "StairsMap";
    public const string Train = "TrainMap";
    public const string Location = "LocationMap";
    public const string Gate = "GateMap";
    public const string Brain = "BrainMap";
    public const string Bonus = "BonusMap";

    public static readonly IReadOnlyList<string> All = [Park, City, University, Stairs, Train, Location, Gate, Brain, Bonus];
}
