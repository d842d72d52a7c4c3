using Engine;

namespace Game.Shell;

/// <summary>
/// Shrinks a single text on a tablet-shaped view (the main camera's half-height at most
/// <see cref="TabletCameraSize"/>, 3:4 or wider) to <see cref="iPadScale"/> and lowers it by
/// <see cref="iPadShift"/>; otherwise it keeps its own size and place. It follows each later layout of the
/// screen adaptation, so a window resized to or from a tablet shape changes the text with it.
/// </summary>
public sealed class TextResizeWithRatio : Behaviour
{
    /// <summary>The camera half-height up to which a view counts as a tablet here (a little above 3:4's 10.24).</summary>
    private const float TabletCameraSize = 10.25f;

    public float iPadScale = 0.8f;
    public float iPadShift = 0.165f;

    private System.Numerics.Vector3 _ownScale;
    private System.Numerics.Vector3 _ownPosition;
    private AspectRatioAndSize? _adaptation;
    private int _appliedLayout = -1;

    protected override void OnStart()
    {
        _ownScale = Transform.LocalScale;
        _ownPosition = Transform.LocalPosition;
        _adaptation = World.FindFirst<AspectRatioAndSize>();
        Apply();
    }

    protected override void OnTick()
    {
        if (_adaptation && _adaptation!.LayoutVersion != _appliedLayout) Apply();
    }

    private void Apply()
    {
        if (_adaptation) _appliedLayout = _adaptation!.LayoutVersion;
        var camera = World.MainCamera;
        var tablet = camera is not null && camera.OrthographicSize <= TabletCameraSize;
        Transform.LocalScale = tablet ? new System.Numerics.Vector3(iPadScale) : _ownScale;
        Transform.LocalPosition = tablet ? _ownPosition with { Y = _ownPosition.Y - iPadShift } : _ownPosition;
    }
}
