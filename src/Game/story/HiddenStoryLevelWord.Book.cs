using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Story;

public sealed partial class HiddenStoryLevelWord
{
    private void StartBookWord()
    {
        if (pageButton && pageButton!.GetComponent<HSPageButton>() is { } button)
        {
            hsPageButtonScript = button;
            button.hiddenStoryParts.Add(SceneObject);
        }
        localFader = GetComponent<FadeAndColliderSwitch>();
        if (localFader) localFader!.isActive = found && isRead;
        if (autoName) hiddenStoryWordName = SceneObject.Name;
        var prefs = World.Preferences;
        found = prefs.GetInt(PrefKeys.WordFound(hiddenStoryWordName)) > 0;
        isRead = prefs.GetInt(PrefKeys.WordRead(hiddenStoryWordName)) > 0;

        if (alphaRef) SetLayer(alphaRef!, sortingLayer, sortingOrder + 2);
        if (overText) hsParts.Add(overText);
        if (mainText)
        {
            hsParts.Add(mainText);
            SetLayer(mainText!, sortingLayer, sortingOrder + 1);
        }
        if (overRect)
        {
            hsParts.Add(overRect);
            SetLayer(overRect!, sortingLayer, sortingOrder);
        }
        if (hsParts.Count > 0 && hsParts[0]) hsPartsRef_R = hsParts[0]!.GetComponent<AlphaControl>();
        foreach (var part in hsParts)
            if (part) SetAlpha(part!, ReferenceAlpha);

        foreach (var part in hsParts)
        {
            if (!part) continue;
            if (localFader && (part!.GetComponent<TextLabel>() is not null || part.GetComponent<SpriteRenderer>() is not null))
                localFader!.fadeObjects.Add(part);
            SetLayer(part!, sortingLayer, sortingOrder);
        }
        if (localFader) localFader!.saveItemsScriptsLinks();
        if (overText) SetLayer(overText!, sortingLayer, sortingOrder + 2);
        if (mainText) SetLayer(mainText!, sortingLayer, sortingOrder + 1);
        if (overRect) SetLayer(overRect!, sortingLayer, sortingOrder);
    }

    private void TickBookWord()
    {
        var reference = ReferenceAlpha;
        if (hsPartsRef_R && hsPartsRef_R!.relativeAlpha != reference)
            foreach (var part in hsParts)
                if (part) SetAlpha(part!, reference);

        if (localFader && isRead && !localFader!.fading && (!localFader.isActive || found != isRead))
        {
            found = isRead;
            localFader.isActive = true;
        }
        else if (localFader && !found && localFader!.isActive)
        {
            localFader.isActive = false;
            foreach (var part in hsParts)
                if (part) SetAlpha(part!, 0f);
        }
        DetectRead(reference);
    }

    /// <summary>A found word becomes read once the book rests on its page with the book fully shown.</summary>
    private void DetectRead(float reference)
    {
        if (!found || isRead || reference != 1f || !pageButton || hsPageButtonScript?.hsCamController is not { } pager) return;
        var index = hsPageButtonScript.pageIndex;
        if (index < 0 || index >= pager.points.Length) return;
        var p = pager.points[index];
        if (pager.containerPos.X != p || p != pager.nearestPoint) return;
        if (localFader) localFader!.isActive = true;
        isRead = true;
        var prefs = World.Preferences;
        var key = PrefKeys.WordRead(hiddenStoryWordName);
        if (prefs.GetInt(key) != 0) return;
        prefs.SetInt(key, 1);
        prefs.Save();
    }

    /// <summary>
    /// Sets one layer's visibility: book and map words drive an alpha control when the layer has one; a book
    /// word's sprite gets the alpha in its colour; anything else drawn gets it in its material colour.
    /// </summary>
    public void SetAlpha(SceneObject item, float alpha)
    {
        if ((isHSPart || onMap) && item.GetComponent<AlphaControl>() is { } control) control.relativeAlpha = alpha;
        else if (isHSPart && item.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
        else if (item.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
    }

    /// <summary>
    /// Puts a layer on a sorting layer and order: a sprite without a text label sorts by its sprite
    /// renderer; a text label or another renderer by its mesh renderer; an object that draws nothing is left alone.
    /// </summary>
    public void SetLayer(SceneObject item, string layer, int order)
    {
        var hasLabel = item.GetComponent<TextLabel>() is not null;
        Renderer? target = !hasLabel && item.GetComponent<SpriteRenderer>() is { } sprite ? sprite : null;
        if (target is null && (hasLabel || item.GetComponent<Renderer>() is not null))
            target = item.GetComponent<MeshRenderer>() ?? item.GetComponent<Renderer>();
        if (target is null) return;
        target.SortingLayerName = layer;
        target.SortingOrder = order;
    }
}
