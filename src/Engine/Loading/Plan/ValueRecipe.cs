namespace Engine.Loading;

/// <summary>
/// Makes a member's value at build time. Lists and nested objects are made afresh for every build, so
/// two copies of a template never share a list; references are looked up among the objects just built.
/// </summary>
internal abstract class ValueRecipe
{
    public abstract object? Create(BuildContext context);
}
