using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// A word on a book page for the simpler kind of level word (<see cref="FoundNewWord"/>): its layers follow
/// the book's visibility; a word found on an earlier visit shows at once, one found during this visit
/// waits until the book is fully shown and then reveals itself (through its animator, or its fade).
/// </summary>
public sealed class HiddenStoryPart : Behaviour
{
    public SceneObject?[] hsParts = [];
    public bool autoName = true;
    public string hiddenStoryWordName = "";
    public bool isFound, foundOnStart, useAnimator;
    public FadeAndColliderSwitch? localFader;
    public SceneObject? visibilityReference;
    // Set by the scene's animations only.
    public bool hiddenStoryIsVisible, hiddenStoryOpen;
    public Animator? animator;
    public bool fading;
    public SceneObject? pageButton;

    protected override void OnStart()
    {
        if (pageButton?.GetComponent<HSPageButton>() is { } button) button.hiddenStoryParts.Add(SceneObject);
        localFader = GetComponent<FadeAndColliderSwitch>();
        if (autoName) hiddenStoryWordName = SceneObject.Name;
        animator = SceneObject.GetComponentInParent<Animator>();
        if (animator) Hold(0f);
        isFound = foundOnStart = World.Preferences.GetInt(PrefKeys.WordFound(hiddenStoryWordName)) > 0;
        if (!localFader) return;
        foreach (var layer in hsParts)
            if (layer && (layer!.GetComponent<TextLabel>() is not null || layer.GetComponent<SpriteRenderer>() is not null))
                localFader!.fadeObjects.Add(layer);
    }

    protected override void OnTick()
    {
        var reference = ReferenceAlpha;
        foreach (var layer in hsParts)
            if (layer) SetAlpha(layer!, reference);
        if (useAnimator && animator)
        {
            if (foundOnStart) Hold(1f);
            else if (!isFound) Hold(0f);
            else if (hiddenStoryIsVisible) animator!.Speed = 1f;
            return;
        }
        if (!localFader) return;
        if (!isFound)
        {
            localFader!.isActive = false;
            foreach (var layer in hsParts)
                if (layer) SetAlpha(layer!, 0f);
        }
        else if (foundOnStart)
        {
            if (!localFader!.fading) localFader.isActive = true;
        }
        else if (ReferenceSpriteAlpha == 1f)
        {
            localFader!.isActive = true;
            foundOnStart = true;
        }
    }

    /// <summary>Switches the animator off; clips call it as an event.</summary>
    public void disableAnimator()
    {
        if (animator) animator!.Enabled = false;
    }

    /// <summary>Holds the animator in its first state at <paramref name="normalizedTime"/>.</summary>
    private void Hold(float normalizedTime)
    {
        if (animator!.States.Count > 0) animator.Play(animator.States[0].Name, 0, normalizedTime);
        animator.Speed = 0f;
    }

    private float ReferenceAlpha =>
        visibilityReference?.GetComponent<SpriteRenderer>() is { } sprite ? sprite.Color.A
        : visibilityReference?.GetComponent<Renderer>() is { } renderer ? renderer.Material.Color.A : 0f;

    private float ReferenceSpriteAlpha => visibilityReference?.GetComponent<SpriteRenderer>() is { } sprite ? sprite.Color.A : 0f;

    /// <summary>A text label's material, a sprite's colour or another renderer's material gets the alpha.</summary>
    public void SetAlpha(SceneObject item, float alpha)
    {
        if (item.GetComponent<TextLabel>() is not null && item.GetComponent<Renderer>() is { } text) text.Material.Color = text.Material.Color.WithAlpha(alpha);
        else if (item.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(alpha);
        else if (item.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
    }

    /// <summary>Moves a text's or sprite's alpha towards <paramref name="alpha"/> by frame time ÷ <paramref name="speed"/>.</summary>
    public void fade(SceneObject item, float alpha, float speed)
    {
        var sprite = item.GetComponent<SpriteRenderer>();
        var text = item.GetComponent<TextLabel>() is not null ? item.GetComponent<Renderer>() : null;
        if (sprite is null && text is null) return;
        var current = sprite?.Color.A ?? text!.Material.Color.A;
        var step = speed > 0f ? Time.DeltaTime / speed : 1f;
        var next = Math.Clamp(current < alpha ? MathF.Min(current + step, alpha) : MathF.Max(current - step, alpha), 0f, 1f);
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(next);
        else text!.Material.Color = text.Material.Color.WithAlpha(next);
        fading = next != alpha;
    }
}
