using System.Reflection;

namespace Engine.Loading;

/// <summary>
/// The component kinds scene files may name: every public, non-abstract <see cref="Component"/> subclass
/// of the given assemblies except <see cref="Transform"/> (every object has one). Names are class names,
/// matched exactly; a name two assemblies share is refused rather than guessed. The same assemblies'
/// <see cref="IDerivedValue"/> classes are the values a file may write as "=ClassName", and their
/// <see cref="IContentCheck"/> classes the game's rules the validator checks.
/// </summary>
public sealed class ComponentTypeRegistry
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _derivations = new(StringComparer.Ordinal);
    private readonly List<Type> _checks = [];

    /// <summary>Registers the engine's own kinds and those of the further assemblies (the game's).</summary>
    public ComponentTypeRegistry(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetExportedTypes())
            {
                if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type != typeof(Transform) && !type.ContainsGenericParameters)
                    Add(type);
                else if (IsMakeable(type, typeof(IDerivedValue)))
                    _derivations.TryAdd(type.Name, type);
                else if (IsMakeable(type, typeof(IContentCheck)) && !_checks.Contains(type))
                    _checks.Add(type);
            }
    }

    /// <summary>One new instance of every <see cref="IContentCheck"/> class, in assembly order.</summary>
    public List<IContentCheck> NewContentChecks() => [.. _checks.Select(t => (IContentCheck)Activator.CreateInstance(t)!)];

    private static bool IsMakeable(Type type, Type contract) =>
        contract.IsAssignableFrom(type) && type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>The <see cref="IDerivedValue"/> class with the name, or null with a suggestion.</summary>
    public Type? FindDerivation(string name, out string problem)
    {
        problem = "";
        if (_derivations.TryGetValue(name, out var type)) return type;
        problem = $"there is no derived value '{name}'{NameSuggester.DidYouMean(name, _derivations.Keys)}";
        return null;
    }

    public IEnumerable<string> Names => _byName.Keys;

    private void Add(Type type)
    {
        if (!_byName.TryGetValue(type.Name, out var list)) _byName[type.Name] = list = [];
        if (!list.Contains(type)) list.Add(type);
    }

    /// <summary>The kind with the name, or null with the reason (unknown, with a suggestion, or ambiguous).</summary>
    public Type? Find(string name, out string problem)
    {
        problem = "";
        if (_byName.TryGetValue(name, out var types))
        {
            if (types.Count == 1) return types[0];
            problem = $"'{name}' names {types.Count} component types ({string.Join(", ", types.Select(t => t.FullName))}); rename one of them";
            return null;
        }
        problem = $"there is no component type '{name}'{NameSuggester.DidYouMean(name, _byName.Keys)}";
        return null;
    }
}
