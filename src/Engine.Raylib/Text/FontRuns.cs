using System.Text;

namespace Engine.Desktop.Text;

/// <summary>
/// Turns a request's text into paragraphs (split at "\n") of runs with a loaded face each. A text
/// that contains kana is Japanese, so the "kana" files of its fonts draw it with Japanese glyph forms;
/// other CJK text keeps the main (simplified Chinese) forms.
/// </summary>
internal static class FontRuns
{
    public readonly record struct Paragraph(string Text, IReadOnlyList<ParagraphShaper.Run> Runs);

    public static List<Paragraph> Paragraphs(FontLibrary fonts, in TextRequest request)
    {
        var kana = ContainsKana(request.Text);
        IReadOnlyList<TextRun> runs = request.Rich
            ? RichTextRuns.Split(request.Text, request.Font)
            : [new TextRun(request.Text, request.Font)];
        runs = RichTextRuns.ApplyFallback(runs, (name, codepoint) => fonts.Face(name, kana)?.HasGlyph(codepoint) == true, fonts.Names);

        var paragraphs = new List<Paragraph>();
        var text = new StringBuilder();
        var pieces = new List<ParagraphShaper.Run>();
        foreach (var run in runs)
        {
            var face = fonts.Face(run.Font, kana)!;
            var start = 0;
            while (true)
            {
                var feed = run.Text.IndexOf('\n', start);
                var end = feed < 0 ? run.Text.Length : feed;
                if (end > start)
                {
                    pieces.Add(new ParagraphShaper.Run(text.Length, end - start, face));
                    text.Append(run.Text, start, end - start);
                }
                if (feed < 0) break;
                paragraphs.Add(new Paragraph(text.ToString(), pieces));
                text.Clear();
                pieces = [];
                start = feed + 1;
            }
        }
        paragraphs.Add(new Paragraph(text.ToString(), pieces));
        return paragraphs;
    }

    private static bool ContainsKana(string text)
    {
        foreach (var c in text)
            if (c is >= '\u3040' and <= '\u30FF' and not '\u30FB' and not '\u30FC' || c is >= '\u31F0' and <= '\u31FF')
                return true;
        return false;
    }
}
