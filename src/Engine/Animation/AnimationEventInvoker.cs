using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls an event's method on every behaviour of an object, enabled or not, that has it: an instance
/// method (public or not) taking one parameter of the argument's type, or else none. Each call runs
/// behind the behaviour guard, so a throwing handler is logged and its behaviour disabled.
/// </summary>
internal static class AnimationEventInvoker
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), Handler?> Handlers = new();

    private sealed record Handler(MethodInfo Method, bool TakesArgument);

    /// <summary>Calls the event on the object's behaviours; returns false when none of them has the method.</summary>
    public static bool Fire(SceneObject target, AnimationEvent e)
    {
        var received = false;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var handler = Find(b.GetType(), e.FunctionName, e.ArgumentType);
            if (handler is null) continue;
            received = true;
            var arguments = handler.TakesArgument ? e.Arguments : [];
            target.World.Lifecycle.Guard(b, e.FunctionName, () => handler.Method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
        return received;
    }

    private static Handler? Find(Type type, string name, Type? argumentType) =>
        Handlers.GetOrAdd((type, name, argumentType), static key =>
        {
            var (type, name, argumentType) = key;
            if (argumentType is not null && type.GetMethod(name, Flags, [argumentType]) is { } withArgument) return new Handler(withArgument, true);
            return type.GetMethod(name, Flags, Type.EmptyTypes) is { } bare ? new Handler(bare, false) : null;
        });
}
