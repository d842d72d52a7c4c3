using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Loading;

/// <summary>
/// Reads the YAML text of a content file into <see cref="DataNode"/>s that keep their line numbers.
/// A syntax error is one <see cref="DiagnosticCodes.YamlSyntax"/> diagnostic and no tree; a key written
/// twice in one map is reported (the first is kept). Anchors and aliases work as in YAML; a file holds
/// one document. Hostile files stay harmless: nesting deeper than <see cref="MaxDepth"/> and aliases
/// that would expand past <see cref="MaxExpandedNodes"/> are syntax errors, so neither the reader's
/// recursion nor the planner walking the expanded tree can run out of stack or memory.
/// </summary>
public sealed class DataReader
{
    /// <summary>Far deeper than any scene needs (they nest a few dozen levels at most).</summary>
    public const int MaxDepth = 200;

    /// <summary>Nodes the whole file may stand for once every alias is expanded.</summary>
    public const long MaxExpandedNodes = 1_000_000;

    private readonly string _file;
    private readonly DiagnosticSink _sink;
    private readonly Dictionary<string, (DataNode Node, long Size)> _anchors = new(StringComparer.Ordinal);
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
            var root = ReadNode(1, out _);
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

    /// <summary>Reads the node at <paramref name="depth"/>; <paramref name="size"/> counts the nodes it stands for with aliases expanded.</summary>
    private DataNode ReadNode(int depth, out long size)
    {
        var ev = _parser.Current ?? throw new YamlException("unexpected end of the file");
        _lastLine = LineOf(ev);
        if (depth > MaxDepth)
            throw new YamlException(ev.Start, ev.End, $"the lists and maps nest deeper than {MaxDepth} levels here");
        switch (ev)
        {
            case AnchorAlias alias:
                _parser.MoveNext();
                if (!_anchors.TryGetValue(alias.Value.Value, out var target))
                    throw new YamlException(alias.Start, alias.End, $"the alias '*{alias.Value.Value}' names no anchor");
                size = target.Size;
                return target.Node;
            case Scalar scalar:
                _parser.MoveNext();
                size = 1;
                return Remember(scalar.Anchor, new DataScalar(scalar.Value, scalar.Style == ScalarStyle.Plain, LineOf(scalar)), size);
            case SequenceStart start:
                _parser.MoveNext();
                var items = new List<DataNode>();
                size = 1;
                while (!_parser.TryConsume<SequenceEnd>(out _))
                {
                    items.Add(ReadNode(depth + 1, out var itemSize));
                    size = CheckedSize(size + itemSize, start);
                }
                return Remember(start.Anchor, new DataSequence(items, LineOf(start)), size);
            case MappingStart mapStart:
                _parser.MoveNext();
                var map = ReadMapEntries(LineOf(mapStart), depth, mapStart, out size);
                return Remember(mapStart.Anchor, map, size);
            default:
                throw new YamlException(ev.Start, ev.End, $"unexpected {ev.GetType().Name}");
        }
    }

    private DataMap ReadMapEntries(int line, int depth, ParsingEvent start, out long size)
    {
        var entries = new List<KeyValuePair<DataScalar, DataNode>>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        size = 1;
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var keyNode = ReadNode(depth + 1, out var keySize);
            var value = ReadNode(depth + 1, out var valueSize);
            size = CheckedSize(size + keySize + valueSize, start);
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

    private static long CheckedSize(long size, ParsingEvent start) =>
        size <= MaxExpandedNodes
            ? size
            : throw new YamlException(start.Start, start.End, $"with its aliases expanded this stands for more than {MaxExpandedNodes:N0} values; repeat less through aliases");

    private DataNode Remember(AnchorName anchor, DataNode node, long size)
    {
        if (!anchor.IsEmpty) _anchors[anchor.Value] = (node, size);
        return node;
    }

    private static int LineOf(ParsingEvent ev) => (int)Math.Max(1, ev.Start.Line);
}
