/*
 * Checks single member values against the type of the member, using scenes written for the
 * occasion. CheckField wraps one value in a fixed small scene, and the two theories sort values
 * into those that give one BadFieldValue and those that give nothing. The last two tests write
 * whole scenes, to see several problems reported together and a full path suggested.
 */
using Engine;
using Engine.Loading;

namespace Engine.Tests.Loading;

/// <summary>Wrong values written for one member, checked in a scene made on the fly next to the fixture assets.</summary>
public sealed class ValueDiagnosticsTests : IDisposable
{
    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    private IReadOnlyList<Diagnostic> Check(string yaml) => _content.Check(yaml);

    private IReadOnlyList<Diagnostic> CheckField(string member, string value) => Check(
        $"objects:\n  - name: Holder\n    components:\n      - FixtureValues:\n          {member}: {value}\n  - name: Other\n    components: [SpriteRenderer]\n");

    /// <summary>
    /// In YAML an unquoted # after a space starts a comment, so the bare #FF0000 leaves the member
    /// with null, and the message speaks of null. The quoted "#FF00" does arrive as text and fails
    /// for its length. References are quoted as well, because a plain YAML scalar cannot start with
    /// @.
    /// </summary>
    [Theory]
    [InlineData("mood", "Bussy", "did you mean 'Busy'?")]
    [InlineData("mood", "busy", "did you mean 'Busy'?")]
    [InlineData("count", "1.5", "whole number")]
    [InlineData("count", "1,000", "whole number")]
    [InlineData("animationProgress", "half", "decimal point")]
    [InlineData("animationProgress", ".nan", "decimal point")]
    [InlineData("isActive", "yes", "true or false")]
    [InlineData("offset", "[1, 2, 3]", "2 numbers")]
    [InlineData("point", "[1]", "2 to 3 numbers")]
    [InlineData("tint", "#FF0000", "null is not a Color")]
    [InlineData("tint", "\"#FF00\"", "#RRGGBB")]
    [InlineData("tint", "[1, 0, 2]", "between 0 and 1")]
    [InlineData("partner", "Other", "\"@path")]
    [InlineData("partner", "\"@Other:SpriteRenderer\"", "drop ':SpriteRenderer'")]
    [InlineData("shape", "\"@Other:Camera\"", "does not fit")]
    [InlineData("weights", "0.5", "expected a list")]
    [InlineData("weights", "[0.5, x]", "weights[1]")]
    [InlineData("single", "[1]", "map of its members")]
    [InlineData("title", "[a, b]", "expected a text")]
    [InlineData("States", "7", "list of its items")]
    public void A_value_that_does_not_fit_the_member_is_a_BadFieldValue_on_its_line(string member, string value, string messagePart)
    {
        var d = Assert.Single(CheckField(member, value));
        Assert.Equal((DiagnosticCodes.BadFieldValue, "scenes/S.scene.yaml", 5, "Holder"), (d.Code, d.File, d.Line, d.ObjectPath));
        Assert.Contains(messagePart, d.Message);
    }

    /// <summary>
    /// A renderer reference fits with or without the type named. Null is accepted for the object,
    /// the nullable number and the asset, where the empty value counts as null too.
    /// </summary>
    [Theory]
    [InlineData("shape", "\"@Other\"")]
    [InlineData("shape", "\"@Other:SpriteRenderer\"")]
    [InlineData("anchor", "\"@Other\"")]
    [InlineData("partner", "~")]
    [InlineData("optional", "null")]
    [InlineData("picture", "")]
    [InlineData("steps", "[]")]
    public void Values_that_fit_give_no_diagnostic(string member, string value) => Assert.Empty(CheckField(member, value));

    [Fact]
    public void Every_problem_of_a_file_is_reported_not_only_the_first()
    {
        var problems = Check("""
            objects:
              - name: A
                rotation: [1, 2]
                layer: 32
                components:
                  - Camra: {}
                  - FixtureValues: { count: x, nothing: 1, partner: "@B" }
            """);
        Assert.Equal(
            [(DiagnosticCodes.BadFieldValue, 3), (DiagnosticCodes.BadFieldValue, 4), (DiagnosticCodes.UnknownComponentType, 6),
             (DiagnosticCodes.BadFieldValue, 7), (DiagnosticCodes.MissingReference, 7), (DiagnosticCodes.UnknownField, 7)],
            problems.Select(p => (p.Code, p.Line)).OrderBy(p => p.Line).ThenBy(p => p.Code, StringComparer.Ordinal));
    }

    [Fact]
    public void A_reference_that_leaves_out_the_parents_suggests_the_full_path()
    {
        // References start from the top of the scene, where only Main Camera stands, so the bare
        // name of its child is not found.
        var d = Assert.Single(Check("""
            objects:
              - name: Main Camera
                components:
                  - FixtureValues: { partner: "@FadeSquare" }
                children:
                  - name: FadeSquare
            """));
        Assert.Contains("did you mean 'Main Camera/FadeSquare'?", d.Message);
    }
}
