namespace Game.Shell;

/// <summary>The values of <see cref="MenuBehaviour.sceneType"/>, which other behaviours compare against.</summary>
public static class SceneTypes
{
    public const string Map = "map";
    public const string Level = "level";
    public const string Quote = "quote";
    public const string Title = "title";
    public const string Tutorial = "tutorial";
    public const string Other = "other";
}
