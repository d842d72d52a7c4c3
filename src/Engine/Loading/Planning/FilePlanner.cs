namespace Engine.Loading;

/// <summary>
/// Plans the objects of one file (a scene, or one use of a template): resolves component types and
/// member values, expands template instances with their overrides, then resolves the file's references
/// against its own objects. Every problem goes to the context's sink; what can be planned is planned.
/// </summary>
internal sealed class FilePlanner
{
    private readonly PlanningContext _context;
    private readonly string _file;
    private readonly List<PendingReference> _references = [];
    private readonly List<(ObjectPlan Plan, SourceSpot Spot)> _placements = [];
    private readonly ValueParser _values;

    private FilePlanner(PlanningContext context, string file)
    {
        _context = context;
        _file = file;
        _values = new ValueParser(context, _references);
    }

    /// <summary>
    /// The roots of a scene: its own objects, then those of its base (when it names one), with the
    /// scene's overrides applied. Every reference, the base's included, is measured from the scene's roots.
    /// </summary>
    public static List<ObjectPlan> PlanScene(PlanningContext context, ContentDocument document)
    {
        var planner = new FilePlanner(context, document.File);
        var roots = planner.PlanRoots(document);
        FilePlanner? basePlanner = null;
        if (document.Base is { } basePath)
        {
            var spot = new SourceSpot(document.File, document.BaseLine, "");
            if (ParseTemplateFile(context, basePath, spot, " for the base") is { } baseDocument)
            {
                basePlanner = new FilePlanner(context, baseDocument.File);
                context.TemplateStack.Add(basePath);
                try { roots.AddRange(basePlanner.PlanRoots(baseDocument)); }
                finally { context.TemplateStack.RemoveAt(context.TemplateStack.Count - 1); }
            }
        }
        var scope = ReferenceScope.ForScene(roots);
        foreach (var o in document.Overrides)
        {
            var target = scope.Find(o.Path, out var code, out var why);
            if (target is null)
            {
                var problem = code == DiagnosticCodes.AmbiguousReference ? why : $"the scene has no object '{o.Path}'{NameSuggester.DidYouMean(o.Path, scope.AllPaths())}";
                context.Sink.Add(DiagnosticCodes.BadOverridePath, document.File, o.Line, o.Path, problem);
                continue;
            }
            planner.ApplyOverride(target, o.Body);
        }
        planner.Resolve(scope);
        basePlanner?.Resolve(scope);
        return roots;
    }

    /// <summary>
    /// A template written with an <c>objects</c> list, planned on its own as a scene of its roots would
    /// be, so that the files it is used by are not needed to check it.
    /// </summary>
    public static List<ObjectPlan> PlanObjectList(PlanningContext context, ContentDocument document)
    {
        var planner = new FilePlanner(context, document.File);
        var roots = planner.PlanRoots(document);
        planner.Resolve(ReferenceScope.ForScene(roots));
        return roots;
    }

    /// <summary>
    /// Resolves the file's references among the scope's objects. A position written as a reference must
    /// name an object whose place is written in numbers, not itself taken from another object.
    /// </summary>
    private void Resolve(ReferenceScope scope)
    {
        ReferenceResolver.Resolve(_references, scope, _context);
        foreach (var (plan, spot) in _placements)
            for (var t = plan.PlacedAt!.Target; t is not null; t = t.Parent)
                if (t.PlacedAt is not null)
                {
                    _context.Sink.Add(DiagnosticCodes.BadFieldValue, spot.File, spot.Line, spot.ObjectPath,
                        $"position: '{t.Path}' takes its own place from another object; name the object whose place is written");
                    break;
                }
    }

    private List<ObjectPlan> PlanRoots(ContentDocument document)
    {
        var roots = new List<ObjectPlan>();
        foreach (var node in document.Roots) roots.AddRange(PlanCopies(node, null));
        return roots;
    }

    /// <summary>The parsed template file, or null after reporting (at <paramref name="usedAt"/>) that there is none.</summary>
    private static ContentDocument? ParseTemplateFile(PlanningContext context, string path, SourceSpot usedAt, string use = "")
    {
        if (!context.Files.HasTemplate(path))
        {
            context.Sink.Add(DiagnosticCodes.MissingTemplate, usedAt.File, usedAt.Line, usedAt.ObjectPath,
                $"there is no template '{path}' ({ContentFiles.TemplateFile(path)}){use}{NameSuggester.DidYouMean(path, context.Files.TemplatePaths)}");
            return null;
        }
        var (document, problems) = context.Files.Parse(ContentFiles.TemplateFile(path), true);
        context.Sink.AddRange(problems);
        return document;
    }

    /// <summary>
    /// A fresh plan of the template at the path, or null after reporting (at <paramref name="usedAt"/>) why
    /// not. <paramref name="with"/> holds an instance's values for the template's parameters (already
    /// substituted where the instance is written); the others keep the values the template declares.
    /// </summary>
    public static ObjectPlan? PlanTemplate(PlanningContext context, string path, SourceSpot usedAt, IReadOnlyList<TextEntry>? with = null)
    {
        if (context.TemplateStack.Contains(path))
        {
            context.Sink.Add(DiagnosticCodes.TemplateCycle, usedAt.File, usedAt.Line, usedAt.ObjectPath,
                $"the template '{path}' contains itself: {string.Join(" > ", context.TemplateStack)} > {path}");
            return null;
        }
        var document = ParseTemplateFile(context, path, usedAt);
        if (document is null || document.Roots.Count == 0) return null;
        if (document.IsObjectList)
        {
            context.Sink.Add(DiagnosticCodes.BadStructure, usedAt.File, usedAt.Line, usedAt.ObjectPath,
                $"the template '{path}' lists several root objects; a scene uses it as its 'base', not as an object");
            return null;
        }
        context.TemplateStack.Add(path);
        context.Parameters.Add(ParameterValues(context, document.Roots[0], path, usedAt, with ?? []));
        try
        {
            var planner = new FilePlanner(context, document.File);
            var root = planner.PlanObject(document.Roots[0], null, path[(path.LastIndexOf('/') + 1)..]);
            if (root is not null) planner.Resolve(ReferenceScope.ForTemplate(root));
            return root;
        }
        finally
        {
            context.TemplateStack.RemoveAt(context.TemplateStack.Count - 1);
            context.Parameters.RemoveAt(context.Parameters.Count - 1);
        }
    }

    /// <summary>The template's declared parameters with the instance's values over them; a value for an undeclared one is reported.</summary>
    private static Dictionary<string, string> ParameterValues(PlanningContext context, ObjectNode root, string path, SourceSpot usedAt, IReadOnlyList<TextEntry> with)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in root.Parameters) values[p.Name] = p.Text;
        foreach (var w in with)
        {
            if (values.ContainsKey(w.Name)) values[w.Name] = w.Text;
            else
                context.Sink.Add(DiagnosticCodes.UnknownKey, usedAt.File, w.Line, usedAt.ObjectPath,
                    $"the template '{path}' has no parameter '{w.Name}'{NameSuggester.DidYouMean(w.Name, values.Keys)}");
        }
        return values;
    }

    /// <summary>
    /// The object, or for an object written with <c>along</c> its numbered copies ("Dot1", "Dot2", ...),
    /// each placed at its point of the line, curve or list (z as the object writes it).
    /// </summary>
    private List<ObjectPlan> PlanCopies(ObjectNode node, ObjectPlan? parent)
    {
        if (node.Along is null) return PlanObject(node, parent) is { } single ? [single] : [];
        var copies = new List<ObjectPlan>();
        var spot = new SourceSpot(_file, node.Along.Line, parent is null ? node.Name ?? "" : parent.Path + "/" + node.Name);
        if (!AlongPoints.TryRead(node.Along, out var points, out var problem))
        {
            _context.Sink.Add(DiagnosticCodes.BadFieldValue, _file, node.Along.Line, spot.ObjectPath, problem);
            return copies;
        }
        for (var i = 0; i < points.Count; i++)
        {
            if (PlanObject(node, parent) is not { } copy) break;
            copy.Name += (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.Position = new System.Numerics.Vector3(points[i], copy.Position.Z);
            copies.Add(copy);
        }
        return copies;
    }

    private ObjectPlan? PlanObject(ObjectNode node, ObjectPlan? parent, string? defaultName = null)
    {
        if (node.Template is not null) return PlanInstance(node, node.Template, parent);
        var plan = new ObjectPlan(node.Name ?? defaultName ?? "", _file, node.Line);
        parent?.AddChild(plan);
        ApplyBody(plan, node, false);
        foreach (var child in node.Children) PlanCopies(child, plan);
        return plan;
    }

    private ObjectPlan? PlanInstance(ObjectNode node, string template, ObjectPlan? parent)
    {
        var name = node.Name ?? template[(template.LastIndexOf('/') + 1)..];
        var spot = new SourceSpot(_file, node.TemplateLine, parent is null ? name : parent.Path + "/" + name);
        var with = node.With.Select(w => w with { Text = _context.Substitute(w.Text) }).ToList();
        var root = PlanTemplate(_context, template, spot, with);
        if (root is null) return null;
        if (node.Name is not null) root.Name = node.Name;
        parent?.AddChild(root);
        ApplyBody(root, node, true);
        foreach (var child in node.Children) PlanCopies(child, root);
        foreach (var o in node.Overrides)
            if (FindOverrideTarget(root, o, spot) is { } target) ApplyOverride(target, o.Body);
        return root;
    }

    /// <summary>An override's changes to an object, and the children it adds under it.</summary>
    private void ApplyOverride(ObjectPlan target, ObjectNode body)
    {
        ApplyBody(target, body, true);
        foreach (var child in body.Children) PlanCopies(child, target);
    }

    private ObjectPlan? FindOverrideTarget(ObjectPlan root, OverrideNode o, SourceSpot spot)
    {
        var scope = ReferenceScope.ForTemplate(root);
        var target = scope.Find(o.Path, out var code, out var why);
        if (target is not null) return target;
        var problem = code == DiagnosticCodes.AmbiguousReference
            ? why
            : $"the template '{root.Name}' has no object '{o.Path}'{NameSuggester.DidYouMean(o.Path, scope.AllPaths())}";
        _context.Sink.Add(DiagnosticCodes.BadOverridePath, _file, o.Line, spot.ObjectPath, problem);
        return null;
    }

    /// <summary>
    /// Applies an object's own keys and components. For an override (or the keys written on an instance)
    /// each component entry changes the first not yet overridden component of that type, or adds one.
    /// </summary>
    private void ApplyBody(ObjectPlan plan, ObjectNode body, bool isOverride)
    {
        var spot = new SourceSpot(_file, body.Line, plan.Path);
        if (body.Position is DataScalar { Text: ['@', ..] } place)
        {
            plan.PlacedAt = new PositionRecipe(false);
            _references.Add(new PendingReference(plan.PlacedAt, place.Text[1..], typeof(System.Numerics.Vector3), spot.At(place.Line)));
            _placements.Add((plan, spot.At(place.Line)));
        }
        else if (body.Position is { } p && Check(ObjectFields.TryPosition(p, out var v, out var why), p, spot, why))
        {
            plan.Position = v;
            plan.PlacedAt = null;
        }
        if (body.Rotation is { } r) { if (Check(ObjectFields.TryRotation(r, out var v, out var why), r, spot, why)) plan.Rotation = v; }
        if (body.Scale is { } s) { if (Check(ObjectFields.TryScale(s, out var v, out var why), s, spot, why)) plan.Scale = v; }
        if (body.Active is { } a) { if (Check(ObjectFields.TryActive(a, out var v, out var why), a, spot, why)) plan.Active = v; }
        if (body.Layer is { } l) { if (Check(ObjectFields.TryLayer(l, out var v, out var why), l, spot, why)) plan.Layer = v; }
        var overridden = new HashSet<ComponentPlan>();
        foreach (var c in body.Components)
        {
            var type = _context.Types.Find(c.TypeName, out var problem);
            if (type is null)
            {
                _context.Sink.Add(DiagnosticCodes.UnknownComponentType, _file, c.Line, plan.Path, problem);
                continue;
            }
            var component = isOverride ? plan.Components.FirstOrDefault(x => x.Type == type && !overridden.Contains(x)) : null;
            if (component is null)
            {
                component = new ComponentPlan(type);
                plan.Components.Add(component);
            }
            overridden.Add(component);
            FillComponent(component, c, spot);
        }
    }

    private void FillComponent(ComponentPlan component, ComponentNode node, SourceSpot spot)
    {
        var rest = new List<FieldNode>();
        foreach (var f in node.Fields)
        {
            if (f.Name is "startOrder" && typeof(Behaviour).IsAssignableFrom(component.Type))
            {
                if (Check(ObjectFields.TryStartOrder(f.Value, out var order, out var why), f.Value, spot, why)) component.StartOrder = order;
                continue;
            }
            if (f.Name is not ("enabled" or "Enabled")) { rest.Add(f); continue; }
            if (Check(ObjectFields.TryActive(f.Value, out var on, out _), f.Value, spot, "enabled is true or false")) component.Enabled = on;
        }
        var written = _values.ReadMembers(component.Type, rest, spot);
        // A value written here (an override over its template) replaces a value the template derives for
        // the same member; derived values are applied last and would otherwise overwrite it.
        component.Assignments.RemoveAll(a => a.IsDerived && written.Exists(w => w.Member.Name == a.Member.Name));
        component.Assignments.AddRange(written);
    }

    private bool Check(bool ok, DataNode node, SourceSpot spot, string? problem)
    {
        if (!ok) _context.Sink.Add(DiagnosticCodes.BadFieldValue, _file, node.Line, spot.ObjectPath, problem ?? "bad value");
        return ok;
    }
}
