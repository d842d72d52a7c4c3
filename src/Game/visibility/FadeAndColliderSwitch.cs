using Engine;
using Game.Core;

namespace Game.Visibility;

/// <summary>
/// Shows and hides a group of objects with their 2D colliders. Callers flip <see cref="isActive"/>; on its
/// next tick the switch enables or disables <see cref="objectColliders"/> at once and moves the alpha of
/// every object of the group at a constant rate towards <see cref="maxAlpha"/> or <see cref="minAlpha"/>
/// until it lands there. <see cref="fading"/> and <see cref="currentAlpha"/> tell observers where it stands.
/// Options: relative mode (each object keeps its own maximum), exclusive mode (every other collider is
/// switched off), blinking, and a start deferred until a reference object is visible and a delay is over.
/// </summary>
public sealed partial class FadeAndColliderSwitch : Behaviour, IFade
{
    bool IFade.isActive
    {
        get => isActive;
        set => isActive = value;
    }

    float IFade.maxAlpha
    {
        get => maxAlpha;
        set => maxAlpha = value;
    }

    float IFade.speed
    {
        get => speed;
        set => speed = value;
    }

    SceneObject? IFade.FirstFadeObject => fadeObjects.Count > 0 ? fadeObjects[0] : null;

    public bool acRenderAlpha = true;
    public List<Collider2D?> objectColliders = [];
    public bool useSpriteRenderer;
    public bool useTextFontColor = true;
    public List<SceneObject?> fadeObjects = [];
    public string[]? fadeObjectsTypes;
    public AlphaControl?[]? alphaControls;
    public SpriteRenderer?[]? spriteRenderers;
    public TextLabel?[]? textLabels;
    public Renderer?[]? renderers;
    public List<float> fadeObjectsMaxAlphas = [];
    public List<float> newRelativeAlpha = [];
    public List<SceneObject?> TextFadeObjects = [];
    public List<SceneObject?> fadeGroupObjects = [];
    public bool isActive = true;
    public float speed = 0.5f;
    public bool relativeAlpha;
    public float minAlpha;
    public float maxAlpha = 1f;
    public bool disableOther;
    public bool isActivePrev;
    public float newAlpha;
    public bool blink;
    public bool test;
    public bool fading;
    public float currentAlpha;
    public bool deferredStart;
    public float deferredDelay;
    public float deferredStartTimer;
    public bool deferredStartTimerOn;
    public SceneObject? deferredStartRef;
    public float deferredStartRefAlpha = 1f;
    public Color color = Color.Clear;

    protected override void OnStart()
    {
        isActivePrev = isActive;
        saveItemsScriptsLinks();
        if (relativeAlpha) CaptureRelativeMaxima();
        if (disableOther) DisableAllColliders();
        SwitchColliders();
        for (var i = 0; i < fadeObjects.Count; i++)
        {
            if (!Exists(fadeObjects[i])) continue;
            ReadMain(i);
            color = color.WithAlpha(RestingAlpha(i));
            WriteMain(i);
        }
        if (isActive) newAlpha = maxAlpha;
    }

    protected override void OnTick()
    {
        if (isActive != isActivePrev) Switch();
        isActivePrev = isActive;
        if (deferredStart && !DeferredGateOpen()) return;
        currentAlpha = color.A;
        if (!fading) return;
        FadeMainGroup();
        FadeGroupObjects();
        FadeTextObjects();
        currentAlpha = color.A;
    }

    /// <summary>Assigns <see cref="isActive"/>; scene data calls it by name.</summary>
    private void setActive(bool state) => isActive = state;

    private void Switch()
    {
        fading = true;
        if (relativeAlpha)
        {
            PadRelativeLists();
            for (var i = 0; i < fadeObjects.Count; i++)
                if (Exists(fadeObjects[i])) newRelativeAlpha[i] = RestingAlpha(i);
        }
        else newAlpha = isActive ? maxAlpha : minAlpha;
        if (disableOther) DisableAllColliders();
        SwitchColliders();
        if (deferredStart) deferredStartTimerOn = true;
    }

    /// <summary>True when the deferred fade may run this tick: the reference is visible enough and the delay is over.</summary>
    private bool DeferredGateOpen()
    {
        if (deferredStartRef is not null)
        {
            if (deferredStartRef.GetComponent<AlphaControl>() is { } control && control.renderAlpha < deferredStartRefAlpha) return false;
            if (deferredStartRef.GetComponent<Renderer>() is { } renderer && renderer.Material.Color.A < deferredStartRefAlpha) return false;
        }
        if (!deferredStartTimerOn) return true;
        deferredStartTimer += Time.DeltaTime;
        if (deferredStartTimer < deferredDelay) return false;
        deferredStartTimer = 0f;
        deferredStartTimerOn = false;
        return true;
    }

    private void FadeMainGroup()
    {
        if (relativeAlpha) PadRelativeLists();
        for (var i = 0; i < fadeObjects.Count; i++)
        {
            if (!Exists(fadeObjects[i])) continue;
            ReadMain(i);
            var m = relativeAlpha ? MaxAlphaOf(i) : 1f;
            var target = relativeAlpha ? newRelativeAlpha[i] : newAlpha;
            if (color.A != target)
            {
                color = color.WithAlpha(FadeStep(color.A, target, m * minAlpha, m * maxAlpha));
                WriteMain(i);
            }
            else if (!blink) fading = false;
            else if (relativeAlpha) newRelativeAlpha[i] = m * (target == m * minAlpha ? maxAlpha : minAlpha);
            else FlipTarget();
        }
    }

    private void FadeGroupObjects()
    {
        foreach (var group in fadeGroupObjects)
        {
            if (!Exists(group)) continue;
            FadeLoose(group!);
            foreach (var child in group!.Children)
                if (Exists(child)) FadeLoose(child);
        }
    }

    private void FadeTextObjects()
    {
        foreach (var o in TextFadeObjects)
            if (Exists(o) && o!.GetComponent<TextLabel>() is { } label) FadeLooseColor(label.Color, c => label.Color = c);
    }

    /// <summary>A group object or child: its text label's colour, else its renderer's material colour, else nothing.</summary>
    private void FadeLoose(SceneObject o)
    {
        if (o.GetComponent<TextLabel>() is { } label) FadeLooseColor(label.Color, c => label.Color = c);
        else if (o.GetComponent<Renderer>() is { } renderer) FadeLooseColor(renderer.Material.Color, c => renderer.Material.Color = c);
    }

    private void FadeLooseColor(Color read, Action<Color> write)
    {
        color = read;
        if (color.A != newAlpha)
        {
            color = color.WithAlpha(FadeStep(color.A, newAlpha, minAlpha, maxAlpha));
            write(color);
            return;
        }
        fading = false;
        if (blink) FlipTarget();
    }

    private void FlipTarget() => newAlpha = newAlpha == minAlpha ? maxAlpha : minAlpha;

    /// <summary>
    /// One step of <see cref="speed"/> seconds per unit of alpha towards the target, clamped into the bounds
    /// (the target is one of them, so the fade lands on it exactly). A speed of 0 or less is instant and
    /// lands on the target itself, unclamped: bounds changed by a caller while the fade was held back by a
    /// deferred start do not stop an instant fade short of the target it was switched to.
    /// </summary>
    private float FadeStep(float alpha, float target, float lo, float hi)
    {
        fading = true;
        return speed <= 0f ? target : Fade.Step(alpha, target, Time.DeltaTime, speed, lo, hi);
    }

    private void SwitchColliders()
    {
        foreach (var c in objectColliders)
            if (c is not null && !c.IsDestroyed) c.Enabled = isActive;
    }

    private void DisableAllColliders()
    {
        foreach (var c in World.FindAll<Collider2D>()) c.Enabled = false;
    }

    private static bool Exists(SceneObject? o) => o is not null && !o.IsDestroyed;
}
