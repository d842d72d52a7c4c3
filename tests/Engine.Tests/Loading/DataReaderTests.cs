/*
 * Feeds short YAML texts to DataReader.Read and checks the node tree it returns and the
 * diagnostics it puts in the sink. Nodes are compared by line, identity and nullness, as later
 * loading steps can point at a fault only if the nodes carry their place.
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
        Assert.Same(root.Get("a"), root.Get("b"));
        DataReader.Read("b: *missing\n", "g.yaml", sink);
        // The sink served both reads, so a single entry also proves that the valid alias in f.yaml
        // reported nothing.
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
}
