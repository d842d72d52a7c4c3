using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Game.Tests.Architecture;

/// <summary>
/// Finds state that lives outside a world: static fields that can be written (not readonly, or
/// thread-static), static properties with a setter, static events, and readonly statics whose value can
/// still change (an array, a list or dictionary, any object with writable fields). Constants and
/// readonly values of immutable types (numbers, strings, read-only collection interfaces, records and
/// classes of readonly members) are fine. Each finding is "file: Type.member (why)".
/// </summary>
internal static class StaticState
{
    public static List<string> Of(CSharpCompilation compilation)
    {
        var findings = new List<string>();
        foreach (var type in AllTypes(compilation.Assembly.GlobalNamespace))
        {
            foreach (var member in type.GetMembers())
            {
                if (!member.IsStatic || member.IsImplicitlyDeclared) continue;
                var why = member switch
                {
                    IFieldSymbol { IsConst: true } => null,
                    IFieldSymbol f when f.GetAttributes().Any(a => a.AttributeClass?.Name == "ThreadStaticAttribute") => "[ThreadStatic]",
                    IFieldSymbol { AssociatedSymbol: not null } => null,
                    IFieldSymbol { IsReadOnly: false } => "a static field that can be written",
                    IFieldSymbol f => MutableType(f.Type),
                    IPropertySymbol { SetMethod: not null } => "a static property with a setter",
                    IPropertySymbol p when IsAutoProperty(p) => MutableType(p.Type),
                    IEventSymbol => "a static event",
                    _ => null,
                };
                if (why is not null)
                    findings.Add($"{Path.GetFileName(member.Locations[0].SourceTree?.FilePath)}: {type.Name}.{member.Name} ({why})");
            }
        }
        return findings;
    }

    private static bool IsAutoProperty(IPropertySymbol p) =>
        p.ContainingType.GetMembers().OfType<IFieldSymbol>().Any(f => SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, p));

    /// <summary>Why a value of the type can change under a readonly static, or null when it cannot.</summary>
    private static string? MutableType(ITypeSymbol type)
    {
        if (type.IsValueType && type is INamedTypeSymbol { IsReadOnly: true } or { SpecialType: not SpecialType.None } || type.TypeKind == TypeKind.Enum) return null;
        if (type.SpecialType == SpecialType.System_String || type.TypeKind == TypeKind.Delegate) return null;
        if (type is IArrayTypeSymbol) return "an array under a static can be written; use IReadOnlyList";
        if (type.TypeKind == TypeKind.Interface)
            return type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || type.Name == "IEnumerable" ? null : $"a static {type.Name} can change";
        if (type.ContainingNamespace?.ToDisplayString() is { } ns && (ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) || ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal))) return null;
        // A library class (a list, a table) is taken to change; one of ours is fine only when every
        // instance field it declares is readonly.
        if (!type.Locations.Any(l => l.IsInSource)) return $"a static {type.Name} can change";
        for (var t = type; t is not null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
            foreach (var f in t.GetMembers().OfType<IFieldSymbol>())
                if (!f.IsStatic && !f.IsReadOnly && !f.IsConst) return $"a static {type.Name} holds writable state";
        return null;
    }

    private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
    {
        foreach (var t in ns.GetTypeMembers())
        {
            yield return t;
            foreach (var nested in t.GetTypeMembers()) yield return nested;
        }
        foreach (var child in ns.GetNamespaceMembers())
            foreach (var t in AllTypes(child)) yield return t;
    }
}
