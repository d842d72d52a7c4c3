/*
 * Checks WebAddress.Parse and HeadlessPlatform.OpenUrl against the same inputs, so that parsing
 * and opening agree on what is accepted.
 */
using Engine;

namespace Engine.Tests.Platform;

public class WebAddressTests
{
    /// <summary>
    /// Accepted addresses change form: outer white space goes, an inner space becomes %20, and a
    /// bare host gains a slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/about", "https://example.org/about")]
    [InlineData(" https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("http://example.org\n", "http://example.org/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org", null)]
    [InlineData("/relative/page", null)]
    [InlineData("--help", null)]
    public void Only_http_addresses_are_handed_on_and_only_in_their_parsed_form(string written, string? handedOn)
    {
        Assert.Equal(handedOn, WebAddress.Parse(written));
        var platform = new HeadlessPlatform();
        Assert.Equal(handedOn is not null, platform.OpenUrl(written));
        // A refused address must leave no record, besides returning false.
        Assert.Equal(handedOn is null ? [] : [handedOn], platform.OpenedUrls);
    }
}
