using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// The press-and-hold detector of the level texts, kept in the persistent menu. In levels its own
/// collider is the press area; on maps and quote screens any press counts. A hold counts once it lasts
/// <see cref="clickTreshold"/> seconds (0.15 in levels, 0.3 elsewhere); on maps dragging the map further
/// than <see cref="mapMouseOffset"/> cancels it. The result goes to the scene's level text controller
/// and its items, and the background sprite is tinted in step with the blur. After every scene load (the
/// menu sets <see cref="newSceneLoaded"/>) it renews its partners on the new main camera. While the menu's
/// panel is open no hold is timed.
/// </summary>
public sealed class localizationArea : Behaviour, ITextArea, IHoldToRead
{
    private const string ColliderCopyName = "colliderBox";

    bool ITextArea.levelCompleted
    {
        get => levelCompleted;
        set => levelCompleted = value;
    }

    bool ITextArea.disableLocalizationScript
    {
        get => disableLocalizationScript;
        set => disableLocalizationScript = value;
    }

    public IStoryBook? hsScript;
    // Scenes may name the book's pager; the pages' place and drag are read through the book's page texts.
    public IStoryPager? hsCamScript;
    public IMenu? menuBehaviourScript;
    public IMapCamera? mapCamScript;
    public float clickTreshold;
    public float levelClickTreshold = 0.15f;
    // Scenes may set mapClickTreshold, changeLayer, prevSceneType, dragging and
    // mapCameraControllerScript; the hold on maps uses hsClickTreshold.
    public float mapClickTreshold = 0.3f;
    public float hsClickTreshold = 0.3f;
    public float mapMouseOffset = 0.2f;
    public float clickTimer;
    public bool clickTimerOn;
    public bool mouseIsUp = true;
    public bool isActive;
    public bool isActivePrev;
    public LocalizationBehaviour? localizationBehaviourScript;
    public bool changeLayer;
    public float startPos;
    public float prevPos;
    public Collider2D? collider;
    public string prevSceneType = "start";
    public bool dragging;
    public bool newSceneLoaded;
    public SceneObject? colliderMask;
    public bool levelCompleted;
    public SpriteRenderer? backgroundSR;
    public float backgroundAlphaOnHS = 0.5f;
    public float backgroundAlphaOnLevel = 0.1f;
    public float backAlpha;
    public Color backgroundSRColor = Color.Clear;
    public float prevBlurSize;
    public bool disableLocalizationScript;
    public IMapCamera? mapCameraControllerScript;
    public IStoryPageTexts? hsLocalizationBehaviourScript;

    protected override void OnStart() => collider = GetComponent<Collider2D>();

    protected override void OnTick()
    {
        var sceneType = LocalizedScene.SceneType(World, menuBehaviourScript);
        if (newSceneLoaded) SetUpScene(sceneType);
        if (levelCompleted)
        {
            ClearColliderMask();
            levelCompleted = false;
        }
        if (!UpdateController()) return;
        var bookOpen = hsScript is { isOpen: true } && hsLocalizationBehaviourScript is not null;
        var freePress = bookOpen || sceneType is SceneTypes.Map or SceneTypes.Quote;
        // The longer hold belongs to the scenes that carry the story book; without it every hold is a level's.
        clickTreshold = freePress && hsScript is not null ? hsClickTreshold : levelClickTreshold;
        TrackHold(sceneType, freePress, bookOpen);
        PushToController();
        isActivePrev = isActive;
    }

    protected override void OnPointerPress()
    {
        clickTimerOn = true;
        mouseIsUp = false;
    }

    protected override void OnPointerRelease() => ResetHold();

    /// <summary>Copies this area's hold state into every item of the controller whose object is active.</summary>
    public void activateLocalizationItem()
    {
        if (localizationBehaviourScript is null) return;
        foreach (var item in localizationBehaviourScript.localizationItems)
        {
            if (item is null || !item.SceneObject.ActiveInHierarchy) continue;
            item.isActive = isActive;
            item.mouseIsUp = mouseIsUp;
        }
    }

    /// <summary>Switches the map camera on or off, on map scenes only.</summary>
    public void SwitchMapCameraController(bool state) => LocalizedScene.SwitchMapCamera(World, menuBehaviourScript, state);

    private void SetUpScene(string sceneType)
    {
        localizationBehaviourScript = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
        if (localizationBehaviourScript is not null) prevBlurSize = localizationBehaviourScript.blurSize;
        if (collider is not null) collider.Enabled = sceneType == SceneTypes.Level;
        mapCamScript = sceneType == SceneTypes.Map ? World.MainCameraObject?.GetComponent<IMapCamera>() : null;
        hsLocalizationBehaviourScript = World.FindFirst<IStoryPageTexts>();
        // The book is persistent: a scene that names none reads the one that lives.
        if (hsScript is null or Component { IsDestroyed: true }) hsScript = World.FindFirst<IStoryBook>();
        ClearColliderMask();
        if (sceneType == SceneTypes.Level) MaskLocks();
        newSceneLoaded = false;
    }

    /// <summary>
    /// Lays a copy of the own collider (circle or polygon) of every enabled lock that opens a remote control
    /// under the mask, at the lock's place: where such a lock stands, a press is never taken for a hold to
    /// read, even while the lock itself takes no press. The copies go with the level's completion.
    /// </summary>
    private void MaskLocks()
    {
        if (colliderMask is null) return;
        foreach (var lockDial in World.FindAll<CircularLock>())
        {
            if (!lockDial.Enabled || lockDial.remoteCollider is null) continue;
            var source = lockDial.GetComponent<Collider2D>();
            if (source is not (CircleCollider2D or PolygonCollider2D)) continue;
            var copy = World.CreateObject(ColliderCopyName, colliderMask);
            var at = source.SceneObject.Transform.Position;
            copy.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
            if (source is CircleCollider2D circle)
            {
                var made = copy.AddComponent<CircleCollider2D>();
                made.Radius = circle.Radius;
                made.Offset = circle.Offset;
            }
            else if (source is PolygonCollider2D polygon)
            {
                var made = copy.AddComponent<PolygonCollider2D>();
                made.Points = [.. polygon.Points];
                made.Offset = polygon.Offset;
            }
        }
    }

    private void ClearColliderMask()
    {
        if (colliderMask is null) return;
        foreach (var child in colliderMask.Children.ToList()) World.Destroy(child);
    }

    // While the menu's panel is open (its container at x 0) or an information box shows, the controller
    // is switched off and no hold is timed.
    private bool UpdateController()
    {
        var menuOpen = menuBehaviourScript?.menuContainer is { } container && container.Transform.LocalPosition.X == 0f;
        var enable = !disableLocalizationScript && !menuOpen;
        if (localizationBehaviourScript is not null) localizationBehaviourScript.Enabled = enable;
        return enable;
    }

    private void TrackHold(string sceneType, bool freePress, bool bookOpen)
    {
        if (freePress && Pointer.WentDown)
        {
            clickTimerOn = true;
            mouseIsUp = false;
            startPos = prevPos = bookOpen ? hsLocalizationBehaviourScript!.PagesX : mapCamScript?.mouseOffset ?? 0f;
        }
        mouseIsUp = !Pointer.Held;
        if (freePress && Pointer.WentUp) ResetHold();
        if (clickTimerOn) clickTimer += Time.DeltaTime;
        isActive = clickTimer >= clickTreshold;
        if (bookOpen) HoldOverBook(hsLocalizationBehaviourScript!);
        else if (sceneType == SceneTypes.Map)
        {
            backAlpha = backgroundAlphaOnHS - 0.2f;
            var still = Pointer.Held && MathF.Abs(mapCamScript?.mouseOffset ?? 0f) < mapMouseOffset;
            if (!still) ResetHold();
            if (mapCamScript is not null) mapCamScript.refresh = !still;
            if (isActive != isActivePrev) activateLocalizationItem();
        }
        else if (sceneType is SceneTypes.Level or SceneTypes.Quote)
        {
            backAlpha = backgroundAlphaOnLevel;
            if (isActive != isActivePrev) activateLocalizationItem();
        }
    }

    /// <summary>Over the open story book a hold counts while the pages stay put, and shows the page translations.</summary>
    private void HoldOverBook(IStoryPageTexts pages)
    {
        backAlpha = backgroundAlphaOnHS;
        var still = Pointer.Held && MathF.Abs(pages.PagesX - prevPos) < mapMouseOffset;
        if (!still) ResetHold();
        pages.PagesFollowDrag = !still;
        pages.Hold(isActive, mouseIsUp);
    }

    private void PushToController()
    {
        if (localizationBehaviourScript is not { } controller) return;
        controller.isActive = isActive;
        controller.mouseIsUp = mouseIsUp;
        if (controller.blurCamScrpt is { MaxUpdateRate: not 0f } && backgroundSR is not null)
        {
            backgroundSRColor = backgroundSR.Color;
            var shown = GameMath.InverseLerp(0f, controller.endBlur, controller.blurSize);
            backgroundSR.Color = backgroundSRColor.WithAlpha(backAlpha * shown);
        }
    }

    private void ResetHold()
    {
        clickTimer = 0f;
        clickTimerOn = false;
        mouseIsUp = true;
        isActive = false;
    }
}
