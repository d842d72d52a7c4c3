namespace Engine.Loading;

/// <summary>
/// A list item written "@Path/*": every child of that object as built, in order, so that a list of an
/// object's parts (a path's dots) follows the parts written or copied under it, whoever added them. For a
/// list of components, each child's first component of the list's type; a child without one is left out.
/// </summary>
internal sealed class ChildrenRecipe : ReferenceRecipe
{
    private readonly Type _elementType;

    public ChildrenRecipe(Type elementType) => _elementType = elementType;

    public override object? Create(BuildContext context) =>
        throw new InvalidOperationException("the children of an object are only read into a list");

    public IEnumerable<object> CreateAll(BuildContext context)
    {
        if (Target is null) yield break;
        foreach (var child in context.ObjectFor(Target).Children)
        {
            if (_elementType == typeof(SceneObject)) yield return child;
            else if (_elementType == typeof(Transform)) yield return child.Transform;
            else if (child.GetComponent(_elementType) is { } component) yield return component;
        }
    }
}
