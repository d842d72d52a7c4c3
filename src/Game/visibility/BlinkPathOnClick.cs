using Engine;

namespace Game.Visibility;

/// <summary>
/// Flashes a path's dots once when the player touches the path while its level is unsolved: the sprites rise
/// from 0 to <see cref="maxAlpha"/> and fall back to 0 at |<see cref="blinkSpeed"/>| seconds per unit of
/// alpha. Touching again during a flash does not restart it.
/// </summary>
public sealed class BlinkPathOnClick : Behaviour
{
    public string prefKey = "";
    public bool autoKey = true;
    public List<SceneObject> fadeObjects = [];
    public bool autoGetFromFadeSequence = true;
    public float blinkAlpha;
    public float blinkTimer;
    public bool isBlinking;
    public float blinkSpeed = 0.35f;
    public float maxAlpha = 0.75f;
    public bool levelCompleted;

    protected override void OnStart()
    {
        // Shares the list itself, so objects the sequence gains later flash too.
        if (autoGetFromFadeSequence && GetComponent<FadeSequence>() is { } fadeSequence) fadeObjects = fadeSequence.fadeObjects;
        if (autoKey && GetComponent<IPathKeySource>() is { } path) levelCompleted = World.Preferences.GetInt(path.PathKey) > 0;
    }

    protected override void OnPointerPress() => isBlinking = true;

    protected override void OnPointerDrag() => isBlinking = true;

    protected override void OnTick()
    {
        if (!isBlinking || levelCompleted) return;
        if (blinkSpeed == 0f)
        {
            // No speed is an instant flash: it ends where it started instead of dividing by zero.
            blinkTimer = 0f;
            isBlinking = false;
            return;
        }
        blinkTimer = Clamp(blinkTimer + Time.DeltaTime / blinkSpeed, 0f, maxAlpha);
        if (blinkTimer >= maxAlpha) blinkSpeed = -blinkSpeed;
        else SetDotsAlpha(Clamp(blinkTimer, 0f, maxAlpha));
        if (blinkSpeed < 0f && blinkTimer == 0f)
        {
            isBlinking = false;
            blinkSpeed = -blinkSpeed;
        }
    }

    private void SetDotsAlpha(float alpha)
    {
        foreach (var o in fadeObjects)
            if (o is { IsDestroyed: false } && o.GetComponent<SpriteRenderer>() is { } sprite)
                sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    /// <summary>Within the bounds; a scene's <see cref="maxAlpha"/> below 0 gives the upper bound instead of throwing.</summary>
    private static float Clamp(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
}
