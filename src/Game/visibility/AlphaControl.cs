using Engine;
using Game.Core;

namespace Game.Visibility;

/// <summary>
/// Composes the alpha of one drawn object from the inputs of several writers (a fade group writes
/// <see cref="renderAlpha"/>, sequences and handles <see cref="relativeAlpha"/>, the palette
/// <see cref="renderColor"/>) and applies it only on ticks where an input changed. Optionally blends the
/// colour along <see cref="blendColors"/> by <see cref="blendValue"/>, and carries the object's sorting
/// layer with a normal, a mid and a top order.
/// </summary>
public sealed class AlphaControl : Behaviour, IAlpha
{
    float IAlpha.renderAlpha
    {
        get => renderAlpha;
        set => renderAlpha = value;
    }

    float IAlpha.relativeAlpha
    {
        get => relativeAlpha;
        set => relativeAlpha = value;
    }

    public float renderAlpha = 1f;
    public float relativeAlpha = 1f;
    public float prevRenderAlpha;
    public float prevRelativeAlpha;
    public RenderType renderType = RenderType.Sprite;
    public Color renderColor = Color.Clear;
    public bool useMaterial;
    public Color prevRenderColor = Color.Clear;
    public float maxAlpha = 1f;
    public bool refreshSortingLayer;
    public string sortingLayer = "";
    public int sortingOrder;
    public int sortingMidOrder;
    public bool atMid;
    public int sortingTopOrder;
    public bool atTop;
    public SpriteRenderer? this_SpriteRenderer;
    public MeshRenderer? this_MeshRenderer;
    public RichTextLabel? this_Rich;
    public bool skipUpdate;
    public float dimSize;
    public bool blending;
    public float blendValue;
    public float prevBlendValue;
    public AlphaControlBlendColorItem[]? blendColors;
    public float blendValueLerp;

    /// <summary>The order in use: top wins over mid, mid over normal.</summary>
    private int ChosenSortingOrder => atTop ? sortingTopOrder : atMid ? sortingMidOrder : sortingOrder;

    protected override void OnStart()
    {
        CaptureRenderer();
        if (sortingLayer != "") ApplySorting();
        SetAlpha();
        RecordInputs();
    }

    protected override void OnTick()
    {
        if (skipUpdate) return;
        renderAlpha = Math.Clamp(renderAlpha, 0f, 1f);
        relativeAlpha = Math.Clamp(relativeAlpha, 0f, 1f);
        maxAlpha = Math.Clamp(maxAlpha, 0f, 1f);
        if (renderAlpha != prevRenderAlpha || relativeAlpha != prevRelativeAlpha
            || renderColor != prevRenderColor || blendValue != prevBlendValue)
            SetAlpha();
        RecordInputs();
    }

    /// <summary>Blends and applies the colour and composed alpha now; the palette calls it after rewriting the colours.</summary>
    public void SetAlpha()
    {
        if (blending) Blend();
        renderColor = renderColor.WithAlpha(ComposedAlpha());
        switch (renderType)
        {
            case RenderType.Sprite when this_SpriteRenderer is not null:
                if (useMaterial) this_SpriteRenderer.Material.Color = renderColor;
                else this_SpriteRenderer.Color = renderColor;
                break;
            case RenderType.Mesh when this_MeshRenderer is not null:
                this_MeshRenderer.Material.Color = renderColor;
                break;
            case RenderType.TextLabel when GetComponent<TextLabel>() is { } label:
                label.Color = renderColor;
                break;
            case RenderType.RichText when this_Rich is not null:
                this_Rich.Color = renderColor;
                break;
        }
        if (sortingLayer != "" && refreshSortingLayer) ApplySorting();
    }

    /// <summary>Applies the sorting layer and the chosen order now, leaving the colour alone; scene data may call it.</summary>
    public void SetLayer()
    {
        if (sortingLayer != "") ApplySorting();
    }

    private void CaptureRenderer()
    {
        switch (renderType)
        {
            case RenderType.Sprite:
                this_SpriteRenderer = GetComponent<SpriteRenderer>();
                if (this_SpriteRenderer is null) break;
                renderColor = this_SpriteRenderer.Color;
                // The colour now lives on the material; the sprite itself only passes it through.
                if (useMaterial) this_SpriteRenderer.Color = Color.White;
                break;
            case RenderType.Mesh:
                this_MeshRenderer = GetComponent<MeshRenderer>();
                if (this_MeshRenderer is not null) renderColor = this_MeshRenderer.Material.Color;
                break;
            case RenderType.TextLabel:
                this_MeshRenderer = GetComponent<MeshRenderer>();
                if (GetComponent<TextLabel>() is { } label) renderColor = label.Color;
                break;
            case RenderType.RichText:
                this_Rich = GetComponent<RichTextLabel>();
                if (this_Rich is not null) renderColor = this_Rich.Color;
                break;
        }
    }

    private float ComposedAlpha() => renderType switch
    {
        RenderType.Sprite or RenderType.Mesh => (renderAlpha * relativeAlpha) * (maxAlpha * (1f - dimSize)),
        _ => Math.Clamp(renderAlpha * relativeAlpha, 0f, 1f),
    };

    /// <summary>
    /// Moves the colour and dimming along the blend table: the segment that ends at the first row at or
    /// above the blend value (clamped to 0..1). A table of one row gives that row; no table, or a value
    /// beyond every row, changes nothing.
    /// </summary>
    private void Blend()
    {
        if (blendColors is not { Length: > 0 } rows) return;
        var v = Math.Clamp(blendValue, 0f, 1f);
        // A plain loop: a predicate capturing the value would allocate on every fading frame.
        var k = 0;
        while (k < rows.Length && (rows[k] is null || v > rows[k].animPoint)) k++;
        if (k == rows.Length) return;
        // The segment ending at row k; the first row opens the segment to the second.
        var from = rows[k == 0 ? 0 : k - 1] ?? rows[k];
        var to = (k == 0 ? rows[Math.Min(1, rows.Length - 1)] : rows[k]) ?? rows[k];
        blendValueLerp = GameMath.InverseLerp(from.animPoint, to.animPoint, v);
        renderColor = Color.Lerp(from.blendColor, to.blendColor, blendValueLerp);
        dimSize = from.dimSize + (to.dimSize - from.dimSize) * blendValueLerp;
    }

    private void ApplySorting()
    {
        Renderer? renderer = renderType switch
        {
            RenderType.Sprite => this_SpriteRenderer ?? GetComponent<SpriteRenderer>(),
            RenderType.Mesh or RenderType.TextLabel => this_MeshRenderer ?? GetComponent<MeshRenderer>(),
            _ => null,
        };
        if (renderer is null) return;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = ChosenSortingOrder;
    }

    private void RecordInputs()
    {
        prevRenderAlpha = renderAlpha;
        prevRelativeAlpha = relativeAlpha;
        prevBlendValue = blendValue;
        prevRenderColor = renderColor;
    }
}
