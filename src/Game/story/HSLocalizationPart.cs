using Engine;
using Game.Core;

namespace Game.Story;

/// <summary>
/// A page's translation template: one label per word. While the book is open, a found word's translation
/// fades in while the player holds to read (0.7 s) and out on release (0.1 s); an unfound word never shows.
/// </summary>
public sealed class HSLocalizationPart : Behaviour
{
    public List<HSLocalizationPartItem> parts = [];
    public bool hsIsOpen;
    public bool isActive, isActivePrev;
    public float textInSpeed = 0.8f;
    public float textVelocity = 0.1f;
    public float textOutSpeed = 0.2f;
    public Color color = Color.Clear;
    public bool mouseIsUp;

    protected override void OnStart()
    {
        foreach (var item in parts)
            if (item.part) item.part!.SceneObject.SetActive(false);
        foreach (var item in parts)
        {
            if (!item.part || item.wordScript is not { found: true }) continue;
            item.part!.Color = item.part.Color.WithAlpha(0f);
            item.part.SceneObject.SetActive(true);
        }
    }

    protected override void OnTick()
    {
        if (!hsIsOpen) return;
        foreach (var item in parts)
        {
            if (!item.part) continue;
            var found = item.wordScript is { found: true };
            item.part!.SceneObject.SetActive(found);
            if (found) fadeText(item.part, isActive ? 1f : 0f);
        }
        isActivePrev = isActive;
    }

    /// <summary>One fade step of the label towards <paramref name="newAlpha"/>, slower in than out.</summary>
    public void fadeText(RichTextLabel item, float newAlpha)
    {
        color = item.Color;
        if (color.A == newAlpha) return;
        var time = (mouseIsUp ? textOutSpeed : textInSpeed) - textVelocity;
        var alpha = time <= 0f ? newAlpha : color.A + GameMath.Sign(newAlpha - color.A) * Time.DeltaTime / time;
        color = color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        item.Color = color;
    }
}
