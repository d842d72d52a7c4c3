namespace Engine.Loading;

/// <summary>A reference read from a file, to be resolved once every object of the file is planned.</summary>
internal sealed record PendingReference(ReferenceRecipe Recipe, string Text, Type MemberType, SourceSpot Spot);
