namespace Engine;

/// <summary>What the operating system offers the game beyond drawing and input.</summary>
public interface IPlatformServices
{
    /// <summary>The system's language as a culture-like tag ("ru-RU", "zh-Hans", "en"), or "" when unknown.</summary>
    string SystemLanguage { get; }

    /// <summary>The game's version string.</summary>
    string Version { get; }

    /// <summary>
    /// Today's date on the player's calendar. The game reads the date only through here, so that runs
    /// under test see the day the test chose.
    /// </summary>
    DateOnly Today { get; }

    /// <summary>Opens an absolute http or https address in the desktop's browser; anything else is refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void RequestQuit();

    bool QuitRequested { get; }
}

/// <summary>The platform as the headless host and tests see it: no browser, a fixed language.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    public string SystemLanguage { get; set; } = "en";

    public string Version { get; set; } = "0.0.0-test";

    public DateOnly Today { get; set; } = new(2026, 6, 1);

    public List<string> OpenedUrls { get; } = [];

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string url)
    {
        if (WebAddress.Parse(url) is not { } address) return false;
        OpenedUrls.Add(address);
        return true;
    }

    public void RequestQuit() => QuitRequested = true;
}

/// <summary>
/// The one rule for addresses the game may open: absolute http or https only. What is handed on is the
/// address as parsed, never the text as written: the parser forgives spaces around it, and the program
/// that opens it may not.
/// </summary>
public static class WebAddress
{
    /// <summary>The address in its parsed, escaped form, or null when it may not be opened.</summary>
    public static string? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;
}
