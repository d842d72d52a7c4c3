using Engine;
using Game.Core;
using Game.Map;
using Game.Text;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The tap area of a quote scene, beside the level button that does the loading. At start it points the
/// button at the new map ("currentMap", with the glide the level's continue button stored) and lets the
/// quote's own music take over from the background music. A tap hands the music back (the background
/// returns after 3.5 seconds); Escape goes back to the scene the player came from, the map glide set to
/// where the player left the map.
/// </summary>
public sealed class QuoteScreenButton : Behaviour
{
    private const float OverlayBlurLimit = 20f;

    public SceneObject? fade;
    public Renderer? fadeRenderer;
    // Scenes may set the two map keys; nothing reads them.
    public string firstMapKey = "";
    public string secondMapKey = "";
    public loadLevelButton? loadScript;
    public SceneObject? globalMusic;
    public SceneObject? localMusic;
    public LocalizationBehaviour? localizationBehaviour;
    public FadeAndColliderSwitch? thisFACS;
    public bool loadPrevScene;

    protected override void OnStart()
    {
        fadeRenderer = (fade ?? World.MainCameraObject?.GetComponent<levelFadeIn>()?.fadeSquare)?.GetComponent<Renderer>();
        thisFACS = GetComponent<FadeAndColliderSwitch>();
        localizationBehaviour = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
        loadScript = GetComponent<loadLevelButton>();
        PointButtonAtNewMap();
        if (!MusicOn) return;
        if (localMusic?.GetComponent<AudioSource>() is { } own)
        {
            own.Enabled = true;
            own.Play();
        }
        globalMusic = World.Find(BackgroundMusic.ObjectName);
        if (globalMusic?.GetComponent<MusicBehaviour>() is { } background)
        {
            background.fadeOut = true;
            background.fadeIn = false;
            background.muted = true;
            background.fadeSpeed = 0.004f;
        }
    }

    private void PointButtonAtNewMap()
    {
        if (loadScript is not { } button) return;
        var prefs = World.Preferences;
        var map = prefs.GetString(PrefKeys.CurrentMap);
        if (map != "") button.levelName = map;
        if (prefs.HasKey(PrefKeys.MoveMapFromPoint)) button.mapStartPoint = prefs.GetFloat(PrefKeys.MoveMapFromPoint);
        if (prefs.HasKey(PrefKeys.MoveMapToPoint)) button.mapEndPoint = prefs.GetFloat(PrefKeys.MoveMapToPoint);
        if (prefs.HasKey(PrefKeys.MoveMapOnStart)) button.moveMapOnStart = prefs.GetInt(PrefKeys.MoveMapOnStart) == 1;
        button.setMapStartPoint = true;
        button.showPath = true;
    }

    protected override void OnTick()
    {
        var coverAlpha = fadeRenderer?.Material.Color.A ?? 0f;
        if (thisFACS is { } own) own.isActive = coverAlpha == 0f;
        if (Input.EscapeWentDown && loadScript is not { loadScane: true } && !loadPrevScene) GoBack();
        if (loadPrevScene && coverAlpha == 1f)
        {
            if (MusicOn) HandMusicBack();
            World.LoadScene(World.Preferences.GetString(PrefKeys.PrevScene));
            loadPrevScene = false;
        }
    }

    // The scene to go back to is outside input (the store can be edited): an unknown name does nothing.
    private void GoBack()
    {
        var prefs = World.Preferences;
        if (!StoredScene.Exists(World.Scenes, prefs.GetString(PrefKeys.PrevScene))) return;
        var left = prefs.GetFloat(PrefKeys.PrevMapCamPos);
        prefs.SetFloat(PrefKeys.MoveMapFromPoint, left);
        prefs.SetFloat(PrefKeys.MoveMapToPoint, left);
        prefs.Save();
        if (World.MainCameraObject?.GetComponent<levelFadeIn>() is { } sceneFade) sceneFade.isActive = true;
        loadPrevScene = true;
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }

    protected override void OnPointerRelease()
    {
        if (loadScript is not { } button || !button.IsTap()) return;
        if (localizationBehaviour?.blurCamScrpt is { } blur && blur.Strength > OverlayBlurLimit) return;
        if (MusicOn) HandMusicBack();
    }

    private void HandMusicBack()
    {
        if ((globalMusic ?? World.Find(BackgroundMusic.ObjectName))?.GetComponent<MusicBehaviour>() is { } background)
        {
            background.fadeOut = false;
            background.fadeIn = true;
            background.muted = false;
            background.fadeSpeed = 0.003f;
            background.timerThreshold = 3.5f;
        }
        if (localMusic?.GetComponent<MusicBehaviour>() is { } own)
        {
            own.fadeOut = true;
            own.fadeIn = false;
            own.muted = true;
            own.fadeSpeed = 0.05f;
        }
    }

    private bool MusicOn => World.Preferences.GetInt(PrefKeys.SoundEnabled) == 1 && World.Preferences.GetInt(PrefKeys.MusicEnabled) == 1;
}
