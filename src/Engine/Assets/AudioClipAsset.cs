namespace Engine;

/// <summary>
/// A sound (a PCM WAV or an Ogg Vorbis file under the asset root). The engine knows its name and length;
/// the audio device decodes the file.
/// </summary>
public sealed class AudioClipAsset
{
    public AudioClipAsset(string path, string fullPath, float lengthSeconds)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        FullPath = fullPath;
        LengthSeconds = lengthSeconds;
    }

    public string Path { get; }

    public string FullPath { get; }

    /// <summary>The clip's name: its file name without extension.</summary>
    public string Name { get; }

    public float LengthSeconds { get; }

    /// <summary>True for an Ogg Vorbis file (by its extension), which the device decodes as such.</summary>
    public bool IsOgg => IsOggPath(Path);

    private static bool IsOggPath(string path) => path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads the length of a PCM WAV or an Ogg Vorbis file from its headers; false when it is neither.</summary>
    public static bool TryReadLength(string fullPath, out float seconds, out string error) =>
        IsOggPath(fullPath) ? OggVorbisLength.TryRead(fullPath, out seconds, out error) : TryReadWavLength(fullPath, out seconds, out error);

    private static bool TryReadWavLength(string fullPath, out float seconds, out string error)
    {
        seconds = 0;
        error = "";
        try
        {
            using var stream = File.OpenRead(fullPath);
            using var reader = new BinaryReader(stream);
            if (new string(reader.ReadChars(4)) != "RIFF") { error = "not a RIFF file"; return false; }
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE") { error = "not a WAVE file"; return false; }
            int byteRate = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var id = new string(reader.ReadChars(4));
                var size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    var start = stream.Position;
                    reader.ReadInt16();
                    reader.ReadInt16();
                    reader.ReadInt32();
                    byteRate = reader.ReadInt32();
                    stream.Position = start + size;
                }
                else if (id == "data")
                {
                    if (byteRate <= 0) { error = "the data chunk comes before the format chunk"; return false; }
                    seconds = size / (float)byteRate;
                    return true;
                }
                else stream.Position += size + (size & 1);
            }
            error = "no data chunk";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            error = e.Message;
            return false;
        }
    }
}
