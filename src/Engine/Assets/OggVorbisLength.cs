using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>
/// The length of an Ogg Vorbis file without decoding it: the sample rate from the Vorbis identification
/// header in the first page, and the sample count from the granule position of the last page.
/// </summary>
internal static class OggVorbisLength
{
    private const int PageHeaderSize = 27;

    public static bool TryRead(string fullPath, out float seconds, out string error)
    {
        seconds = 0;
        error = "";
        byte[] bytes;
        try { bytes = File.ReadAllBytes(fullPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        if (bytes.Length < PageHeaderSize || !IsPage(bytes, 0)) { error = "not an Ogg file"; return false; }
        var segments = bytes[26];
        var packet = PageHeaderSize + segments;
        if (packet + 16 > bytes.Length || bytes[packet] != 1 || Encoding.ASCII.GetString(bytes, packet + 1, 6) != "vorbis")
        {
            error = "the first Ogg page holds no Vorbis identification header";
            return false;
        }
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(packet + 12, 4));
        var last = bytes.Length - PageHeaderSize;
        while (last > 0 && !IsPage(bytes, last)) last--;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(last + 6, 8));
        if (rate == 0 || samples <= 0) { error = "the Ogg file gives no sample rate or no length"; return false; }
        seconds = (float)(samples / (double)rate);
        return true;
    }

    private static bool IsPage(byte[] b, int at) => b[at] == 'O' && b[at + 1] == 'g' && b[at + 2] == 'g' && b[at + 3] == 'S';
}
