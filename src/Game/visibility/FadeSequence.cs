using Engine;

namespace Game.Visibility;

/// <summary>
/// Fades the sprites of <see cref="fadeObjects"/> to <see cref="maxAlpha"/> while <see cref="isActive"/>, else
/// to <see cref="minAlpha"/>: all at once, or with <see cref="sequence"/> one object every
/// <see cref="interval"/> seconds (from the last one when <see cref="reverse"/>). A switch is seen by
/// comparing <see cref="isActive"/> with its value in the previous tick.
/// </summary>
public sealed class FadeSequence : Behaviour
{
    public List<SceneObject> fadeObjects = [];
    public List<SpriteRenderer?> currentObjectsSR = [];
    public bool isActive = true;
    public float speed = 0.5f;
    public float minAlpha;
    public float maxAlpha = 1f;
    public bool sequence;
    public bool reverse;
    public float interval = 0.2f;
    public float intervalTimer;
    public bool startTimer;
    public int currentIndex;
    public bool disableOther;
    public bool isActivePrev;
    public float newAlpha;
    public bool blink;
    public bool fading;
    public float currentAlpha;

    protected override void OnWake() => isActivePrev = isActive;

    /// <summary>
    /// Puts every object at once at the alpha of the current state, so that a sequence started next begins
    /// from there: a sprite by its colour, else an alpha control by its relative alpha, else a renderer by its
    /// material colour.
    /// </summary>
    public void setObjectsColor()
    {
        var target = isActive ? maxAlpha : minAlpha;
        foreach (var o in fadeObjects)
        {
            if (o is null || o.IsDestroyed) continue;
            if (o.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(target);
            else if (o.GetComponent<AlphaControl>() is { } alphaControl) alphaControl.relativeAlpha = target;
            else if (o.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = renderer.Material.Color.WithAlpha(target);
        }
    }

    protected override void OnTick()
    {
        var dt = Time.DeltaTime;
        var last = fadeObjects.Count - 1;
        if (isActive != isActivePrev)
        {
            newAlpha = isActive ? maxAlpha : minAlpha;
            currentIndex = reverse ? last : 0;
            currentObjectsSR = [];
            if (sequence)
            {
                startTimer = true;
                intervalTimer = 0f;
            }
        }
        if (startTimer) intervalTimer += dt;
        if (!sequence && currentIndex < last)
        {
            currentObjectsSR = [.. fadeObjects.Select(SpriteOf)];
            currentIndex = last;
        }
        if (sequence && intervalTimer >= interval) NextInSequence();
        FadeCurrent(dt);
        isActivePrev = isActive;
    }

    private void NextInSequence()
    {
        if (currentIndex < 0 || currentIndex >= fadeObjects.Count)
        {
            startTimer = false;
            return;
        }
        intervalTimer = 0f;
        if (currentObjectsSR.Count < fadeObjects.Count) currentObjectsSR.Add(SpriteOf(fadeObjects[currentIndex]));
        currentIndex += reverse ? -1 : 1;
    }

    /// <summary>
    /// Steps each fading sprite towards the target and drops it once there. The pass goes on at the next index
    /// after a removal, so the entry that moved into the freed place waits until the next tick.
    /// </summary>
    private void FadeCurrent(float dt)
    {
        for (var i = 0; i < currentObjectsSR.Count; i++)
        {
            var sprite = currentObjectsSR[i];
            if (sprite is null || sprite.IsDestroyed) continue;
            var alpha = sprite.Color.A;
            if (alpha != newAlpha)
            {
                sprite.Color = sprite.Color.WithAlpha(Fade.Step(alpha, newAlpha, dt, speed, minAlpha, maxAlpha));
                continue;
            }
            currentObjectsSR.RemoveAt(i);
            if (blink) newAlpha = newAlpha == maxAlpha ? minAlpha : maxAlpha;
        }
    }

    private static SpriteRenderer? SpriteOf(SceneObject? o) => o is { IsDestroyed: false } ? o.GetComponent<SpriteRenderer>() : null;
}
