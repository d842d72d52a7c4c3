using System.Globalization;

namespace Engine.Loading;

/// <summary>A value an <see cref="IDerivedValue"/> computes from the built objects, once every written value is set.</summary>
internal sealed class DerivedRecipe : ValueRecipe
{
    private readonly Type _derivation;
    private readonly Type _memberType;

    public DerivedRecipe(Type derivation, Type memberType)
    {
        _derivation = derivation;
        _memberType = memberType;
    }

    public override object? Create(BuildContext context)
    {
        var rule = (IDerivedValue)Activator.CreateInstance(_derivation)!;
        var value = rule.Compute(context.Owner!, context.Made);
        if (value is null || _memberType.IsInstanceOfType(value)) return value;
        return Convert.ChangeType(value, Nullable.GetUnderlyingType(_memberType) ?? _memberType, CultureInfo.InvariantCulture);
    }
}
