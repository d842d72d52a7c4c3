/*
 * Runs the item recipes in order against one build context and puts the results in an array or
 * list created anew on each call.
 */
using System.Collections;

namespace Engine.Loading;

/// <summary>A new array or <c>List&lt;T&gt;</c> holding the items' values in order.</summary>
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
        if (_collectionType.IsArray)
        {
            var array = Array.CreateInstance(_elementType, _items.Count);
            for (var i = 0; i < _items.Count; i++) array.SetValue(_items[i].Create(context), i);
            return array;
        }
        // The type must implement the non-generic IList and have a public parameterless
        // constructor, as List<T> does; with no items the result is empty, not null.
        var list = (IList)Activator.CreateInstance(_collectionType)!;
        foreach (var item in _items) list.Add(item.Create(context));
        return list;
    }
}
