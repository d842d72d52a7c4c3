/*
 * Gives a test its own folder on disk, with the paths of the main preference file, its backup and
 * its damaged copies.
 */
namespace Engine.Tests.Preferences;

/// <summary>A fresh folder per test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("prefs-test").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Main => File(PreferenceFiles.FileName);

    public string Backup => Main + ".bak";

    public string[] DamagedCopies() => Directory.GetFiles(Path, PreferenceFiles.FileName + ".damaged-*").Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // An IOException, such as from a file still in use, must not fail a test that passed.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
