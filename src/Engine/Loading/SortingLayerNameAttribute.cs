namespace Engine.Loading;

/// <summary>
/// Marks a string member that holds a sorting layer name, so the loader checks scene values against
/// the project's sorting layers.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerNameAttribute : Attribute;
