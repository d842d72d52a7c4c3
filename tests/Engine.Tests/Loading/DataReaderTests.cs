/*
 * Feeds YAML texts to DataReader.Read and checks both things it gives back: the node tree it
 * returns and the diagnostics it adds to the sink the caller passes in. A syntax error shows up as
 * a null or missing tree plus one YamlSyntax diagnostic with file and line. The limits on nesting
 * and alias expansion are tested from both sides, with inputs that must be refused and inputs that
 * must still read.
 */
using Engine.Loading;

namespace Engine.Tests.Loading;

public class DataReaderTests
{
    [Fact]
    public void Nodes_keep_the_line_they_start_on()
    {
        var sink = new DiagnosticSink();
        var root = (DataMap)DataReader.Read("# comment\na: 1\nb:\n  - x\n  - { c: 2 }\n", "f.yaml", sink)!;
        Assert.Empty(sink.Items);
        Assert.Equal(2, root.Entries[0].Key.Line);
        var list = (DataSequence)root.Get("b")!;
        Assert.Equal([4, 5], list.Items.Select(i => i.Line));
    }

    [Fact]
    public void Aliases_repeat_the_anchored_node()
    {
        var sink = new DiagnosticSink();
        var root = (DataMap)DataReader.Read("a: &p [1, 2]\nb: *p\n", "f.yaml", sink)!;
        // Same, not Equal: an alias gives the very node object of its anchor, so two map entries
        // can share one node.
        Assert.Same(root.Get("a"), root.Get("b"));
        DataReader.Read("b: *missing\n", "g.yaml", sink);
        // The sink is shared with the first read, so a single entry also proves that the good file
        // added nothing.
        var d = Assert.Single(sink.Items);
        Assert.Equal((DiagnosticCodes.YamlSyntax, "g.yaml", 1), (d.Code, d.File, d.Line));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("~", true)]
    [InlineData("null", true)]
    [InlineData("'null'", false)]
    [InlineData("\"\"", false)]
    [InlineData("nothing", false)]
    public void Only_plain_null_words_and_nothing_read_as_null(string written, bool isNull)
    {
        var root = (DataMap)DataReader.Read($"v: {written}\n", "f.yaml", new DiagnosticSink())!;
        Assert.Equal(isNull, ((DataScalar)root.Get("v")!).IsNull);
    }

    [Fact]
    public void An_empty_file_is_an_empty_map() =>
        Assert.Empty(((DataMap)DataReader.Read("# nothing yet\n", "f.yaml", new DiagnosticSink())!).Entries);

    public static readonly TheoryData<string, string, int, string> HostileFiles = new()
    {
        { "40,000 open brackets", "a:\n  " + new string('[', 40_000), 2, "deeper than" },
        { "40,000 open braces", "a:\n  " + string.Concat(Enumerable.Repeat("{b: ", 40_000)), 2, "deeper than" },
        { "block lists nested 300 deep", "a:\n" + string.Concat(Enumerable.Range(0, 300).Select(i => new string(' ', 2 * i + 2) + "-\n")), 201, "deeper than" },
        { "ten aliases of the previous anchor, eight levels", AliasBomb(), 6, "aliases expanded" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void Hostile_nesting_and_alias_bombs_are_syntax_errors_with_a_line(string what, string yaml, int line, string messagePart)
    {
        var sink = new DiagnosticSink();
        Assert.Null(DataReader.Read(yaml, "f.yaml", sink));
        var d = Assert.Single(sink.Items);
        Assert.True((DiagnosticCodes.YamlSyntax, "f.yaml") == (d.Code, d.File), what);
        Assert.True(line == d.Line, $"{what}: line {d.Line}");
        Assert.Contains(messagePart, d.Message);
    }

    [Fact]
    public void Deep_but_sane_nesting_and_modest_aliases_still_read()
    {
        var sink = new DiagnosticSink();
        Assert.NotNull(DataReader.Read("a: " + new string('[', 150) + new string(']', 150) + "\n", "f.yaml", sink));
        // Small reuse must pass: c stands for 3 x 3 x 3 = 27 scalars.
        Assert.NotNull(DataReader.Read("a: &a [1, 2, 3]\nb: &b [*a, *a, *a]\nc: [*b, *b, *b]\n", "f.yaml", sink));
        Assert.Empty(sink.Items);
    }

    /// <summary>About 1 KB of YAML that stands for 10^8 values: each anchored list holds ten aliases of the one before.</summary>
    private static string AliasBomb()
    {
        var text = new System.Text.StringBuilder("l0: &l0 [x, x, x, x, x, x, x, x, x, x]\n");
        for (var level = 1; level <= 8; level++)
            text.Append($"l{level}: &l{level} [{string.Join(", ", Enumerable.Repeat($"*l{level - 1}", 10))}]\n");
        return text.ToString();
    }
}
