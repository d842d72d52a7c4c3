/*
 * Writes each malformed scene into a scratch asset root through ScratchContent.Check and compares
 * the single diagnostic that comes back. The cases cover the file's outer shape, object keys,
 * overrides, component entries and a few engine values. Messages are matched only in part, so
 * their wording can change around the quoted words.
 */
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>Scene files of the wrong shape: each case yields one diagnostic with its code and line.</summary>
public sealed class StructureDiagnosticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has its own folder, deleted
    /// by Dispose.
    /// </summary>
    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("objects:\n  name: A\n", DiagnosticCodes.BadStructure, 2, "list of objects")]
    [InlineData("objects:\n  - A\n", DiagnosticCodes.BadStructure, 2, "object map")]
    [InlineData("object:\n  - name: A\n", DiagnosticCodes.UnknownKey, 1, "did you mean 'objects'?")]
    [InlineData("objects:\n  - position: [0, 0]\n", DiagnosticCodes.BadStructure, 2, "needs a 'name'")]
    [InlineData("objects:\n  - name: A/B\n", DiagnosticCodes.BadStructure, 2, "no '/'")]
    [InlineData("objects:\n  - name: A\n    overrides:\n      B: { active: false }\n", DiagnosticCodes.BadStructure, 4, "has no 'template'")]
    [InlineData("objects:\n  - name: A\n    components:\n      - { Camera: {}, BoxCollider2D: {} }\n", DiagnosticCodes.BadStructure, 4, "one type per entry")]
    [InlineData("objects:\n  - name: A\n    components:\n      - Camera: 5\n", DiagnosticCodes.BadStructure, 4, "map of 'member: value'")]
    [InlineData("objects:\n  - template: templates/Button\n    overrides:\n      Label:\n        name: Other\n", DiagnosticCodes.UnknownKey, 5, "an override has no key 'name'")]
    [InlineData("objects:\n  - template: templates/Button\n    overrides:\n      Label: [1]\n", DiagnosticCodes.BadStructure, 4, "must be a map")]
    [InlineData("objects:\n  - name: A\n---\nobjects: []\n", DiagnosticCodes.YamlSyntax, 3, "one YAML document")]
    [InlineData("objects:\n  - name: A\n    layer: 32\n", DiagnosticCodes.BadFieldValue, 3, "0 to 31")]
    [InlineData("objects:\n  - name: A\n    rotation: [1, 2]\n", DiagnosticCodes.BadFieldValue, 3, "3 numbers")]
    [InlineData("objects:\n  - name: A\n    components:\n      - Camera: { enabled: maybe }\n", DiagnosticCodes.BadFieldValue, 4, "enabled is true or false")]
    [InlineData("objects:\n  - name: A\n    components:\n      - Transform: {}\n", DiagnosticCodes.UnknownComponentType, 4, "'Transform'")]
    public void A_file_of_the_wrong_shape_reports_where(string yaml, string code, int line, string messagePart)
    {
        // Single also fails when one mistake sets off follow-up diagnostics.
        var d = Assert.Single(_content.Check(yaml));
        Assert.Equal((code, line), (d.Code, d.Line));
        Assert.Contains(messagePart, d.Message);
    }
}
