using Engine;

namespace Game.Core;

/// <summary>
/// The kinds of scene, as the menu's <c>sceneType</c> holds them and other behaviours compare against, and
/// the one rule that tells them apart.
/// </summary>
public static class SceneTypes
{
    public const string Map = "map";
    public const string Level = "level";
    public const string Quote = "quote";
    public const string Title = "title";
    public const string Tutorial = "tutorial";
    public const string Other = "other";

    /// <summary>
    /// The kind of the scene just loaded, by what its main camera carries and by its name: the map camera
    /// makes a map, else the level's progress sum a level, else the quote camera a quote; else the scene
    /// "Title" is the title and anything else "other". The scene "DemoTutorial" is the tutorial whatever its camera carries.
    /// </summary>
    public static string Classify(GameWorld world, string sceneName)
    {
        if (sceneName == SceneNames.DemoTutorial) return Tutorial;
        var camera = world.MainCameraObject;
        if (camera?.GetComponent<IMapCamera>() is not null) return Map;
        if (camera?.GetComponent<ILevelProgress>() is not null) return Level;
        if (camera?.GetComponent<IQuoteCamera>() is not null) return Quote;
        return sceneName == SceneNames.Title ? Title : Other;
    }
}
