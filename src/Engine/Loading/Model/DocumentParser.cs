/*
 * Checks the shape of a parsed data tree and copies it into document and object nodes, leaving
 * positions, flags and member values as raw nodes. ParseScene and ParseTemplate each make a parser
 * for one file, which holds the file name and the sink that the reports go to. Both hand root
 * objects to ReadObject, which recurses through ReadObjectList for children and through
 * ReadOverrides for override bodies. A wrong shape is reported to the sink and skipped instead of
 * thrown, so one pass can report several mistakes, and a returned document may be incomplete:
 * callers must look at the sink to know.
 */
namespace Engine.Loading;

/// <summary>
/// Turns the data tree of a scene or template file into <see cref="ObjectNode"/>s, reporting keys the
/// format does not know and entries of the wrong shape. Values are not interpreted here.
/// </summary>
internal sealed class DocumentParser
{
    /// <summary>
    /// These lists decide which keys ReadObject accepts and also feed its spelling suggestions. A
    /// new key needs an entry here and a case in the ReadObject switch; with the entry alone it
    /// would be accepted and silently dropped.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "template", "position", "rotation", "scale", "active", "layer", "components", "children", "overrides", "along", "with"];
    /// <summary>
    /// 'parameters' is accepted on the single root of a template file, not on its children or on
    /// the roots of an 'objects' list, since those are read without isTemplateRoot.
    /// </summary>
    private static readonly string[] TemplateRootKeys = [.. ObjectKeys, "parameters"];
    /// <summary>
    /// An override finds its object by path, so its body may not give a name, a template or
    /// anything that belongs to an instance.
    /// </summary>
    private static readonly string[] OverrideKeys = ["position", "rotation", "scale", "active", "layer", "components", "children"];
    /// <summary>
    /// Used for suggestions; the switch in ParseScene decides what is accepted.
    /// </summary>
    private static readonly string[] SceneKeys = ["base", "overrides", "objects"];

    private readonly string _file;
    private readonly DiagnosticSink _sink;

    private DocumentParser(string file, DiagnosticSink sink)
    {
        _file = file;
        _sink = sink;
    }

    /// <summary>
    /// A scene file: a map whose <c>objects</c> list holds the root objects, optionally with a
    /// <c>base</c> template and <c>overrides</c> of the base's objects.
    /// </summary>
    public static ContentDocument ParseScene(DataNode root, string file, DiagnosticSink sink)
    {
        var parser = new DocumentParser(file, sink);
        var roots = new List<ObjectNode>();
        if (root is not DataMap map)
        {
            parser.Report(DiagnosticCodes.BadStructure, root.Line, "a scene file is a map with an 'objects' list");
            // The caller gets an empty document, not null, so it can carry on after the report.
            return new ContentDocument(file, roots);
        }
        string? basePath = null;
        var baseLine = 0;
        var overrides = new List<OverrideNode>();
        foreach (var (key, value) in map.Entries)
        {
            switch (key.Text)
            {
                case "objects": roots.AddRange(parser.ReadObjectList(value, "objects")); break;
                case "base": basePath = parser.ReadText(value, "base"); baseLine = value.Line; break;
                case "overrides": parser.ReadOverrides(value, overrides); break;
                default:
                    parser.Report(DiagnosticCodes.UnknownKey, key.Line, $"a scene file has no key '{key.Text}'{NameSuggester.DidYouMean(key.Text, SceneKeys)}");
                    break;
            }
        }
        // Checked after the loop because keys may come in any order, with 'overrides' written
        // above 'base'. A 'base' of the wrong shape also leaves basePath null, so it brings this
        // report as well as its own.
        if (basePath is null && overrides.Count > 0)
            parser.Report(DiagnosticCodes.BadStructure, overrides[0].Line, "'overrides' change the objects of a base; this scene names no 'base'");
        return new ContentDocument(file, roots) { Base = basePath, BaseLine = baseLine, Overrides = overrides };
    }

    /// <summary>
    /// A template file: the map of its single root object, or a map whose <c>objects</c> list holds
    /// several roots (a base for scenes).
    /// </summary>
    public static ContentDocument ParseTemplate(DataNode root, string file, DiagnosticSink sink)
    {
        var parser = new DocumentParser(file, sink);
        if (root is not DataMap map)
        {
            parser.Report(DiagnosticCodes.BadStructure, root.Line, "a template file is the map of one object");
            return new ContentDocument(file, []);
        }
        // The presence of 'objects' settles the form before anything is read, wherever the key
        // stands in the map. A 'name' beside it is then reported as an unknown key rather than
        // read as part of a root object.
        if (map.Entries.Any(e => e.Key.Text == "objects"))
        {
            var roots = new List<ObjectNode>();
            foreach (var (key, value) in map.Entries)
            {
                if (key.Text == "objects") roots.AddRange(parser.ReadObjectList(value, "objects"));
                else parser.Report(DiagnosticCodes.UnknownKey, key.Line, $"a template with an 'objects' list has no other key, not '{key.Text}'");
            }
            return new ContentDocument(file, roots) { IsObjectList = true };
        }
        return new ContentDocument(file, [parser.ReadObject(map, false, isTemplateRoot: true)]);
    }

    private List<ObjectNode> ReadObjectList(DataNode node, string what)
    {
        var list = new List<ObjectNode>();
        // A key with nothing after it counts as an empty list and is not reported.
        if (node is DataScalar { IsNull: true }) return list;
        if (node is not DataSequence seq)
        {
            Report(DiagnosticCodes.BadStructure, node.Line, $"'{what}' must be a list of objects, not {node.Kind}");
            return list;
        }
        foreach (var item in seq.Items)
        {
            // A bad entry is left out and the rest are still read, so the list can be shorter than
            // what was written. Passing false means children added by an override are full objects
            // again, with names and templates allowed.
            if (item is DataMap m) list.Add(ReadObject(m, false));
            else Report(DiagnosticCodes.BadStructure, item.Line, $"each entry of '{what}' must be an object map, not {item.Kind}");
        }
        return list;
    }

    /// <summary>
    /// Reads one object map for three uses, which differ in their allowed keys and in whether a
    /// name or template is required. The node is returned even when something was reported.
    /// </summary>
    private ObjectNode ReadObject(DataMap map, bool isOverride, bool isTemplateRoot = false)
    {
        var o = new ObjectNode { File = _file, Line = map.Line };
        var allowed = isOverride ? OverrideKeys : isTemplateRoot ? TemplateRootKeys : ObjectKeys;
        foreach (var (key, value) in map.Entries)
        {
            if (!allowed.Contains(key.Text))
            {
                var where = isOverride ? "an override" : "an object";
                Report(DiagnosticCodes.UnknownKey, key.Line, $"{where} has no key '{key.Text}'{NameSuggester.DidYouMean(key.Text, allowed)}");
                // Skips the unknown key alone; the object's other keys are still read.
                continue;
            }
            switch (key.Text)
            {
                case "name": o.Name = ReadName(value); break;
                case "template": o.Template = ReadText(value, "template"); o.TemplateLine = value.Line; break;
                // Stored as a node, so its line stays available to whoever interprets the value
                // later.
                case "position": o.Position = value; break;
                case "rotation": o.Rotation = value; break;
                case "scale": o.Scale = value; break;
                case "active": o.Active = value; break;
                case "layer": o.Layer = value; break;
                case "along": o.Along = value; break;
                case "components": ReadComponents(value, o.Components); break;
                case "children": o.Children.AddRange(ReadObjectList(value, "children")); break;
                case "overrides": ReadOverrides(value, o.Overrides); break;
                case "with": ReadTexts(value, "with", o.With); break;
                case "parameters": ReadTexts(value, "parameters", o.Parameters); break;
            }
        }
        // An override body is exempt because its path already names the object. An empty name is
        // not null, so it gets the report from ReadName and not this one too.
        if (!isOverride && o.Name is null && o.Template is null)
            Report(DiagnosticCodes.BadStructure, map.Line, "an object needs a 'name' (or a 'template' to copy)");
        // Neither this check nor the next can fire for an override body, since its allowed keys
        // leave both lists empty.
        if (o.Template is null && o.Overrides.Count > 0)
            Report(DiagnosticCodes.BadStructure, o.Overrides[0].Line, "'overrides' change a template's copy; this object has no 'template'");
        if (o.Template is null && o.With.Count > 0)
            Report(DiagnosticCodes.BadStructure, o.With[0].Line, "'with' gives a template's parameters; this object has no 'template'");
        return o;
    }

    /// <summary>A map of names to texts (<c>with</c>, <c>parameters</c>).</summary>
    private void ReadTexts(DataNode node, string what, List<TextEntry> into)
    {
        if (node is not DataMap map)
        {
            Report(DiagnosticCodes.BadStructure, node.Line, $"'{what}' must be a map of 'name: text'");
            return;
        }
        foreach (var (key, value) in map.Entries)
        {
            // The scalar's text is taken as it stands, while a null, list or map is reported and
            // the entry left out.
            if (value is DataScalar { IsNull: false } text) into.Add(new TextEntry(key.Text, key.Line, text.Text));
            else Report(DiagnosticCodes.BadStructure, value.Line, $"'{what}.{key.Text}' must be a text, not {value.Kind}");
        }
    }

    private string? ReadName(DataNode node)
    {
        var name = ReadText(node, "name");
        // The bad name is still returned after the report, so "A/B" stays on the object and does
        // not also count as missing in ReadObject.
        if (name is not null && (name.Length == 0 || name.Contains('/')))
            Report(DiagnosticCodes.BadStructure, node.Line, $"the object name '{name}' must be non-empty and hold no '/', which separates path names");
        return name;
    }

    private string? ReadText(DataNode node, string key)
    {
        // Null is refused here, unlike in the list and map readers, where it means there are no
        // entries.
        if (node is DataScalar { IsNull: false } s) return s.Text;
        Report(DiagnosticCodes.BadStructure, node.Line, $"'{key}' must be a text, not {node.Kind}");
        return null;
    }

    /// <summary>Components come as a list of "Type: {fields}" entries (or bare type names), or as one map of them.</summary>
    private void ReadComponents(DataNode node, List<ComponentNode> into)
    {
        switch (node)
        {
            case DataScalar { IsNull: true }:
                return;
            case DataMap map:
                foreach (var (key, value) in map.Entries) into.Add(ReadComponent(key, value));
                return;
            case DataSequence seq:
                foreach (var item in seq.Items)
                {
                    // A bare "Camera" gives a component without fields. A map entry must hold
                    // exactly one key: with two there would be no telling which type the entry
                    // stands for, so the whole entry is reported and skipped.
                    if (item is DataScalar { IsNull: false } bare) into.Add(new ComponentNode(bare.Text, bare.Line, []));
                    else if (item is DataMap { Entries.Count: 1 } one) into.Add(ReadComponent(one.Entries[0].Key, one.Entries[0].Value));
                    else Report(DiagnosticCodes.BadStructure, item.Line, "each component is written 'TypeName: { fields }' (one type per entry)");
                }
                return;
            default:
                Report(DiagnosticCodes.BadStructure, node.Line, $"'components' must be a list, not {node.Kind}");
                return;
        }
    }

    /// <summary>
    /// The type name is copied without checking that such a type exists.
    /// </summary>
    private ComponentNode ReadComponent(DataScalar type, DataNode body) =>
        new(type.Text, type.Line, ReadFields(body, $"the fields of {type.Text}"));

    /// <summary>The entries of a map of member values; null (no fields) gives none.</summary>
    private List<FieldNode> ReadFields(DataNode body, string what)
    {
        var fields = new List<FieldNode>();
        if (body is DataScalar { IsNull: true }) return fields;
        if (body is not DataMap map)
        {
            Report(DiagnosticCodes.BadStructure, body.Line, $"{what} must be a map of 'member: value', not {body.Kind}");
            return fields;
        }
        // Written order is kept, and names and values pass through unchecked; nested values stay
        // as nodes.
        foreach (var (key, value) in map.Entries) fields.Add(new FieldNode(key.Text, key.Line, value));
        return fields;
    }

    private void ReadOverrides(DataNode node, List<OverrideNode> into)
    {
        if (node is DataScalar { IsNull: true }) return;
        if (node is not DataMap map)
        {
            Report(DiagnosticCodes.BadStructure, node.Line, "'overrides' must map paths inside the template to changes");
            return;
        }
        foreach (var (key, value) in map.Entries)
        {
            // The body goes back through ReadObject in override mode. Null is accepted for the
            // whole 'overrides' map but not for a single path, which must have a map of changes.
            if (value is DataMap body) into.Add(new OverrideNode(key.Text, key.Line, ReadObject(body, true)));
            else Report(DiagnosticCodes.BadStructure, value.Line, $"the override of '{key.Text}' must be a map, not {value.Kind}");
        }
    }

    private void Report(string code, int line, string message) => _sink.Add(code, _file, line, "", message);
}
