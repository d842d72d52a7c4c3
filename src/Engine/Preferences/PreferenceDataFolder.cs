namespace Engine;

/// <summary>Where the desktop game keeps its per-user data.</summary>
public static class PreferenceDataFolder
{
    /// <summary>The game's own sub-folder inside the user's data folder.</summary>
    public const string GameFolderName = "PictureTurns";

    /// <summary>
    /// The game's folder in the per-user data folder: on Linux $XDG_DATA_HOME when it is an absolute path,
    /// else ~/.local/share. The folder may not exist yet; the store creates it on its first save.
    /// </summary>
    public static string ForCurrentUser()
    {
        // DoNotVerify: without it the runtime answers "" while the folder does not exist yet (a new user).
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // An account without a home folder has no data folder at all; the game's own folder is the last resort.
        if (string.IsNullOrEmpty(root)) root = AppContext.BaseDirectory;
        return Path.Combine(root, GameFolderName);
    }
}
