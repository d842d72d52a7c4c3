using Engine;
using Game.Core;

namespace Game.Map;

public sealed partial class MapCameraController
{
    /// <summary>
    /// The release frame with snapping on: a short fast swipe fixes the glide target on the neighbouring
    /// stop point in the swipe's direction; any other release lets the target follow the nearest point.
    /// The camera does not move in this frame.
    /// </summary>
    private void Release()
    {
        mouseUPonDrag = mouseOffset > 1f;
        var travel = MathF.Abs(mouseOffset);
        var fast = Time.UnscaledTime - timeStamp < fSwipeTime && fSwipeMinDist < travel && travel < fSwipeMaxDist;
        if (!fast)
        {
            isFastSwipe = false;
            return;
        }
        isFastSwipe = fastSwipe;
        if (!fastSwipe) return;
        fastSwipeInit = true;
        // A drag that moved the camera up leaves a negative offset.
        animDirection = GameMath.Sign(-mouseOffset);
        var n = getNearestPointIndex(camPos.Y);
        if (n < 0)
        {
            // Without stop points there is nothing to step to: the camera stays where the drag left it.
            isFastSwipe = false;
            return;
        }
        var target = animDirection > 0f ? Math.Min(n + 1, points.Length - 1) : Math.Max(n - 1, 0);
        nearestPoint = points[target];
    }

    /// <summary>
    /// Pointer up: moves the camera towards its target by a step proportional to the distance left, never
    /// below <see cref="decelerationTreshold"/>, landing exactly on the target.
    /// </summary>
    private void Glide()
    {
        if (!isFastSwipe)
        {
            nearestPoint = moveToPointOnStart ? moveTo : NearestPointOr(camPos.Y);
            animDirection = GameMath.Sign(nearestPoint - camPos.Y);
        }
        if (camPos.Y == nearestPoint || !snapToPoints) return;
        var step = MathF.Max(MathF.Abs(nearestPoint - camPos.Y), decelerationTreshold);
        camPos.Y += Time.DeltaTime * animDirection * animationSpeed * step * vMult;
        var passed = animDirection > 0f ? camPos.Y > nearestPoint : camPos.Y < nearestPoint;
        if (passed) camPos.Y = nearestPoint;
        camPos.Y = ClampToLimits(camPos.Y);
        PlaceCamera();
    }

    /// <summary>The nearest stop point, or <paramref name="y"/> itself on a map without stop points.</summary>
    private float NearestPointOr(float y)
    {
        var n = getNearestPointIndex(y);
        return n < 0 ? y : points[n];
    }

    /// <summary>
    /// The navigation keys, read while the pointer is up: each sets a fixed glide target as a fast swipe
    /// does, and a key ends the opening glide as a long press would.
    /// </summary>
    private void StepByKey()
    {
        if (!snapToPoints || points.Length == 0) return;
        int target;
        if (Input.KeyWentDown(GameKey.Up) || Input.KeyWentDown(GameKey.PageUp)) target = KeyStepFrom() + 1;
        else if (Input.KeyWentDown(GameKey.Down) || Input.KeyWentDown(GameKey.PageDown)) target = KeyStepFrom() - 1;
        else if (Input.KeyWentDown(GameKey.Home)) target = 0;
        else if (Input.KeyWentDown(GameKey.End)) target = points.Length - 1;
        else return;
        if (moveToPointOnStart) EndOpeningGlide();
        isFastSwipe = true;
        nearestPoint = points[Math.Clamp(target, 0, points.Length - 1)];
        animDirection = GameMath.Sign(nearestPoint - camPos.Y);
    }

    /// <summary>The stop point a key steps from: the fixed target of a glide under way, else the nearest.</summary>
    private int KeyStepFrom()
    {
        var from = getNearestPointIndex(isFastSwipe ? nearestPoint : camPos.Y);
        return Math.Max(from, 0);
    }
}
