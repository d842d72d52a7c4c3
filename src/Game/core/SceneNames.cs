namespace Game.Core;

/// <summary>
/// The names of the scenes the code itself refers to: the world maps (as stored under
/// <see cref="PrefKeys.CurrentMap"/> and friends) and the few scenes with a rule of their own. Every other
/// scene is named only in scene data (a button's target, a medallion's level).
/// </summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string DemoTutorial = "DemoTutorial";
    public const string Tutorial = "Tutorial";
    public const string EndTitles = "EndTitles";
    public const string FirstBird = "FirstBird";
    public const string LastBird = "LastBird";

    public const string ParkMap = "ParkMap";
    public const string CityMap = "CityMap";
    public const string UniversityMap = "UniversityMap";
    public const string StairsMap = "StairsMap";
    public const string TrainMap = "TrainMap";
    public const string LocationMap = "LocationMap";
    public const string GateMap = "GateMap";
    public const string BrainMap = "BrainMap";
    public const string BonusMap = "BonusMap";

    /// <summary>The world maps, in the order of the journey.</summary>
    public static readonly IReadOnlyList<string> Maps = [ParkMap, CityMap, UniversityMap, StairsMap, TrainMap, LocationMap, GateMap, BrainMap, BonusMap];
}
