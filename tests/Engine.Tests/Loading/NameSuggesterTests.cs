/*
 * Checks that a misspelt name or path gets the near candidate, ignoring case, while "Cam" gets
 * none although "Camera" starts with it.
 */
using Engine.Loading;

namespace Engine.Tests.Loading;

public class NameSuggesterTests
{
    [Theory]
    [InlineData("FadeSqare", "FadeSquare")]
    [InlineData("fadesquare", "FadeSquare")]
    [InlineData("Main Camera/FadeSqare", "Main Camera/FadeSquare")]
    [InlineData("Cam", null)]
    [InlineData("Zzzzzzzz", null)]
    public void Only_close_names_are_suggested(string written, string? expected) =>
        Assert.Equal(expected, NameSuggester.Suggest(written, ["FadeSquare", "Main Camera", "Main Camera/FadeSquare", "Camera"]));
}
