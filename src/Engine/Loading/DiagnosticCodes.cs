/*
 * Each code takes its text from its own identifier through nameof, so renaming a constant also
 * changes the string that Diagnostic.ToString prints.
 */
namespace Engine.Loading;

/// <summary>
/// The stable codes of content diagnostics. Tools and tests match on these strings, so a code is never
/// renamed; docs/scene-format.md explains each one.
/// </summary>
public static class DiagnosticCodes
{
    /// <summary>
    /// Covers readable YAML too when DataReader refuses it: a second document, nesting past
    /// MaxDepth or aliases expanding past MaxExpandedNodes. No tree is returned.
    /// </summary>
    public const string YamlSyntax = nameof(YamlSyntax);
    /// <summary>
    /// Reading goes on after this one, with the later entry dropped from the map.
    /// </summary>
    public const string DuplicateKey = nameof(DuplicateKey);
    public const string BadStructure = nameof(BadStructure);
    public const string UnknownKey = nameof(UnknownKey);
    public const string UnknownComponentType = nameof(UnknownComponentType);
    public const string UnknownField = nameof(UnknownField);
    public const string BadFieldValue = nameof(BadFieldValue);
    public const string MissingReference = nameof(MissingReference);
    public const string AmbiguousReference = nameof(AmbiguousReference);
    public const string MissingComponent = nameof(MissingComponent);
    public const string MissingAsset = nameof(MissingAsset);
    public const string BadAsset = nameof(BadAsset);
    public const string MissingTemplate = nameof(MissingTemplate);
    public const string TemplateCycle = nameof(TemplateCycle);
    public const string BadOverridePath = nameof(BadOverridePath);
    public const string UnknownSortingLayer = nameof(UnknownSortingLayer);
    /// <summary>
    /// Placed on the file found later, which is left out of the scene names.
    /// </summary>
    public const string DuplicateSceneName = nameof(DuplicateSceneName);
    public const string BadTextResource = nameof(BadTextResource);
    public const string OutsideAssetRoot = nameof(OutsideAssetRoot);
    public const string FolderLoop = nameof(FolderLoop);
    public const string BadFont = nameof(BadFont);
}
