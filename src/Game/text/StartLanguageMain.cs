using Engine;

namespace Game.Text;

/// <summary>
/// The title scene's set-up: the frame rate is fixed at 30 on wake-up, and at start the main camera is
/// sized so that <see cref="referenceWidth"/> design units fill the screen's width.
/// </summary>
public sealed class StartLanguageMain : Behaviour
{
    private const int FrameRate = 30;

    /// <summary>Orthographic size per reference unit of the screen height.</summary>
    private const float UnitsPerReference = 0.005f;

    public float referenceWidth = 1536f;
    public float cameraOrthographicSize;

    // The engine routes a single pointer, so multi-touch is off already.
    protected override void OnWake() => World.Clock.TargetFrameRate = FrameRate;

    protected override void OnStart()
    {
        var screen = World.Screen;
        if (screen.Width <= 0) return;
        cameraOrthographicSize = referenceWidth * ((float)screen.Height / screen.Width) * UnitsPerReference;
        if (World.MainCamera is { } camera) camera.OrthographicSize = cameraOrthographicSize;
    }
}
