using System.Numerics;
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// Scrolls a tall map by moving the main camera along y only. While the primary button is held the
/// camera keeps the pressed map point under the pointer; when it is up and <see cref="snapToPoints"/> is
/// on, the camera glides to the nearest stop point, slowing in proportion to the distance left, or, after
/// a short fast swipe, to the neighbouring stop point in the swipe's direction. A map entered from a
/// level opens at "mapStartPoint", or glides from "moveMapFromPoint" to "moveMapToPoint" when
/// "moveMapOnStart" is 1; the glide's end is kept inside [<see cref="min"/>, <see cref="max"/>] so that it
/// always arrives and clears "moveMapOnStart". The backdrop follows at a fifth of the camera's height.
/// On the desktop the keyboard steps too: Up or PageUp to the next stop point above, Down or PageDown to
/// the next below, Home to the first and End to the last. A key sets the fixed glide target a fast swipe
/// would set, counted from the target of a glide already under way, so repeated presses walk the map.
/// The mouse wheel and touchpad scroll move the map as a drag would and snap once they rest.
/// Overlays switch the whole component off; it then tracks nothing.
/// </summary>
public sealed partial class MapCameraController : Behaviour, IMapCamera
{
    /// <summary>A press held longer than this (unscaled seconds) cancels the opening glide.</summary>
    private const float OpeningGlideCancelHold = 0.2f;

    /// <summary>On a map the menu's map and restart entries, which do nothing there, show this dimmed.</summary>
    private const float DimmedEntryAlpha = 0.3f;

    private const float DimmedEntrySpeed = 1.35f;

    /// <summary>The backdrop moves at this fraction of the camera's height.</summary>
    private const float BackdropFactor = 1f / 5f;

    public SceneObject? background;
    public float[] points = [];
    public bool snapToPoints;
    // Scenes may set dragSpeed, mousePos, cameraStartPos, cameraDragging and origin; nothing reads them.
    public float dragSpeed = 1f;
    public Vector3 camPos;
    public float animDirection = 1f;
    public float animationSpeed = 1f;
    public float nearestPoint;
    public Vector3 mouseStartPos;
    public Vector3 mousePos;
    public Vector3 cameraStartPos;
    public bool cameraDragging;
    public float max = 10f;
    public float min;
    public Vector3 origin;
    public Vector3 difference;
    public float fSwipeTime = 0.4f;
    public float fSwipeMinDist = 1f;
    public float fSwipeMaxDist = 10f;
    public bool isFastSwipe;
    public bool fastSwipe = true;
    public float timeStamp;
    public float mouseOffset;
    public Vector3 camMouseDownPos;
    public float decelerationTreshold = 0.23f;
    public float vMult = 1f;
    public bool dragging;
    public bool mouseUPonDrag;
    public bool moveToPointOnStart;
    public float moveFrom;
    public float moveTo;
    public float onStartMoveSpeed = 1.5f;
    public float defaultSpeed;
    public SceneObject? menuController;
    public bool refresh = true;
    public bool fastSwipeInit;

    float IMapCamera.mouseOffset => mouseOffset;

    bool IMapCamera.refresh
    {
        get => refresh;
        set => refresh = value;
    }

    private bool _entriesDimmed;

    /// <summary>
    /// The index of the stop point nearest to the camera y <paramref name="camPos"/>: below the first point
    /// the first, above the last the last, and between two points the closer one, a tie going to the higher.
    /// −1 when there are no points.
    /// </summary>
    public int getNearestPointIndex(float camPos)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i] == camPos) return i;
            if (camPos < points[i])
            {
                if (i == 0) return 0;
                return camPos - points[i - 1] < points[i] - camPos ? i - 1 : i;
            }
            if (i == points.Length - 1) return i;
        }
        return -1;
    }

    protected override void OnStart()
    {
        if (World.Find(MenuPaths.OpenButton)?.GetComponent<FadeAndColliderSwitch>() is { } openButton) openButton.isActive = true;
        menuController = World.Find(MenuPaths.Root);
        var prefs = World.Preferences;
        camPos = Transform.Position with { Y = prefs.GetFloat(PrefKeys.MapStartPoint) };
        if (prefs.GetInt(PrefKeys.MoveMapOnStart) == 1) moveToPointOnStart = true;
        if (moveToPointOnStart)
        {
            moveFrom = prefs.GetFloat(PrefKeys.MoveMapFromPoint);
            // An end outside the limits could never be reached exactly, and the glide would never end.
            moveTo = ClampToLimits(prefs.GetFloat(PrefKeys.MoveMapToPoint));
            camPos.Y = moveFrom;
            defaultSpeed = animationSpeed;
            animationSpeed = onStartMoveSpeed;
        }
        // A stored start point is taken as it is; the first drag or glide brings it inside the limits.
        PlaceCamera();
    }

    protected override void OnTick()
    {
        if (!_entriesDimmed) DimMenuEntries();
        camPos = Transform.Position;
        if (Pointer.WentDown) Press();
        if (Pointer.Held) Drag();
        else
        {
            dragging = false;
            if (Pointer.WentUp && snapToPoints) Release();
            else if (!ScrollByWheel())
            {
                StepByKey();
                Glide();
            }
        }
        if (moveToPointOnStart && camPos.Y == moveTo)
        {
            EndOpeningGlide();
            World.Preferences.SetInt(PrefKeys.MoveMapOnStart, 0);
        }
    }

    private void Press()
    {
        mouseOffset = 0f;
        if (Pointer.Camera is { } camera) mouseStartPos = new Vector3(Pointer.PressPoint, camera.Transform.Position.Z);
        timeStamp = Time.UnscaledTime;
        camMouseDownPos = Transform.Position;
    }

    private void Drag()
    {
        if (moveToPointOnStart && Time.UnscaledTime - timeStamp > OpeningGlideCancelHold) EndOpeningGlide();
        dragging = true;
        if (Pointer.Camera is not { } camera) return;
        difference = new Vector3(Pointer.WorldPosition, camera.Transform.Position.Z) - Transform.Position;
        // The camera follows the finger: it stands where the pressed point is back under the pointer.
        mouseOffset = Pointer.Travel.Y;
        camPos.Y = ClampToLimits(camMouseDownPos.Y - mouseOffset);
        if (refresh) PlaceCamera();
    }

    /// <summary>
    /// Gives the menu's map and restart entries a top alpha of 0.3 and a quick fade. Done at the first
    /// tick rather than at start: in the run's first scene the menu's own start gives every entry its fade
    /// speed, and it may start after the map camera.
    /// </summary>
    private void DimMenuEntries()
    {
        _entriesDimmed = true;
        menuController?.GetComponent<IMenu>()?.DimLevelEntries(DimmedEntryAlpha, DimmedEntrySpeed);
    }

    /// <summary>Ends the opening glide and gives the glide its own speed back.</summary>
    private void EndOpeningGlide()
    {
        moveToPointOnStart = false;
        animationSpeed = defaultSpeed;
    }

    /// <summary>Clamps into [<see cref="min"/>, <see cref="max"/>]; with the limits crossed, <see cref="min"/> wins, and so it does for NaN, which would blank the map for good.</summary>
    private float ClampToLimits(float y) => y < min || float.IsNaN(y) ? min : y > max ? max : y;

    private void PlaceCamera()
    {
        Transform.Position = camPos;
        if (background is null) return;
        background.Transform.Position = background.Transform.Position with { Y = camPos.Y * BackdropFactor };
    }
}
