namespace Engine.Loading;

/// <summary>A value that is the same for every build: a number, text, vector, colour, enum or asset.</summary>
internal sealed class ConstantRecipe : ValueRecipe
{
    public ConstantRecipe(object? value) => Value = value;

    public object? Value { get; }

    public override object? Create(BuildContext context) => Value;
}
