namespace Engine;

/// <summary>Replaces a file so that a reader, or the next start after a crash, finds either the old or the new content in full.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the bytes to a temporary file in the target's folder, forces them to the disk, then renames it
    /// over the target. The rename is atomic within one file system, which is why the temporary file is a sibling.
    /// A failed write leaves no temporary file behind.
    /// </summary>
    public static void Write(string path, string temporary, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
