namespace Engine;

/// <summary>
/// A sound (a PCM WAV file under the asset root). The engine knows its name and length; the audio
/// device decodes the file.
/// </summary>
public sealed class AudioClipAsset
{
    public AudioClipAsset(string path, string fullPath, float lengthSeconds)
    {
        Path = path;
        FullPath = fullPath;
        LengthSeconds = lengthSeconds;
    }

    public string Path { get; }

    public string FullPath { get; }

    /// <summary>The clip's name: its file name without extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public float LengthSeconds { get; }

    /// <summary>Reads the length of a PCM WAV file from its header; false when it is not one.</summary>
    public static bool TryReadLength(string fullPath, out float seconds, out string error)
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
