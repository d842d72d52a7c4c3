using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// Fades a set of interface pictures (arrows, marks) in while the circular control on this object is between
/// two anchors and out while it rests, a whole change taking 0.3 seconds.
/// </summary>
public sealed class RotationUI : Behaviour
{
    private const float FadeSeconds = 0.3f;

    public float uiAlpha;
    public SceneObject?[] uiElements = [];

    private CircularAnimation? _dial;

    protected override void OnStart() => _dial = GetComponent<CircularAnimation>();

    protected override void OnTick()
    {
        uiAlpha = _dial is { betweenPoints: true } ? 1f : 0f;
        foreach (var element in uiElements)
        {
            if (element?.GetComponent<Renderer>() is not { } renderer) continue;
            var a = renderer.Material.Color.A;
            if (a != uiAlpha) renderer.Material.Color = renderer.Material.Color.WithAlpha(Fade.Step(a, uiAlpha, Time.DeltaTime, FadeSeconds, 0f, 1f));
        }
    }
}
