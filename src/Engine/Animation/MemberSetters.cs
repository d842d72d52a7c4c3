using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Compiled writers for a component's public float, int and bool fields and settable properties, so
/// an animated member is written every frame without reflection or boxing. An int receives the value
/// rounded half up; a bool is true at 0.5 and above. Writers are made once per type and member.
/// </summary>
internal static class MemberSetters
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object, float>?> Cache = new();

    /// <summary>The writer for the member of the type, or null when there is no such writable member.</summary>
    public static Action<object, float>? For(Type type, string member) =>
        Cache.TryGetValue((type, member), out var setter) ? setter : Cache.GetOrAdd((type, member), static key => Compile(key.Item1, key.Item2));

    public static int ToInt(float value) => (int)MathF.Floor(value + 0.5f);

    public static bool ToBool(float value) => value >= 0.5f;

    private static Action<object, float>? Compile(Type type, string member)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var field = type.GetField(member, flags);
        var property = field is null ? type.GetProperty(member, flags) : null;
        Type valueType;
        if (field is { IsInitOnly: false, IsLiteral: false }) valueType = field.FieldType;
        else if (property is { SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0) valueType = property.PropertyType;
        else return null;

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(float), "value");
        Expression converted;
        if (valueType == typeof(float)) converted = value;
        else if (valueType == typeof(int)) converted = Expression.Call(typeof(MemberSetters), nameof(ToInt), null, value);
        else if (valueType == typeof(bool)) converted = Expression.Call(typeof(MemberSetters), nameof(ToBool), null, value);
        else return null;

        var instance = Expression.Convert(target, type);
        MemberExpression access = field is not null ? Expression.Field(instance, field) : Expression.Property(instance, property!);
        return Expression.Lambda<Action<object, float>>(Expression.Assign(access, converted), target, value).Compile();
    }
}
