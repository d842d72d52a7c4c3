using System.Text;

namespace Engine.Loading;

/// <summary>
/// Checks the text resources (<c>*.txt</c> under the asset root): strict UTF-8 without a byte-order
/// mark, lines ending in LF only. Their content is the text parser's business.
/// </summary>
public static class TextResourceChecker
{
    /// <summary>Every text resource, relative to the root, in name order (links out of the root are reported, not read).</summary>
    public static List<string> Find(string assetRoot, DiagnosticSink problems) => AssetFiles.Find(assetRoot, ".", ".txt", problems);

    public static void Check(string assetRoot, string file, DiagnosticSink sink)
    {
        var bytes = File.ReadAllBytes(Path.Combine(assetRoot, file));
        if (bytes is [0xEF, 0xBB, 0xBF, ..])
        {
            sink.Add(DiagnosticCodes.BadTextResource, file, 1, "", "the file starts with a byte-order mark; save it as UTF-8 without one");
            return;
        }
        var decoder = new UTF8Encoding(false, true);
        try { decoder.GetString(bytes); }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(e.Index, 0, bytes.Length);
            sink.Add(DiagnosticCodes.BadTextResource, file, LineAt(bytes, at), "", $"byte {at} is not valid UTF-8; save the file as UTF-8");
            return;
        }
        var cr = Array.IndexOf(bytes, (byte)'\r');
        if (cr >= 0)
            sink.Add(DiagnosticCodes.BadTextResource, file, LineAt(bytes, cr), "", "lines end in CR LF (or CR); save the file with LF line endings");
    }

    private static int LineAt(byte[] bytes, int index)
    {
        var line = 1;
        for (var i = 0; i < index && i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') line++;
        return line;
    }
}
