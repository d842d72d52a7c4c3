using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Text;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// The portal's gate in the story book. From any other map it takes the player to the bonus map,
/// remembering the map and camera point left ("portalOutMap", "outMapStartPoint"); on the bonus map it
/// takes them back there and turns the book to that map's page. The load waits for the scene fade and
/// closes the book first. The gate outlives scene loads, so it takes the scene's fade anew at each press.
/// </summary>
public sealed class BonusMapButton : Behaviour
{
    public IStoryPager? hsCameraController;
    public IStoryBackButton? hiddenStoryBackButton;
    public loadLevelButton? loadScript;
    public string levelName = SceneNames.BonusMap;
    public string bonusMapName = SceneNames.BonusMap;
    public float bonusMapStartPos = 15.85f;
    public float clickTreshold = 0.1f;
    public bool loadScane;
    public SceneObject?[] mapsIcons = [];
    public Vector3 mouseStartPos, camMouseDownPos, difference;
    public float mouseOffset;
    public IMenu? menuController;
    public LocalizationBehaviour? localizationBehaviour;
    // Scenes may set this; the gate reads the fade square of the scene's own fade instead.
    public Renderer? fadeSquareRenderer;
    public string portalOutMap = "";
    public bool bonusMapButtonMode = true;
    public Renderer? fadeInFadeSquareRenderer;

    /// <summary>The most the level-text blur may stand at for a tap to count: above it the text overlay is up.</summary>
    private const float OverlayBlur = 20f;

    protected override void OnStart()
    {
        loadScript = GetComponent<loadLevelButton>();
        menuController = World.FindFirst<IMenu>();
        hsCameraController ??= World.FindFirst<IStoryPager>(true);
        hiddenStoryBackButton ??= World.FindFirst<IStoryBackButton>(true);
        localizationBehaviour = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
        var prefs = World.Preferences;
        var stored = prefs.HasKey(PrefKeys.PortalOutMap) ? prefs.GetString(PrefKeys.PortalOutMap) : "";
        portalOutMap = stored != bonusMapName ? stored : "";
        bonusMapButtonMode = prefs.HasKey(PrefKeys.CurrentMap) && prefs.GetString(PrefKeys.CurrentMap) != bonusMapName;
        if (!bonusMapButtonMode && (portalOutMap == "" || portalOutMap == bonusMapName))
        {
            portalOutMap = SceneNames.ParkMap;
            prefs.SetString(PrefKeys.PortalOutMap, portalOutMap);
            prefs.Save();
        }
        setOutMapIcon(portalOutMap, !bonusMapButtonMode);
        fadeInFadeSquareRenderer = SceneFadeSquare();
    }

    protected override void OnPointerPress() => fadeInFadeSquareRenderer = SceneFadeSquare();

    protected override void OnPointerRelease()
    {
        if (MathF.Abs(mouseOffset) >= clickTreshold) return;
        if (localizationBehaviour && localizationBehaviour!.blurSize > OverlayBlur) return;
        menuController?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (World.MainCameraObject?.GetComponent<levelFadeIn>() is { } fade) fade.isActive = true;
        // The mode follows the scene the press is made in: a gate that outlived a load knows where it is.
        bonusMapButtonMode = World.ActiveSceneName != bonusMapName;
        loadScane = true;
        World.PrepareScene(bonusMapButtonMode ? bonusMapName : OutMap());
    }

    protected override void OnLateTick()
    {
        if (loadScane && (fadeInFadeSquareRenderer is null || fadeInFadeSquareRenderer.IsDestroyed || fadeInFadeSquareRenderer.Material.Color.A == 1f)) Load();
        PointerTravel.Track(Pointer, ref mouseStartPos, ref camMouseDownPos, ref difference, ref mouseOffset);
    }

    private void Load()
    {
        var prefs = World.Preferences;
        string target;
        if (bonusMapButtonMode)
        {
            var reached = PrefKeys.MapReached(bonusMapName);
            if (prefs.GetInt(reached) != 1) prefs.SetInt(reached, 1);
            var leaving = prefs.GetString(PrefKeys.CurrentMap);
            prefs.SetString(PrefKeys.PortalOutMap, leaving);
            prefs.SetFloat(PrefKeys.MoveMapFromPoint, bonusMapStartPos);
            prefs.SetFloat(PrefKeys.MoveMapToPoint, bonusMapStartPos);
            prefs.SetInt(PrefKeys.MoveMapOnStart, 1);
            var completion = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
            prefs.SetFloat(PrefKeys.OutMapStartPoint, completion ? completion!.mapStartPoint : World.MainCameraObject?.Transform.Position.Y ?? 0f);
            setOutMapIcon(leaving, true);
            target = bonusMapName;
        }
        else
        {
            target = OutMap();
            if (hsCameraController is { } pager)
            {
                var page = target == SceneNames.StairsMap ? 3 : Array.IndexOf(pager.mapKeys, target);
                if (page >= 0) pager.InstantMove(page);
            }
            setOutMapIcon(target, false);
            prefs.SetInt(PrefKeys.MoveMapOnStart, 0);
        }
        bonusMapButtonMode = !bonusMapButtonMode;
        levelName = target;
        prefs.SetString(PrefKeys.CurrentMap, target);
        prefs.Save();
        World.LoadScene(levelName);
        loadScane = false;
        if (hiddenStoryBackButton is { } back)
        {
            back.callFromBonusMapButton = true;
            back.CloseBook();
        }
    }

    /// <summary>The map the portal leads back to: the stored one, or the park map when none is usable.</summary>
    private string OutMap()
    {
        var stored = World.Preferences.GetString(PrefKeys.PortalOutMap);
        return stored == "" || stored == bonusMapName ? SceneNames.ParkMap : stored;
    }

    public void setOutMapIcon(string map, bool show) => BonusMapIcons.Set(mapsIcons, menuController?.mapKeys ?? [], map, show);

    private Renderer? SceneFadeSquare() => World.MainCameraObject?.GetComponent<levelFadeIn>()?.fadeSquare?.GetComponent<Renderer>();
}
