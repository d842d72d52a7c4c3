using System.Reflection;

namespace Engine.Loading;

/// <summary>
/// A public field or property that scene data can set, or, when it cannot be set but holds an object
/// (a renderer's material), whose members scene data can fill in place.
/// </summary>
internal sealed class SceneMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public SceneMember(FieldInfo field)
    {
        _field = field;
        Type = field.FieldType;
        CanSet = !field.IsInitOnly;
        IsSortingLayerName = field.IsDefined(typeof(SortingLayerNameAttribute), true);
    }

    public SceneMember(PropertyInfo property)
    {
        _property = property;
        Type = property.PropertyType;
        CanSet = property.SetMethod is { IsPublic: true };
        IsSortingLayerName = property.IsDefined(typeof(SortingLayerNameAttribute), true);
    }

    /// <summary>The member's name in code.</summary>
    public string Name => _field?.Name ?? _property!.Name;

    /// <summary>The name scene files are told to write: fields as declared, properties in lower camel case.</summary>
    public string SceneName => _field is not null ? Name : char.ToLowerInvariant(Name[0]) + Name[1..];

    public Type Type { get; }

    public bool CanSet { get; }

    /// <summary>A member that cannot be set but whose object can be filled in place.</summary>
    public bool CanFill => !CanSet && !Type.IsValueType && Type != typeof(string);

    public bool IsSortingLayerName { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    public object? Get(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);
}
