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
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    /// <summary>Calls the event on the object's behaviours; returns false when none of them has the method.</summary>
    public static bool Fire(SceneObject target, AnimationEvent e)
    {
        var received = false;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = Find(b.GetType(), e.FunctionName, e.ArgumentType);
            if (method is null) continue;
            received = true;
            var arguments = method.GetParameters().Length == 0 ? [] : e.Arguments;
            target.World.Lifecycle.Guard(b, e.FunctionName, () => method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name, Type? argumentType) =>
        Methods.GetOrAdd((type, name, argumentType), static key =>
            (key.Item3 is null ? null : key.Item1.GetMethod(key.Item2, Flags, [key.Item3]))
            ?? key.Item1.GetMethod(key.Item2, Flags, Type.EmptyTypes));
}
