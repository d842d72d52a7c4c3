using System.Numerics;

namespace Engine.Loading;

/// <summary>
/// A vector written as a reference ("@Path"): the world position of that object as built, so a place
/// such as a dial's pivot is written once, as an object, and every member that needs it names it.
/// </summary>
internal sealed class PositionRecipe : ReferenceRecipe
{
    private readonly bool _flat;

    public PositionRecipe(bool flat) => _flat = flat;

    public override object? Create(BuildContext context)
    {
        if (Target is null) return null;
        var p = context.ObjectFor(Target).Transform.Position;
        return _flat ? new Vector2(p.X, p.Y) : p;
    }
}
