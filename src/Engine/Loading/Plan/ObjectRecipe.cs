namespace Engine.Loading;

/// <summary>A new instance of a plain nested class or struct with its members set.</summary>
internal sealed class ObjectRecipe : ValueRecipe
{
    private readonly Type _type;
    private readonly IReadOnlyList<MemberAssignment> _assignments;

    public ObjectRecipe(Type type, IReadOnlyList<MemberAssignment> assignments)
    {
        _type = type;
        _assignments = assignments;
    }

    public override object? Create(BuildContext context)
    {
        // A struct is filled while boxed and unboxed by the member it is assigned to.
        var instance = Activator.CreateInstance(_type)!;
        foreach (var a in _assignments) a.Apply(instance, context);
        return instance;
    }
}
