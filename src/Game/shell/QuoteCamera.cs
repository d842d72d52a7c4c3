using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// On a quote scene's main camera (its presence makes the scene a quote): the author's line appears as the
/// scene fade clears, its alpha following one minus the cover's.
/// </summary>
public sealed class QuoteCamera : Behaviour, IQuoteCamera
{
    public SceneObject? authorText;
    public TextLabel? authorLabel;
    public SpriteRenderer? fadeRenderer;
    public Color color = new(1f, 1f, 1f, 1f);

    private RichTextLabel? _richLabel;

    protected override void OnStart()
    {
        authorLabel = authorText?.GetComponent<TextLabel>();
        _richLabel = authorText?.GetComponent<RichTextLabel>();
        fadeRenderer = GetComponent<levelFadeIn>()?.fadeSquare?.GetComponent<SpriteRenderer>();
    }

    protected override void OnTick()
    {
        if (fadeRenderer is not { } cover) return;
        var shown = new Color(color.R, color.G, color.B, 1f - cover.Material.Color.A);
        if (authorLabel is { } label) label.Color = shown;
        if (_richLabel is { } rich) rich.Color = shown;
    }
}
