using System.Globalization;

namespace Engine;

/// <summary>
/// The names of the preference file and its companions inside one folder. Every name is fixed here:
/// no key or stored value ever becomes part of a path.
/// </summary>
public sealed class PreferenceFiles
{
    public const string FileName = "preferences.txt";

    public PreferenceFiles(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Main = Path.Combine(Folder, FileName);
        Backup = Main + ".bak";
        Temporary = Main + ".tmp";
        BackupTemporary = Backup + ".tmp";
    }

    public string Folder { get; }

    /// <summary>The file the store reads at start and replaces on every save.</summary>
    public string Main { get; }

    /// <summary>The last good file before the latest save; read when the main file cannot be read at all.</summary>
    public string Backup { get; }

    public string Temporary { get; }

    public string BackupTemporary { get; }

    /// <summary>The first free "preferences.txt.damaged-N" (no file or folder there): where a damaged file is kept before it is replaced.</summary>
    public string NextDamagedCopy()
    {
        for (var n = 1; ; n++)
        {
            var path = Main + ".damaged-" + n.ToString(CultureInfo.InvariantCulture);
            if (!Path.Exists(path)) return path;
        }
    }
}
