using Engine;

namespace Game.Puzzle;

/// <summary>The index arithmetic and item hand-over every ring of items (the stacks, the bridges) shares.</summary>
internal static class StackRing
{
    /// <summary>The index brought round into 0..count − 1; 0 for an empty ring.</summary>
    public static int Wrap(int index, int count) => count == 0 ? 0 : ((index % count) + count) % count;

    /// <summary>The stack's entry at its current index (what a bridge carries away), or null when out of range.</summary>
    public static SceneObject? Entry(SwipeStackNewBehaviour? stack) =>
        stack is not null && stack.currentItemIndex >= 0 && stack.currentItemIndex < stack.items.Count ? stack.items[stack.currentItemIndex] : null;

    /// <summary>A bridge hands the stack an item: it takes the place of the current entry and becomes the current item.</summary>
    public static void Receive(SwipeStackNewBehaviour? stack, SceneObject? item)
    {
        if (stack is null || item is null) return;
        if (stack.currentItemIndex >= 0 && stack.currentItemIndex < stack.items.Count) stack.items[stack.currentItemIndex] = item;
        stack.currentItem = item;
        stack.currentChildScript = item.GetComponent<swipeObjectAnimation>();
    }
}
