using System.Text.RegularExpressions;
using System.Xml;

namespace Engine;

/// <summary>
/// Finds what an SVG file would make the renderer read besides itself: <c>href</c> attributes,
/// <c>url(...)</c> in attributes and style sheets, style-sheet imports and instructions, and document
/// types that declare entities. Art may point only at its own parts (<c>#id</c>), at inline
/// <c>data:</c> content, or at files inside the asset root by a relative path; anything else (another
/// scheme such as <c>file:</c> or <c>http:</c>, an absolute path, a path or link leading out of the root)
/// is refused, so a picture can neither read outside files nor open a network connection.
/// </summary>
public static partial class SvgReferences
{
    /// <summary>One refused reference: the 1-based line of the SVG and why.</summary>
    public readonly record struct Refusal(int Line, string Reason);

    /// <summary>The refused references of the SVG at <paramref name="fullPath"/> under <paramref name="root"/>; empty when it is self-contained.</summary>
    public static List<Refusal> Check(string root, string fullPath)
    {
        var refusals = new List<Refusal>();
        var folder = Path.GetDirectoryName(Path.GetFullPath(fullPath)) ?? root;
        try
        {
            using var reader = XmlReader.Create(fullPath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            var lines = (IXmlLineInfo)reader;
            var inStyle = false;
            while (reader.Read())
            {
                var line = Math.Max(1, lines.LineNumber);
                switch (reader.NodeType)
                {
                    case XmlNodeType.DocumentType:
                        if (reader.GetAttribute("SYSTEM") is not null || reader.GetAttribute("PUBLIC") is not null || reader.Value.Contains("<!ENTITY", StringComparison.Ordinal))
                            refusals.Add(new(line, "the document type names an outside file or declares entities"));
                        break;
                    case XmlNodeType.ProcessingInstruction:
                        if (reader.Name == "xml-stylesheet") refusals.Add(new(line, "a style-sheet instruction loads an outside file"));
                        break;
                    case XmlNodeType.Element:
                        inStyle = reader.LocalName == "style" && !reader.IsEmptyElement;
                        CheckAttributes(reader, line, root, folder, refusals);
                        break;
                    case XmlNodeType.EndElement:
                        inStyle = false;
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA when inStyle:
                        CheckStyle(reader.Value, line, root, folder, refusals);
                        break;
                }
            }
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            // A file that is not readable XML is refused by the size check with its own message.
        }
        return refusals;
    }

    private static void CheckAttributes(XmlReader reader, int line, string root, string folder, List<Refusal> refusals)
    {
        if (!reader.MoveToFirstAttribute()) return;
        do
        {
            if (reader.LocalName == "href") CheckTarget(reader.Value, $"{reader.Name}=\"{reader.Value}\"", line, root, folder, refusals);
            else CheckStyle(reader.Value, line, root, folder, refusals);
        } while (reader.MoveToNextAttribute());
        reader.MoveToElement();
    }

    private static void CheckStyle(string text, int line, string root, string folder, List<Refusal> refusals)
    {
        if (text.Contains("@import", StringComparison.OrdinalIgnoreCase))
            refusals.Add(new(line, "a style sheet imports another file"));
        foreach (Match m in UrlPattern().Matches(text))
            CheckTarget(m.Groups["target"].Value, m.Value, line, root, folder, refusals);
    }

    private static void CheckTarget(string target, string written, int line, string root, string folder, List<Refusal> refusals)
    {
        var t = target.Trim();
        if (t.Length == 0 || t[0] == '#' || t.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) return;
        var reason = SchemePattern().IsMatch(t) ? "another scheme than data:"
            : t[0] is '/' or '\\' || Path.IsPathRooted(t) ? "an absolute path"
            : LeavesRoot(t, root, folder) ? "a path that leaves the asset root" : null;
        if (reason is not null) refusals.Add(new(line, $"{written} is {reason}; art may reference only its own parts, data: content and files inside the asset root"));
    }

    private static bool LeavesRoot(string relative, string root, string folder)
    {
        var path = relative.Split('#', '?')[0].Replace('\\', '/');
        var full = Path.GetFullPath(Path.Combine(folder, Uri.UnescapeDataString(path)));
        var rootFull = Path.GetFullPath(root);
        var prefix = Path.EndsInDirectorySeparator(rootFull) ? rootFull : rootFull + Path.DirectorySeparatorChar;
        return !full.StartsWith(prefix, StringComparison.Ordinal) || !ResolvedPath.IsInside(full, rootFull);
    }

    [GeneratedRegex(@"url\(\s*(?<q>['""]?)(?<target>[^'"")]*)\k<q>\s*\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();

    // A scheme is letters, digits, '+', '-' or '.' before the first ':'; a one-letter one is a drive.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9+.\-]*:")]
    private static partial Regex SchemePattern();
}
