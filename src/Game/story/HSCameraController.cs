using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;

namespace Game.Story;

/// <summary>
/// The story book's pager. Its <see cref="container"/> holds every page side by side; the page position is
/// minus the container's local x. The player drags the pages sideways; on release they glide to the
/// nearest page (slowing with the remaining distance down to a constant 0.23 units a second). Page buttons
/// ask for an animated move, other parts for a jump. Page buttons appear in a centred row as maps are
/// reached, and dragging stops at the last reached page.
/// </summary>
public sealed class HSCameraController : Behaviour, IStoryBookPager, IStoryPager
{
    public HiddenStoryBehaviour? hsBehaviourScript;
    public SceneObject? container;
    public float[] points = [];
    public SceneObject?[] buttons = [];
    public string[] mapKeys = [];
    public SceneObject?[] pageContainers = [];
    public float spacing = 2f;
    public int buttonsAmount;
    public bool snapToPoints;
    // Scenes may set these; the pager reads none of them.
    public bool buttonsAutoPosition;
    public float dragSpeed = 1f;
    public Vector3 camPos;
    public Vector3 mousePos, cameraStartPos;
    public bool cameraDragging;
    public Vector3 origin, difference;
    public float fSwipeTime = 0.4f, fSwipeMinDist = 1f, fSwipeMaxDist = 10f;
    public bool fastSwipe = true;
    public Vector3 camMouseDownPos;
    public bool mouseUPonDrag;
    public float moveFromPoint;
    public Vector3 containerPos;
    public float animDirection = 1f;
    public float animationSpeed = 1f;
    public float nearestPoint;
    public int nearestPointIndex;
    public Vector3 mouseStartPos;
    public Vector3 containerStartPos;
    public float max = 10f;
    public float min;
    public bool isFastSwipe;
    public float timeStamp;
    public float mouseOffset;
    public float decelerationTreshold = 0.23f;
    public float vMult = 1f;
    public bool dragging;
    public bool refresh = true;
    public bool moveToPage;
    public float moveToPoint;
    public bool mapChanged, newMapReached;
    public bool checkOnStartup = true;
    public MenuBehaviour? menuBehaviour;
    public bool instantMove;

    /// <summary>How long after a press a page button's animated move gives way to a drag.</summary>
    private const float MoveToPageGrace = 0.2f;

    protected override void OnStart() => menuBehaviour = World.Find(MenuPaths.Root)?.GetComponent<MenuBehaviour>();

    string[] IStoryPager.mapKeys => mapKeys;

    public void NewMapReached() => newMapReached = true;

    public void MapChanged() => mapChanged = true;

    protected override void OnTick()
    {
        if (checkOnStartup) CountUnreadAtStart();
        if (newMapReached) LayOutButtons();
        if (mapChanged)
        {
            HidePagesContainers();
            var page = StoryMaps.PageOf(World.Preferences.GetString(PrefKeys.CurrentMap), mapKeys);
            if (page >= 0) InstantMove(page);
            hsBehaviourScript?.GetComponent<HSLocalizationBehaviour>()?.HideParts();
            mapChanged = false;
        }
        containerPos = container ? -container!.Transform.LocalPosition : Vector3.Zero;
        if (dragging) Drag();
        else if (!(Pointer.WentUp && snapToPoints)) Settle();
        if (moveToPage && containerPos.X == moveToPoint) moveToPage = false;
    }

    private void CountUnreadAtStart()
    {
        var count = 0;
        var prefs = World.Preferences;
        foreach (var button in buttons)
        {
            if (button?.GetComponent<HSPageButton>() is not { } page) continue;
            foreach (var part in page.hiddenStoryParts)
                if (part?.GetComponent<HiddenStoryLevelWord>() is { found: true } word && prefs.GetInt(PrefKeys.WordRead(word.hiddenStoryWordName)) != 1) count++;
        }
        if (hsBehaviourScript) hsBehaviourScript!.unreadCounter = count;
        prefs.SetInt(PrefKeys.UnreadHSWordsCount, count);
        prefs.Save();
        checkOnStartup = false;
        mapChanged = true;
        newMapReached = true;
    }

    private void LayOutButtons()
    {
        var prefs = World.Preferences;
        buttonsAmount = 0;
        for (var k = 1; k < mapKeys.Length; k++)
            if (prefs.GetInt(PrefKeys.MapReached(mapKeys[k])) == 1) buttonsAmount++;
        foreach (var button in buttons)
            if (button) button!.SetActive(false);
        if (buttons.Length > 0 && buttons[0]) buttons[0]!.SetActive(true);
        for (var k = 1; k <= buttonsAmount && k < buttons.Length; k++)
        {
            if (buttons[k] is not { } button) continue;
            button.SetActive(true);
            var at = button.Transform.LocalPosition;
            button.Transform.LocalPosition = new Vector3(spacing * (k - 1) - spacing * (buttonsAmount - 1) / 2f, at.Y, at.Z);
            if (k < points.Length) max = points[k];
        }
        hsBehaviourScript?.hsPortalParts?.pageAdded();
        newMapReached = false;
    }

    private void Drag()
    {
        if (moveToPage && Time.UnscaledTime - timeStamp > MoveToPageGrace) moveToPage = false;
        var pointerX = Pointer.WorldPosition.X;
        mouseOffset = mouseStartPos.X - pointerX;
        var x = Math.Clamp(containerStartPos.X + mouseStartPos.X - pointerX, min, max);
        containerPos = containerPos with { X = x };
        if (refresh) MoveContainerTo(x);
    }

    private void Settle()
    {
        var x = containerPos.X;
        if (instantMove)
        {
            x = nearestPoint = moveToPoint;
            MoveContainerTo(x);
            instantMove = false;
        }
        if (!isFastSwipe)
        {
            nearestPointIndex = getNearestPointIndex(x);
            if (nearestPointIndex >= 0) nearestPoint = moveToPage ? moveToPoint : points[nearestPointIndex];
            animDirection = MathF.Sign(nearestPoint - x);
        }
        if (x != nearestPoint && snapToPoints)
        {
            var factor = MathF.Max(MathF.Abs(nearestPoint - x), decelerationTreshold);
            x += Time.DeltaTime * animDirection * animationSpeed * factor * vMult;
            if ((animDirection > 0f && x > nearestPoint) || (animDirection < 0f && x < nearestPoint)) x = nearestPoint;
            x = Math.Clamp(x, min, max);
            MoveContainerTo(x);
        }
        containerPos = containerPos with { X = x };
    }

    private void MoveContainerTo(float x)
    {
        if (!container) return;
        var at = container!.Transform.LocalPosition;
        container.Transform.LocalPosition = new Vector3(-x, at.Y, at.Z);
    }

    protected override void OnPointerPress()
    {
        dragging = true;
        mouseStartPos = new Vector3(Pointer.WorldPosition, 0f);
        timeStamp = Time.UnscaledTime;
        containerStartPos = container ? -container!.Transform.LocalPosition : Vector3.Zero;
    }

    protected override void OnPointerDrag() => dragging = true;

    protected override void OnPointerRelease() => dragging = false;

    /// <summary>
    /// The index of the point nearest <paramref name="pos"/>: an exact match wins; between two points the
    /// strictly nearer lower one, else the upper one (ties go up); before the first, the first; past the
    /// last, the last; −1 without points.
    /// </summary>
    public int getNearestPointIndex(float pos)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (points[i] == pos) return i;
            if (points[i] <= pos) continue;
            if (i == 0) return 0;
            return pos - points[i - 1] < points[i] - pos ? i - 1 : i;
        }
        return points.Length - 1;
    }

    /// <summary>Glides to the page.</summary>
    public void MoveToPage(int pageIndex)
    {
        if (pageIndex < 0 || pageIndex >= points.Length) return;
        moveToPage = true;
        moveToPoint = points[pageIndex];
    }

    /// <summary>Jumps to the page at the next tick.</summary>
    public void InstantMove(int pageIndex)
    {
        if (pageIndex < 0 || pageIndex >= points.Length) return;
        instantMove = true;
        moveToPoint = points[pageIndex];
    }

    /// <summary>Leaves only the current map's page active, as while the book is closed.</summary>
    public void HidePagesContainers()
    {
        foreach (var page in pageContainers)
            if (page) page!.SetActive(false);
        var current = StoryMaps.PageOf(World.Preferences.GetString(PrefKeys.CurrentMap), mapKeys);
        if (current >= 0 && current < pageContainers.Length && pageContainers[current]) pageContainers[current]!.SetActive(true);
    }
}
