using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The title's tap area. A press held on it leaves the title: to the tutorial on the very first run (no
/// first level solved yet), once <see cref="firstTapDelay"/> has passed since the title appeared, and to
/// the map stored in "currentMap" afterwards, once <see cref="tapDelay"/> has passed. Early presses do
/// nothing until the delay is over, then act at once. The scene fade rises, the title's own music fades
/// away, and the next scene loads once the cover is fully opaque.
/// </summary>
public sealed class StartTap : Behaviour
{
    public SceneObject? menuOpenButton;
    public FadeAndColliderSwitch? menuOpenButtonFACS;
    public bool loadScane;
    public string levelName = "";
    public string tutorialLevelName = "Tutorial";
    public float tapTimer;
    public float firstTapDelay = 1f;
    public float tapDelay = 0.5f;
    public bool mouseDown;
    public levelFadeIn? levelFadeInScript;
    public Renderer? fadeSquareRenderer;
    public SceneObject? musicController;
    public AudioSource? musicAudioSource;

    /// <summary>The title's own music, on this object; on a title whose piece the background music plays there is none.</summary>
    public MusicBehaviour? localMusic;

    private const string FirstLevelKey = "BirdCompleted";

    /// <summary>True from the press that starts leaving the title; the scene to load is chosen then.</summary>
    public bool Leaving => levelName != "";

    protected override void OnStart()
    {
        localMusic = GetComponent<MusicBehaviour>();
        menuOpenButton = World.Find(MenuPaths.OpenButton);
        menuOpenButtonFACS = menuOpenButton?.GetComponent<FadeAndColliderSwitch>();
        levelFadeInScript = World.MainCameraObject?.GetComponent<levelFadeIn>();
        fadeSquareRenderer = levelFadeInScript?.fadeSquare?.GetComponent<Renderer>();
        musicController = World.Find(BackgroundMusic.ObjectName);
        musicAudioSource = musicController?.GetComponent<AudioSource>();
    }

    protected override void OnPointerPress() => mouseDown = true;

    protected override void OnPointerRelease() => mouseDown = false;

    protected override void OnTick()
    {
        tapTimer += Time.DeltaTime;
        if (mouseDown && !Leaving) TryLeave();
        if (loadScane && fadeSquareRenderer is { } cover && cover.Material.Color.A == 1f) Load();
    }

    private void TryLeave()
    {
        // A stored value below 0 counts as never solved, so that the title can still be left.
        var firstLevelSolved = World.Preferences.GetInt(FirstLevelKey) > 0;
        if (firstLevelSolved && tapTimer >= tapDelay) levelName = StoredScene.MapOrPark(World.Scenes, World.Preferences.GetString(PrefKeys.CurrentMap));
        else if (!firstLevelSolved && tapTimer >= firstTapDelay) levelName = FirstRunScene();
        else return;
        loadScane = true;
        if (levelFadeInScript is { } fade) fade.isActive = true;
        if (localMusic is { } music)
        {
            music.stopMusic = true;
            music.fadeOut = true;
        }
    }

    // Without the tutorial scene the first run starts on the first map.
    private string FirstRunScene()
    {
        if (StoredScene.Exists(World.Scenes, tutorialLevelName)) return tutorialLevelName;
        World.Log.Warning($"'{SceneObject.Path}': the first-run scene '{tutorialLevelName}' does not exist; going to {SceneNames.ParkMap}.");
        return SceneNames.ParkMap;
    }

    private void Load()
    {
        if (menuOpenButtonFACS is { } openButton) openButton.isActive = true;
        // The background music may already play the title's piece; starting it again would jump back to its beginning.
        if (levelName != tutorialLevelName && musicAudioSource is { IsPlaying: false } source) source.Play();
        World.LoadScene(levelName);
        loadScane = false;
    }
}
