/*
 * Describes the text resource format through two tables, one of texts that must parse and one of
 * faults. Each row goes through TextReads.Run with a fresh log. A good row must give the expected
 * lines and settings and log nothing, while a faulty one must give null and exactly one error. To
 * pin down a new parsing rule, add a row to the fitting table; the test methods need no change.
 */
using Engine;

namespace Game.Tests.Text;

public class TextReadTests
{
    /// <summary>
    /// Written out here instead of taken from LocalizationFunctions, so a changed tag makes the
    /// rows for Japanese, Chinese and Korean fail.
    /// </summary>
    private const string Hiragino = "<font=\"Hiragino\">";
    private const string Gothic = "<font=\"Gothic\">";
    /// <summary>
    /// An entry without a bracket reports -1 for all three numbers. Zero would not do as a mark,
    /// since brackets such as [40*0*-10] use it as a real value.
    /// </summary>
    private static readonly float[] NoSettings = [-1f, -1f, -1f];

    /// <summary>
    /// The columns are row name, read, language, resource text, key, expected lines and expected
    /// settings. An entry is found at the first "*" followed by the key, wherever that stands, and
    /// one character after it is dropped as separator. Looking for "Tutorial" in "*TutorialEnd
    /// Done" therefore drops the "E" and returns "nd Done", which is why the shorter key has to
    /// come first in a resource. The plain read knows no brackets: in "*Choice[1*2*3] x" it drops
    /// the "[" as separator and returns "1*2*3] x".
    /// </summary>
    public static TheoryData<string, TextRead, string, string, string, string[], float[]> Reads => new()
    {
        { "line entry", TextRead.Line, "EN", "*Hello Hi there\n", "Hello", ["Hi there"], NoSettings },
        { "line entry with bracket", TextRead.Line, "EN", "*Hello[40*0*-10] Hi there\n", "Hello", ["Hi there"], [40f, 0f, -10f] },
        { "bracket numbers with decimals, spaces and exponent", TextRead.Line, "EN", "*K[ 40.5 *0.25*1e1] v\n", "K", ["v"], [40.5f, 0.25f, 10f] },
        { "separator may be any character", TextRead.Line, "EN", "*K:v\n", "K", ["v"], NoSettings },
        { "empty value", TextRead.Line, "EN", "*K \n", "K", [""], NoSettings },
        { "text outside entries is ignored", TextRead.Line, "EN", "notes for translators\n*K v\n", "K", ["v"], NoSettings },
        { "carriage return stays in a line value", TextRead.Line, "EN", "*K value\r\n*L w\r\n", "K", ["value\r"], NoSettings },
        { "'[' beyond the key's length is value text", TextRead.Line, "EN", "*Key value [1*2*3]\n", "Key", ["value [1*2*3]"], NoSettings },
        { "a short value does not take the next entry's bracket", TextRead.Line, "EN", "*LongKey x\n*K[1*2*3] v\n", "LongKey", ["x"], NoSettings },
        { "block of two lines", TextRead.Block, "EN", "*Lvl\nFirst\nSecond\n*endOfBlock\n", "Lvl", ["First", "Second"], NoSettings },
        { "block with bracket", TextRead.Block, "EN", "*Lvl[30*1*2]\nFirst\nSecond\n*endOfBlock\n", "Lvl", ["First", "Second"], [30f, 1f, 2f] },
        { "empty block", TextRead.Block, "EN", "*Lvl\n*endOfBlock\n", "Lvl", [], NoSettings },
        { "rest of the key line is ignored", TextRead.Block, "EN", "*Lvl  (park, first)\nA\n*endOfBlock", "Lvl", ["A"], NoSettings },
        { "text before the end marker on its line is dropped", TextRead.Block, "EN", "*Lvl\nA\nstray*endOfBlock", "Lvl", ["A"], NoSettings },
        { "a block ends at the first marker after its key", TextRead.Block, "EN", "*A\nx\n*endOfBlock\n*B\ny\nz\n*endOfBlock\n", "B", ["y", "z"], NoSettings },
        { "carriage returns stay in block lines", TextRead.Block, "EN", "*Lvl\r\nOne\r\n*endOfBlock\r\n", "Lvl", ["One\r"], NoSettings },
        { "a bracket on the next line is text", TextRead.Block, "EN", "*Lvl\n[1*2*3] x\n*endOfBlock", "Lvl", ["[1*2*3] x"], NoSettings },
        { "underscore is a line break", TextRead.Line, "EN", "*K one_two\n", "K", ["one\ntwo"], NoSettings },
        { "backslash t is a tab", TextRead.Line, "EN", "*K a\\tb\n", "K", ["a\tb"], NoSettings },
        { "written U+00A0 is a no-break space", TextRead.Line, "EN", "*K 10\\U000000A0km\n", "K", ["10\u00A0km"], NoSettings },
        { "other backslashes stay", TextRead.Line, "EN", "*K a\\nb\\c\\\n", "K", ["a\\nb\\c\\"], NoSettings },
        { "escapes in block lines", TextRead.Block, "EN", "*Lvl\na_b\\tc\n*endOfBlock", "Lvl", ["a\nb\tc"], NoSettings },
        { "Japanese gets the Hiragino tag", TextRead.Line, "JP", "*K v\n", "K", [Hiragino + "v"], NoSettings },
        { "Chinese gets the Hiragino tag", TextRead.Line, "ZHS", "*K v\n", "K", [Hiragino + "v"], NoSettings },
        { "Korean gets the Gothic tag", TextRead.Line, "KO", "*K v\n", "K", [Gothic + "v"], NoSettings },
        { "French gets no tag", TextRead.Line, "FR", "*K v\n", "K", ["v"], NoSettings },
        { "an unknown language gets no tag", TextRead.Line, "../x", "*K v\n", "K", ["v"], NoSettings },
        { "every block line is tagged", TextRead.Block, "JP", "*Lvl\na\nb\n*endOfBlock", "Lvl", [Hiragino + "a", Hiragino + "b"], NoSettings },
        { "shorter key placed first is found", TextRead.Line, "EN", "*Tutorial Go\n*TutorialEnd Done\n", "Tutorial", ["Go"], NoSettings },
        { "longer key placed after a shorter one is found", TextRead.Line, "EN", "*Tutorial Go\n*TutorialEnd Done\n", "TutorialEnd", ["Done"], NoSettings },
        { "shorter key after a longer one reads at the longer marker", TextRead.Line, "EN", "*TutorialEnd Done\n*Tutorial Go\n", "Tutorial", ["nd Done"], NoSettings },
        { "a marker inside an earlier value is found first", TextRead.Line, "EN", "*A see *B here\n*B v\n", "B", ["here"], NoSettings },
        { "plain read: underscore only, no tag", TextRead.Plain, "JP", "*Choice Go_on\\t\n", "Choice", ["Go\non\\t"], NoSettings },
        { "plain read sees no bracket", TextRead.Plain, "EN", "*Choice[1*2*3] x\n", "Choice", ["1*2*3] x"], NoSettings },
        { "level block takes the default settings", TextRead.LevelBlock, "EN", "*DefaultTextSettings[36*2*-5]\n*Lvl\nA\n*endOfBlock\n", "Lvl", ["A"], [36f, 2f, -5f] },
        { "default settings may stand after the block", TextRead.LevelBlock, "EN", "*Lvl\nA\n*endOfBlock\n*DefaultTextSettings[36*2*-5]", "Lvl", ["A"], [36f, 2f, -5f] },
        { "level block's own bracket wins", TextRead.LevelBlock, "EN", "*DefaultTextSettings[36*2*-5]\n*Lvl[50*1*0]\nA\n*endOfBlock\n", "Lvl", ["A"], [50f, 1f, 0f] },
        { "level block lines are escaped and tagged", TextRead.LevelBlock, "KO", "*DefaultTextSettings[1*2*3]\n*Lvl\na_b\n*endOfBlock", "Lvl", [Gothic + "a\nb"], [1f, 2f, 3f] },
        { "tutorial block without bracket has no settings", TextRead.TutorialBlock, "EN", "*DefaultTextSettings[36*2*-5]\n*Tutorial\nA\n*endOfBlock", "Tutorial", ["A"], NoSettings },
        { "tutorial block with bracket", TextRead.TutorialBlock, "EN", "*Tutorial[20*0*0]\nA\n*endOfBlock", "Tutorial", ["A"], [20f, 0f, 0f] },
        { "story line: bracket anywhere on the line", TextRead.StoryLine, "EN", "*Found (frame)[40*0*300] You\\tfound_it\n", "Found", ["You\\tfound\nit"], [40f, 0f, 300f] },
        { "story line is tagged by its language", TextRead.StoryLine, "ZHS", "*Tap[40*0*0] v\n", "Tap", [Hiragino + "v"], [40f, 0f, 0f] },
    };

    /// <summary>
    /// The name column takes no part in the read; it only tells which row failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void An_entry_reads_as_its_lines_and_settings(string name, TextRead read, string language, string text, string key, string[] lines, float[] settings)
    {
        var log = new RecordingLog();
        var result = TextReads.Run(read, language, text, key, log);

        // Adds the logged errors to the failure message, so a row that unexpectedly gives null
        // also shows the parser's reason.
        Assert.True(result is not null, $"{name}: {string.Join(" | ", log.Errors)}");
        Assert.Equal(lines, result.Lines);
        // Puts the settings into the order of the bracket: font size, character spacing, line
        // spacing.
        Assert.Equal(settings, new[] { result.Settings.FontSize, result.Settings.CharacterSpacing, result.Settings.LineSpacing });
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The columns are read, resource text, key and a piece of the expected message. Several rows
    /// guard the borders between entries: in "*K[40*0*0 v\n]" the bracket closes only after the
    /// line feed and counts as not closed, and the story line "You" may not borrow the bracket of
    /// "Next" one line below. Numbers must be plain and finite, so "40,5" and "NaN" are refused. A
    /// level block without a bracket of its own also fails when the default settings are absent or
    /// malformed, although its lines are readable.
    /// </summary>
    public static TheoryData<TextRead, string, string, string> Faults => new()
    {
        { TextRead.Line, "*Other v\n", "Missing", "not in the resource" },
        { TextRead.Line, "*K v", "K", "no line feed" },
        { TextRead.Plain, "*K v", "K", "no line feed" },
        { TextRead.Line, "*K\n", "K", "no separator" },
        { TextRead.Line, "*K[1*2*3]\n", "K", "no separator" },
        { TextRead.Line, "*K[40*0*0 v\n]\n", "K", "not closed" },
        { TextRead.Line, "*K[40*0] v*\n", "K", "three numbers" },
        { TextRead.Line, "*K[4x*0*0] v\n", "K", "'4x'" },
        { TextRead.Line, "*K[40,5*0*0] v\n", "K", "'40,5'" },
        { TextRead.Line, "*K[NaN*0*0] v\n", "K", "'NaN'" },
        { TextRead.Line, "*K v\n", "", "no key" },
        { TextRead.Block, "*Lvl\nA\n", "Lvl", "*endOfBlock" },
        { TextRead.Block, "*Lvl*endOfBlock\n", "Lvl", "its own line" },
        { TextRead.LevelBlock, "*Lvl\nA\n*endOfBlock", "Lvl", "no *DefaultTextSettings" },
        { TextRead.LevelBlock, "*DefaultTextSettings [1*2*3]\n*Lvl\nA\n*endOfBlock", "Lvl", "followed directly" },
        { TextRead.LevelBlock, "*DefaultTextSettings[1*2]\n*Lvl\nA\n*endOfBlock", "Lvl", "three numbers" },
        { TextRead.StoryLine, "*You v\n*Next[1*2*3] w\n", "You", "needs a settings bracket" },
    };

    /// <summary>
    /// The language is fixed to EN, as these faults concern the structure of the text and not the
    /// font tag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_resource_fault_gives_no_result_and_one_log_line_naming_resource_and_key(TextRead read, string text, string key, string reason)
    {
        var log = new RecordingLog();

        Assert.Null(TextReads.Run(read, "EN", text, key, log));
        // Exactly one error is allowed, so a fault may not be reported again by an outer call, as
        // could happen when a level block reads its default settings.
        var error = Assert.Single(log.Errors);
        Assert.Contains(TextReads.ResourcePath, error);
        // The key stands in quotes, so the row with the empty key still has something to match:
        // key ''.
        Assert.Contains($"key '{key}'", error);
        Assert.Contains(reason, error);
    }
}
