using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// Where F12 saves a screenshot: the user's pictures folder (XDG_PICTURES_DIR, else ~/Pictures), named
/// by the game and the local time, with " (2)", " (3)" … added when a file of that name exists already.
/// </summary>
public static class ScreenshotFiles
{
    public static string Folder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrEmpty(pictures)) return pictures;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home, "Pictures");
    }

    /// <summary>A file name in the folder that does not exist yet, for a picture taken at <paramref name="taken"/>.</summary>
    public static string NewPath(string folder, DateTime taken)
    {
        var stem = "Picture Turns " + taken.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem} ({n}).png"));
        return path;
    }
}
