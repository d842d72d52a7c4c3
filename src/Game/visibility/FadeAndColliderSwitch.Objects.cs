using Engine;

namespace Game.Visibility;

public sealed partial class FadeAndColliderSwitch
{
    private const string AlphaControlKind = "AlphaControl";
    private const string SpriteKind = "Sprite";
    private const string TextLabelKind = "TextLabel";
    private const string RendererKind = "Renderer";

    /// <summary>
    /// Rebuilds the kind of each entry of <see cref="fadeObjects"/> and the component it is faded through.
    /// Called at start and by callers right after they add or remove fade objects.
    /// </summary>
    public void saveItemsScriptsLinks()
    {
        var n = fadeObjects.Count;
        fadeObjectsTypes = new string[n];
        alphaControls = new AlphaControl?[n];
        spriteRenderers = new SpriteRenderer?[n];
        textLabels = new TextLabel?[n];
        renderers = new Renderer?[n];
        for (var i = 0; i < n; i++)
        {
            fadeObjectsTypes[i] = "";
            var o = fadeObjects[i];
            if (!Exists(o)) continue;
            if (o!.GetComponent<AlphaControl>() is { } control) { fadeObjectsTypes[i] = AlphaControlKind; alphaControls[i] = control; }
            else if (o.GetComponent<SpriteRenderer>() is { } sprite) { fadeObjectsTypes[i] = SpriteKind; spriteRenderers[i] = sprite; }
            else if (o.GetComponent<TextLabel>() is { } label) { fadeObjectsTypes[i] = TextLabelKind; textLabels[i] = label; }
            else if (o.GetComponent<Renderer>() is { } renderer) { fadeObjectsTypes[i] = RendererKind; renderers[i] = renderer; }
        }
    }

    /// <summary>Relative mode: each object's own alpha at start is its maximum, and its first target follows from it.</summary>
    private void CaptureRelativeMaxima()
    {
        for (var i = 0; i < fadeObjects.Count; i++)
        {
            var m = Exists(fadeObjects[i]) ? OwnMaximum(fadeObjects[i]!) : 1f;
            fadeObjectsMaxAlphas.Add(m);
            newRelativeAlpha.Add(m * (isActive ? maxAlpha : minAlpha));
        }
    }

    private float OwnMaximum(SceneObject o)
    {
        if (o.GetComponent<AlphaControl>() is { } control) return control.maxAlpha;
        if (o.GetComponent<SpriteRenderer>() is { } sprite) return sprite.Color.A;
        if (o.GetComponent<TextLabel>() is { } label)
            return useTextFontColor ? label.Color.A : o.GetComponent<Renderer>()?.Material.Color.A ?? 1f;
        return o.GetComponent<Renderer>()?.Material.Color.A ?? 1f;
    }

    /// <summary>
    /// Entries added after start have no captured maximum; they fade as if their own maximum were 1, so
    /// the relative lists always have a slot for every fade object.
    /// </summary>
    private void PadRelativeLists()
    {
        while (fadeObjectsMaxAlphas.Count < fadeObjects.Count) fadeObjectsMaxAlphas.Add(1f);
        while (newRelativeAlpha.Count < fadeObjects.Count) newRelativeAlpha.Add(isActive ? maxAlpha : minAlpha);
    }

    private float MaxAlphaOf(int i) => i < fadeObjectsMaxAlphas.Count ? fadeObjectsMaxAlphas[i] : 1f;

    /// <summary>The alpha an entry rests at in the current state, times its own maximum in relative mode.</summary>
    private float RestingAlpha(int i) => (relativeAlpha ? MaxAlphaOf(i) : 1f) * (isActive ? maxAlpha : minAlpha);

    /// <summary>Reads entry i into the working colour by its kind; an alpha control gives only the alpha.</summary>
    private void ReadMain(int i)
    {
        switch (KindOf(i))
        {
            case AlphaControlKind when alphaControls![i] is { } control:
                color = color.WithAlpha(acRenderAlpha ? control.renderAlpha : control.relativeAlpha);
                break;
            case SpriteKind when spriteRenderers![i] is { } sprite:
                color = useSpriteRenderer ? sprite.Color : sprite.Material.Color;
                break;
            case TextLabelKind when textLabels![i] is { } label:
                if (useTextFontColor) color = label.Color;
                else if (label.GetComponent<Renderer>() is { } textRenderer) color = textRenderer.Material.Color;
                break;
            case RendererKind when renderers![i] is { } renderer:
                color = renderer.Material.Color;
                break;
        }
    }

    /// <summary>Writes the working colour (or its alpha) back to entry i by its kind.</summary>
    private void WriteMain(int i)
    {
        switch (KindOf(i))
        {
            case AlphaControlKind when alphaControls![i] is { } control:
                if (acRenderAlpha) control.renderAlpha = color.A;
                else control.relativeAlpha = color.A;
                break;
            case SpriteKind when spriteRenderers![i] is { } sprite:
                if (useSpriteRenderer) sprite.Color = color;
                else sprite.Material.Color = color;
                break;
            case TextLabelKind when textLabels![i] is { } label:
                if (useTextFontColor) label.Color = color;
                else if (label.GetComponent<Renderer>() is { } textRenderer) textRenderer.Material.Color = color;
                break;
            case RendererKind when renderers![i] is { } renderer:
                renderer.Material.Color = color;
                break;
        }
    }

    /// <summary>The cached kind of entry i; "" for an entry added since the caches were last rebuilt.</summary>
    private string KindOf(int i) => fadeObjectsTypes is { } kinds && i < kinds.Length ? kinds[i] : "";
}
