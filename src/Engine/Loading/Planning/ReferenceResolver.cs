/*
 * Completes the references queued while values were read, by filling in the recipe object that
 * each PendingReference carries. Resolve has to run once the scope's object tree is complete,
 * because targets are found by path and components by scanning the target's plan. Each reference
 * is settled on its own: one that fails adds a diagnostic to the sink, and the loop goes on to the
 * next.
 */
namespace Engine.Loading;

/// <summary>
/// Resolves a file's references once all its objects are planned. "@path" gives the object, or, for a
/// component-typed member, the object's first component of that type; "@path:Type" picks the kind.
/// </summary>
internal static class ReferenceResolver
{
    public static void Resolve(IEnumerable<PendingReference> pending, ReferenceScope scope, PlanningContext context)
    {
        foreach (var p in pending) ResolveOne(p, scope, context);
    }

    private static void ResolveOne(PendingReference p, ReferenceScope scope, PlanningContext context)
    {
        var (path, typeName) = Split(p.Text);
        // Find sets a code on each path that returns null, which is what makes the code! below
        // hold.
        var target = scope.Find(path, out var code, out var problem);
        if (target is null)
        {
            Report(context, code!, p, problem);
            return;
        }
        p.Recipe.Target = target;
        // These two recipes need only the object, so they leave before any component is looked
        // for.
        if (p.Recipe is PositionRecipe or ChildrenRecipe)
        {
            if (typeName is not null) Report(context, DiagnosticCodes.BadFieldValue, p, $"a position names an object; drop ':{typeName}'");
            return;
        }
        if (p.MemberType == typeof(SceneObject))
        {
            if (typeName is not null) Report(context, DiagnosticCodes.BadFieldValue, p, $"this member holds an object; drop ':{typeName}'");
            return;
        }
        var wanted = p.MemberType;
        if (typeName is not null)
        {
            var unknown = "";
            var named = typeName == nameof(Transform) ? typeof(Transform) : context.Types.Find(typeName, out unknown);
            if (named is null) { Report(context, DiagnosticCodes.UnknownComponentType, p, unknown); return; }
            // A suffix may narrow the member's type but not leave it; the search below then uses
            // the narrower type.
            if (!p.MemberType.IsAssignableFrom(named))
            {
                Report(context, DiagnosticCodes.BadFieldValue, p, $"a {named.Name} does not fit a member of type {p.MemberType.Name}");
                return;
            }
            wanted = named;
        }
        p.Recipe.WantsComponent = true;
        // Transform is flagged, not searched for among the planned components.
        if (wanted == typeof(Transform))
        {
            p.Recipe.WantsTransform = true;
            return;
        }
        p.Recipe.Component = target.Components.FirstOrDefault(c => wanted.IsAssignableFrom(c.Type));
        if (p.Recipe.Component is null)
            Report(context, DiagnosticCodes.MissingComponent, p, $"'{path}' has no {wanted.Name} component");
    }

    /// <summary>"A/B:Camera" gives ("A/B", "Camera"); a colon followed by anything but a type name is part of the path.</summary>
    private static (string Path, string? TypeName) Split(string text)
    {
        var colon = text.LastIndexOf(':');
        if (colon < 0) return (text, null);
        var suffix = text[(colon + 1)..];
        // "Door:2" stays a whole path because a type name cannot start with a digit.
        var isName = suffix.Length > 0 && (char.IsLetter(suffix[0]) || suffix[0] == '_') && suffix.All(c => char.IsLetterOrDigit(c) || c == '_');
        return isName ? (text[..colon], suffix) : (text, null);
    }

    private static void Report(PlanningContext context, string code, PendingReference p, string message) =>
        context.Sink.Add(code, p.Spot.File, p.Spot.Line, p.Spot.ObjectPath, $"@{p.Text}: {message}");
}
