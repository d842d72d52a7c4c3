/*
 * Evaluates the item recipes into one flat buffer, then copies the buffer into a collection of the
 * requested type. The buffer comes first because an array needs its final length, which is known
 * only after wildcard items have expanded.
 */
using System.Collections;

namespace Engine.Loading;

/// <summary>A new array or <c>List&lt;T&gt;</c> holding the items' values in order (an "@Path/*" item gives all its children).</summary>
internal sealed class ListRecipe : ValueRecipe
{
    private readonly Type _collectionType;
    private readonly Type _elementType;
    private readonly IReadOnlyList<ValueRecipe> _items;

    public ListRecipe(Type collectionType, Type elementType, IReadOnlyList<ValueRecipe> items)
    {
        _collectionType = collectionType;
        _elementType = elementType;
        _items = items;
    }

    public override object? Create(BuildContext context)
    {
        var values = new List<object?>(_items.Count);
        foreach (var item in _items)
        {
            // One children recipe can add several values: a plain item followed by one that yields
            // three children gives four.
            if (item is ChildrenRecipe children) values.AddRange(children.CreateAll(context));
            else values.Add(item.Create(context));
        }
        if (_collectionType.IsArray)
        {
            var array = Array.CreateInstance(_elementType, values.Count);
            for (var i = 0; i < values.Count; i++) array.SetValue(values[i], i);
            return array;
        }
        // Any type that is not an array must have a parameterless constructor and implement IList.
        var list = (IList)Activator.CreateInstance(_collectionType)!;
        foreach (var value in values) list.Add(value);
        return list;
    }
}
