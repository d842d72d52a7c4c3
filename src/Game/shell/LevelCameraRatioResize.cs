using Engine;

namespace Game.Shell;

/// <summary>
/// Gives a level's main camera the half-height of the screen adaptation and the text camera
/// "LocalizationCamera" the same, so the level's texts line up with its picture; it follows each later
/// layout (a window resized while the level is open).
/// </summary>
public sealed class LevelCameraRatioResize : Behaviour
{
    private const string LocalizationCameraName = "LocalizationCamera";

    public AspectRatioAndSize? cameraResizer;
    public SceneObject? localizationCamera;

    private int _appliedLayout = -1;

    protected override void OnStart()
    {
        cameraResizer = World.FindFirst<AspectRatioAndSize>();
        localizationCamera = World.Find(LocalizationCameraName);
        Apply();
    }

    protected override void OnTick()
    {
        if (cameraResizer && cameraResizer!.LayoutVersion != _appliedLayout) Apply();
    }

    private void Apply()
    {
        var main = World.MainCamera;
        if (cameraResizer && main is not null)
        {
            main.OrthographicSize = cameraResizer!.cameraOrthographicSize;
            _appliedLayout = cameraResizer.LayoutVersion;
        }
        if (main is not null && localizationCamera && localizationCamera!.GetComponent<Camera>() is { } text)
            text.OrthographicSize = main.OrthographicSize;
    }
}
