namespace Engine;

/// <summary>
/// Puts a behaviour class later (or earlier) in the start pass: behaviours starting in the same frame
/// start by ascending <see cref="Behaviour.StartOrder"/>, and in creation order within one value. A
/// class whose start reads what others set in theirs says so here instead of relying on where its
/// objects are written in a scene.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class StartOrderAttribute : Attribute
{
    public StartOrderAttribute(int order) => Order = order;

    public int Order { get; }
}
