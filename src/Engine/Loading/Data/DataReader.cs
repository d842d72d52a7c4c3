using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Loading;

/// <summary>
/// Reads the YAML text of a content file into <see cref="DataNode"/>s that keep their line numbers.
/// A syntax error is one <see cref="DiagnosticCodes.YamlSyntax"/> diagnostic and no tree; a key written
/// twice in one map is reported (the first is kept). Anchors and aliases work as in YAML; a file holds
/// one document.
/// </summary>
public sealed class DataReader
{
    private readonly string _file;
    private readonly DiagnosticSink _sink;
    private readonly Dictionary<string, DataNode> _anchors = new(StringComparer.Ordinal);
    private IParser _parser = null!;
    private int _lastLine = 1;

    private DataReader(string file, DiagnosticSink sink)
    {
        _file = file;
        _sink = sink;
    }

    /// <summary>The file's root node, an empty map for an empty file, or null after a syntax error.</summary>
    public static DataNode? Read(string text, string file, DiagnosticSink sink) => new DataReader(file, sink).ReadDocument(text);

    private DataNode? ReadDocument(string text)
    {
        try
        {
            _parser = new Parser(new StringReader(text));
            _parser.Consume<StreamStart>();
            if (_parser.Accept<StreamEnd>(out _)) return new DataMap([], 1);
            _parser.Consume<DocumentStart>();
            var root = ReadNode();
            _parser.Consume<DocumentEnd>();
            if (!_parser.Accept<StreamEnd>(out _))
            {
                _sink.Add(DiagnosticCodes.YamlSyntax, _file, LineOf(_parser.Current!), "", "a content file holds one YAML document; remove the second '---'");
                return null;
            }
            return root;
        }
        catch (YamlException e)
        {
            _sink.Add(DiagnosticCodes.YamlSyntax, _file, (int)Math.Max(1, e.Start.Line), "", e.Message);
            return null;
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some unterminated flow collections, without a position.
            _sink.Add(DiagnosticCodes.YamlSyntax, _file, _lastLine, "", "the YAML cannot be read after this line (an unclosed bracket, brace or quote?)");
            return null;
        }
    }

    private DataNode ReadNode()
    {
        var ev = _parser.Current ?? throw new YamlException("unexpected end of the file");
        _lastLine = LineOf(ev);
        switch (ev)
        {
            case AnchorAlias alias:
                _parser.MoveNext();
                return _anchors.TryGetValue(alias.Value.Value, out var target)
                    ? target
                    : throw new YamlException(alias.Start, alias.End, $"the alias '*{alias.Value.Value}' names no anchor");
            case Scalar scalar:
                _parser.MoveNext();
                return Remember(scalar.Anchor, new DataScalar(scalar.Value, scalar.Style == ScalarStyle.Plain, LineOf(scalar)));
            case SequenceStart start:
                _parser.MoveNext();
                var items = new List<DataNode>();
                while (!_parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode());
                return Remember(start.Anchor, new DataSequence(items, LineOf(start)));
            case MappingStart mapStart:
                _parser.MoveNext();
                return Remember(mapStart.Anchor, ReadMapEntries(LineOf(mapStart)));
            default:
                throw new YamlException(ev.Start, ev.End, $"unexpected {ev.GetType().Name}");
        }
    }

    private DataMap ReadMapEntries(int line)
    {
        var entries = new List<KeyValuePair<DataScalar, DataNode>>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var keyNode = ReadNode();
            var value = ReadNode();
            if (keyNode is not DataScalar key)
            {
                _sink.Add(DiagnosticCodes.BadStructure, _file, keyNode.Line, "", $"a map key must be a plain name, not {keyNode.Kind}");
                continue;
            }
            if (!keys.Add(key.Text))
            {
                _sink.Add(DiagnosticCodes.DuplicateKey, _file, key.Line, "", $"'{key.Text}' is written twice in this map; the first one is kept");
                continue;
            }
            entries.Add(new(key, value));
        }
        return new DataMap(entries, line);
    }

    private DataNode Remember(AnchorName anchor, DataNode node)
    {
        if (!anchor.IsEmpty) _anchors[anchor.Value] = node;
        return node;
    }

    private static int LineOf(ParsingEvent ev) => (int)Math.Max(1, ev.Start.Line);
}
