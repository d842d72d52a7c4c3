using Engine;

namespace Game.Map;

public sealed partial class MapCameraController
{
    /// <summary>One wheel notch moves the camera by this share of the view's height.</summary>
    private const float WheelStepOfView = 1f / 12f;

    /// <summary>Unscaled seconds without a notch after which the camera glides to a stop point again.</summary>
    private const float WheelRestTime = 0.3f;

    private float _lastWheelTime = float.NegativeInfinity;

    /// <summary>
    /// The mouse wheel and touchpad scroll, read while the pointer is up: they move the camera as a drag
    /// would, within [<see cref="min"/>, <see cref="max"/>], and take over a glide under way (the opening
    /// glide included). True while the wheel is moving or has rested less than <see cref="WheelRestTime"/>,
    /// so the glide waits; afterwards the usual glide snaps to the nearest stop point. A fast wheel
    /// therefore never jumps a stop point as a fast swipe does: it lands on the one nearest to where it left the camera.
    /// </summary>
    private bool ScrollByWheel()
    {
        var notches = Input.WheelNotches;
        if (notches == 0f) return Time.UnscaledTime - _lastWheelTime < WheelRestTime;
        if (moveToPointOnStart) EndOpeningGlide();
        isFastSwipe = false;
        var viewHeight = 2f * (GetComponent<Camera>()?.OrthographicSize ?? 0f);
        camPos.Y = ClampToLimits(camPos.Y + notches * viewHeight * WheelStepOfView);
        PlaceCamera();
        _lastWheelTime = Time.UnscaledTime;
        return true;
    }
}
