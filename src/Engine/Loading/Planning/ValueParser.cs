/*
 * Turns written nodes into recipes, guided by the type of the member that receives them.
 * ReadMembers matches entries to members and chooses between setting and filling; Read picks a
 * reader by type, and lists and nested maps call back into these two, so values can nest. A null
 * recipe means the problem has already been reported, so callers drop the value without a second
 * report. References are not looked up here: the same recipe instance goes into the result and
 * into the pending list, and ReferenceResolver completes it later.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Loading;

/// <summary>
/// Reads a written value for a member of a given type into a <see cref="ValueRecipe"/>, reporting what
/// cannot be read. Numbers use the invariant culture ("0.5", never "0,5"). References are recorded for
/// later resolution; assets are loaded (and must exist) now.
/// </summary>
internal sealed class ValueParser
{
    private readonly PlanningContext _context;
    /// <summary>
    /// Supplied by the caller and only added to here; it has to be resolved after parsing, or the
    /// recipes in it stay without a target.
    /// </summary>
    private readonly List<PendingReference> _references;

    public ValueParser(PlanningContext context, List<PendingReference> references)
    {
        _context = context;
        _references = references;
    }

    private DiagnosticSink Sink => _context.Sink;

    /// <summary>The assignments for "member: value" entries of a type; unknown members are reported and skipped.</summary>
    public List<MemberAssignment> ReadMembers(Type type, IEnumerable<FieldNode> fields, SourceSpot spot)
    {
        var assignments = new List<MemberAssignment>();
        foreach (var field in fields)
        {
            var member = MemberCatalog.Find(type, field.Name, out var suggestion);
            // Problems point at the entry's own line, while file and object path carry over from
            // the owner.
            var here = spot.At(field.Line);
            if (member is null)
            {
                Report(DiagnosticCodes.UnknownField, here, $"{type.Name} has no settable member '{field.Name}'{suggestion}");
                continue;
            }
            // A member that cannot be set keeps the object it already holds: a map fills that
            // object's members and a sequence fills its list. Any other value is reported.
            if (member.CanSet)
            {
                // Derived values are recognised only for entries directly on a component. Inside a
                // nested map of a plain type, "=Name" goes to Read like any other value.
                var recipe = typeof(Component).IsAssignableFrom(type) && IsDerivation(field.Value, member.Type, out var name)
                    ? ReadDerived(name, member.Type, here)
                    : Read(field.Value, member.Type, here, member.Name);
                if (recipe is null) continue;
                // The check runs on the recipe, not on the written text, so a layer given through
                // a template parameter is tested by its substituted value. A null constant does
                // not match the string pattern and passes.
                if (member.IsSortingLayerName && recipe is ConstantRecipe { Value: string layer } && !_context.SortingLayers.Contains(layer))
                {
                    Report(DiagnosticCodes.UnknownSortingLayer, here, $"there is no sorting layer '{layer}' (project.yaml lists {string.Join(", ", _context.SortingLayers.Names)}){NameSuggester.DidYouMean(layer, _context.SortingLayers.Names)}");
                    continue;
                }
                assignments.Add(new SetAssignment(member, recipe));
            }
            else if (field.Value is DataMap map)
                assignments.Add(new FillAssignment(member, ReadMembers(member.Type, Fields(map), here)));
            else if (field.Value is DataSequence && IsList(member.Type))
            {
                if (Read(field.Value, member.Type, here, member.Name) is { } items) assignments.Add(new ListFillAssignment(member, items));
            }
            else
                Report(DiagnosticCodes.BadFieldValue, here, $"{type.Name}.{member.Name} cannot be replaced; write a map of its members{(IsList(member.Type) ? " or a list of its items" : "")}");
        }
        return assignments;
    }

    /// <summary>The recipe for a value of the type, or null after reporting why it cannot be read.</summary>
    public ValueRecipe? Read(DataNode node, Type type, SourceSpot spot, string member)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (node is DataScalar { IsNull: true })
        {
            // Null fits reference types and Nullable<T>; for a plain value type it is reported.
            if (!type.IsValueType || underlying is not null) return new ConstantRecipe(null);
            return Bad(spot, member, $"null is not a {Describe(type)}");
        }
        // From here on an int? is read exactly as an int.
        type = underlying ?? type;

        if (type == typeof(string))
            return node is DataScalar text ? new ConstantRecipe(_context.Substitute(text.Text)) : Bad(spot, member, $"expected a text, not {node.Kind}");
        if ((type == typeof(Vector2) || type == typeof(Vector3)) && node is DataScalar { Text: ['@', ..] } place)
        {
            var position = new PositionRecipe(type == typeof(Vector2));
            _references.Add(new PendingReference(position, place.Text[1..], type, spot));
            return position;
        }
        // Non-generic interfaces count as component kinds, so they have to be caught here; further
        // down ReadNested would refuse them as not constructible.
        if (type == typeof(SceneObject) || IsComponentKind(type))
            return ReadReference(node, type, spot, member);
        if (_context.Assets.CanLoad(type))
            return ReadAsset(node, type, spot, member);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ReadList(node, type, type.GetElementType()!, spot, member);
        if (IsList(type))
            return ReadList(node, type, type.GetGenericArguments()[0], spot, member);
        // True means the type was recognised, not that the value was good: problem tells the two
        // apart. Only an unrecognised type goes on to ReadNested.
        if (TryReadSimple(node, type, out var value, out var problem))
            return problem is null ? new ConstantRecipe(value) : Bad(spot, member, problem);
        return ReadNested(node, type, spot, member);
    }

    /// <summary>
    /// A component type, or an interface that components implement (a member typed by an interface holds the
    /// first component of the referenced object that implements it). Generic interfaces are collections.
    /// </summary>
    private static bool IsComponentKind(Type type) => typeof(Component).IsAssignableFrom(type) || (type.IsInterface && !type.IsGenericType);

    /// <summary>A value "=Name" for a member that is not a text names an <see cref="IDerivedValue"/>.</summary>
    private static bool IsDerivation(DataNode node, Type memberType, out string name)
    {
        // "=Speed" gives "Speed". A lone "=" gives an empty name and is no derivation, and for a
        // string member "=Speed" stays ordinary text.
        name = node is DataScalar { Text: ['=', .. var rest] } ? rest : "";
        return name.Length > 0 && memberType != typeof(string);
    }

    private ValueRecipe? ReadDerived(string name, Type memberType, SourceSpot spot)
    {
        var derivation = _context.Types.FindDerivation(name, out var problem);
        if (derivation is not null) return new DerivedRecipe(derivation, memberType);
        Report(DiagnosticCodes.BadFieldValue, spot, problem);
        return null;
    }

    /// <summary>A list item "@Path/*" (or "@*", the children of a template's root) of objects or components.</summary>
    private static bool IsChildren(DataNode node, Type element, out string parentPath)
    {
        parentPath = "";
        if (node is not DataScalar { Text: ['@', .., '*'] } s || (element != typeof(SceneObject) && !IsComponentKind(element))) return false;
        if (s.Text == "@*") return true;
        if (!s.Text.EndsWith("/*", StringComparison.Ordinal)) return false;
        parentPath = s.Text[1..^2];
        return true;
    }

    private ValueRecipe? ReadReference(DataNode node, Type type, SourceSpot spot, string member)
    {
        // Tested before the general "@" form, which would also match and queue the star as part of
        // a path.
        if (node is DataScalar { Text: ['@', .., '*'] } wildcard)
            return Bad(spot, member, $"'{wildcard.Text}' names all children of an object, which only a list can hold");
        if (node is not DataScalar { Text: ['@', ..] } s)
            return Bad(spot, member, $"a reference to a {type.Name} is written \"@path/from/the/root\", not {node.Kind}");
        var recipe = new ReferenceRecipe();
        // The recipe is returned still empty; the pending entry holds the same instance, so
        // resolving it later fills in what the assignment already refers to.
        _references.Add(new PendingReference(recipe, s.Text[1..], type, spot));
        return recipe;
    }

    private ValueRecipe? ReadAsset(DataNode node, Type type, SourceSpot spot, string member)
    {
        if (node is not DataScalar written) return Bad(spot, member, $"expected the path of a {type.Name} asset, not {node.Kind}");
        // Substitution comes first, so both the existence check and the messages use the real
        // path.
        var path = _context.Substitute(written.Text);
        // A picture the game cannot draw is reported, but the scene still loads with a placeholder in its
        // place: one lost piece of art must not take the rest of the game with it.
        var placeholder = type == typeof(SpriteAsset);
        if (!_context.Assets.Exists(path))
        {
            Report(DiagnosticCodes.MissingAsset, spot, $"there is no asset '{path}' for {member} (paths are relative to the asset root and keep their extension)", !placeholder);
            return placeholder ? new ConstantRecipe(SpriteAsset.Placeholder(path)) : null;
        }
        var asset = _context.Assets.Get(type, path);
        if (asset is null)
        {
            Report(DiagnosticCodes.BadAsset, spot, $"the asset '{path}' cannot be read as a {type.Name}", !placeholder);
            return placeholder ? new ConstantRecipe(SpriteAsset.Placeholder(path)) : null;
        }
        return new ConstantRecipe(asset);
    }

    private ValueRecipe? ReadList(DataNode node, Type collection, Type element, SourceSpot spot, string member)
    {
        if (node is not DataSequence seq) return Bad(spot, member, $"expected a list, not {node.Kind}");
        var items = new List<ValueRecipe>();
        // A bad item does not end the loop, so the remaining items are checked and reported in the
        // same pass. One bad item still drops the whole list, though references queued by its
        // other items stay pending.
        var ok = true;
        for (var i = 0; i < seq.Items.Count; i++)
        {
            if (IsChildren(seq.Items[i], element, out var parentPath))
            {
                var children = new ChildrenRecipe(element);
                // Queued as a SceneObject whatever the element type, since the path names the
                // parent; the element type travels in the recipe. One written item can therefore
                // stand for several list entries.
                _references.Add(new PendingReference(children, parentPath, typeof(SceneObject), spot.At(seq.Items[i].Line)));
                items.Add(children);
                continue;
            }
            // The index becomes part of the name in messages: the third item of "points" is
            // reported as "points[2]".
            var item = Read(seq.Items[i], element, spot.At(seq.Items[i].Line), $"{member}[{i}]");
            if (item is null) ok = false;
            else items.Add(item);
        }
        return ok ? new ListRecipe(collection, element, items) : null;
    }

    private ValueRecipe? ReadNested(DataNode node, Type type, SourceSpot spot, string member)
    {
        // Value types can be created without a declared constructor; a class must be concrete and
        // have a public parameterless one. Primitives are value types too, hence the separate test
        // below.
        var constructible = type.IsValueType || (!type.IsAbstract && !type.IsInterface && type.GetConstructor(Type.EmptyTypes) is not null);
        if (!constructible || type.IsPrimitive) return Bad(spot, member, $"a {type.Name} cannot be written in a scene");
        if (node is not DataMap map) return Bad(spot, member, $"a {type.Name} is written as a map of its members, not {node.Kind}");
        // Members that cannot be read are left out of the recipe, after ReadMembers has reported
        // them.
        return new ObjectRecipe(type, ReadMembers(type, Fields(map), spot));
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Carries the key's line, so a problem is shown where the member's name is written.
    /// </summary>
    private static IEnumerable<FieldNode> Fields(DataMap map) => map.Entries.Select(e => new FieldNode(e.Key.Text, e.Key.Line, e.Value));

    /// <summary>Numbers, bools, enums, vectors and colours; false when the type is none of them.</summary>
    private static bool TryReadSimple(DataNode node, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
        {
            var size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
            // A Vector3 may leave out z: flat positions are most of what scenes write.
            var least = size == 3 ? 2 : size;
            // Returns true on failure as well, with problem set, so that Read reports the bad
            // numbers and does not try the type as a nested map.
            if (!ScalarValues.TryNumbers(node, least, size, out var n, out problem)) return true;
            // For a Vector3, two numbers 3 and 4 give (3, 4, 0). The other sizes have least equal
            // to size, so their indexing needs no length test.
            value = size switch
            {
                2 => new Vector2(n[0], n[1]),
                3 => new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0f),
                _ => new Vector4(n[0], n[1], n[2], n[3]),
            };
            return true;
        }
        if (type == typeof(Color))
        {
            if (!ScalarValues.TryColor(node, out var color, out problem)) return true;
            value = color;
            return true;
        }
        if (type.IsEnum || ScalarValues.IsNumberOrBool(type))
        {
            if (node is not DataScalar s) { problem = $"expected a {Describe(type)}, not {node.Kind}"; return true; }
            if (!ScalarValues.TryScalar(s.Text, type, out value, out problem)) return true;
            return true;
        }
        return false;
    }

    private static string Describe(Type type) => type.IsEnum ? $"{type.Name} name" : type.Name;

    /// <summary>
    /// The null result lets a reader report and give up in one return expression.
    /// </summary>
    private ValueRecipe? Bad(SourceSpot spot, string member, string problem)
    {
        Report(DiagnosticCodes.BadFieldValue, spot, $"{member}: {problem}");
        return null;
    }

    /// <summary>
    /// Problems stop loading unless the caller says otherwise; only ReadAsset does, for sprites
    /// that get a placeholder.
    /// </summary>
    private void Report(string code, SourceSpot spot, string message, bool stopsLoading = true) =>
        Sink.Add(new Diagnostic(code, spot.File, spot.Line, spot.ObjectPath, message, stopsLoading));
}
