using Engine;

namespace Game.Visibility;

/// <summary>
/// The full-screen cover on the main camera's object. Every scene starts with the cover up and fades it out;
/// a behaviour about to leave the scene sets <see cref="isActive"/> and loads the next scene once the cover's
/// material alpha is exactly 1.
/// </summary>
public sealed class levelFadeIn : Behaviour
{
    public bool isActive;
    public SceneObject? fadeSquare;
    public float speed = 0.8f;
    public bool fadeCompleted;
    // Starts unlike isActive, so the first tick of every scene turns the target to 0 and the cover fades out.
    public bool isActivePrev = true;
    public float newAlpha;
    public Renderer? fadeSquareRenderer;
    public Color color;

    protected override void OnWake() => fadeSquare?.SetActive(true);

    protected override void OnStart() => fadeSquareRenderer = fadeSquare?.GetComponent<Renderer>();

    protected override void OnTick()
    {
        if (isActive != isActivePrev) newAlpha = isActive ? 1f : 0f;
        if (fadeSquareRenderer is { IsDestroyed: false } renderer)
        {
            color = renderer.Material.Color;
            if (color.A != newAlpha)
            {
                color = color.WithAlpha(Fade.Step(color.A, newAlpha, Time.DeltaTime, speed, 0f, 1f));
                renderer.Material.Color = color;
            }
        }
        isActivePrev = isActive;
    }
}
