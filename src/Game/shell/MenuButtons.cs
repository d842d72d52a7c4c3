using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// An entry of the menu panel, chosen by <see cref="type"/>. The map entry leaves a level for the current
/// map, the restart entry loads the active scene again; both ignore presses on a map. The new-game entry
/// asks first in its dialog, whose OK entry starts the game over from the title and whose cancel entry
/// (or Escape) only closes it; the reset entry wipes the progress without loading anything. A load starts
/// the scene fade and happens once the fade square covers the screen (material alpha exactly 1), closing
/// and parking the panel just before, so the persistent menu arrives closed in the next scene. The story
/// entry opens the story book over the scene, or its first-use page the first time.
/// </summary>
public sealed partial class MenuButtons : Behaviour
{
    public ButtonType type = ButtonType.Map;
    public SceneObject? menuController;
    public IStoryBook? hiddenStoryScript;
    public SceneObject? music;
    public SceneObject? newGameDialogBox;
    public FadeAndColliderSwitch? newGameDialogBoxFACS;
    public bool loadScane;
    public string? levelName;
    // Scenes may list the story's word behaviours here; no entry reads them, so any behaviour will do.
    public Behaviour?[] hsParts = [];
    public MenuBehaviour? menuBehaviourScript;
    // Scenes may set these three; no entry reads them.
    public bool hsTutorialIsVisible;
    public bool loadMap;
    public bool hsButtonPresssedFirstTime = true;

    protected override void OnStart()
    {
        if (menuController) menuBehaviourScript = menuController!.GetComponent<MenuBehaviour>();
        if (newGameDialogBox) newGameDialogBoxFACS = newGameDialogBox!.GetComponent<FadeAndColliderSwitch>();
        hiddenStoryScript = World.FindFirst<IStoryBook>();
    }

    protected override void OnPointerRelease()
    {
        switch (type)
        {
            case ButtonType.Map: LeaveForMap(); break;
            case ButtonType.RestartLevel: RestartLevel(); break;
            case ButtonType.ResetProgress: ResetProgress(); break;
            case ButtonType.RestartGame: AskForNewGame(); break;
            case ButtonType.RestartGameOk: StartNewGame(); break;
            case ButtonType.RestartGameCancel: CancelNewGame(); break;
            case ButtonType.HiddenStory: OpenStoryBook(); break;
        }
    }

    protected override void OnTick()
    {
        if (!loadScane || !ScreenCovered) return;
        if (menuBehaviourScript)
        {
            var container = menuBehaviourScript!.menuContainer;
            if (container && container!.Transform.LocalPosition.X == 0f)
                container.Transform.LocalPosition += new Vector3(MenuBehaviour.ParkedX, 0f, 0f);
            menuBehaviourScript.CloseMenu(true);
        }
        World.LoadScene(levelName ?? "");
        loadScane = false;
    }

    private void LeaveForMap()
    {
        if (OnMap) return;
        Feedback();
        var completion = World.MainCameraObject?.GetComponent<levelComplitedIndication>();
        World.Preferences.SetFloat(PrefKeys.MapStartPoint, completion ? completion!.mapStartPoint : 0f);
        levelName = StoredScene.MapOrPark(World.Scenes, World.Preferences.GetString(PrefKeys.CurrentMap));
        TurnStoryBookForMap();
        StartLoad();
    }

    private void RestartLevel()
    {
        if (OnMap) return;
        Feedback();
        levelName = World.ActiveSceneName;
        StartLoad();
    }

    private void StartLoad()
    {
        World.PrepareScene(levelName ?? "");
        if (SceneFade is { } fade) fade.isActive = true;
        loadScane = true;
    }

    /// <summary>True when the active scene is one of the menu's map scenes.</summary>
    private bool OnMap => menuBehaviourScript && Array.IndexOf(menuBehaviourScript!.mapKeys, World.ActiveSceneName) >= 0;

    private levelFadeIn? SceneFade => World.MainCameraObject?.GetComponent<levelFadeIn>();

    /// <summary>
    /// True once the scene fade's square is fully opaque. A scene without a fade square has nothing to wait
    /// for, so the load goes ahead.
    /// </summary>
    private bool ScreenCovered =>
        SceneFade?.fadeSquare?.GetComponent<Renderer>() is not { IsDestroyed: false } square || square.Material.Color.A == 1f;

    /// <summary>The menu click when sound is on and, when haptics are on, the warning pattern for the story entry and the light impact for the others.</summary>
    private void Feedback()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1 && menuBehaviourScript && menuController && menuController!.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(menuBehaviourScript!.singleButtonSound, menuBehaviourScript.buttonSoundVol);
        if (prefs.GetInt(PrefKeys.HapticEnabled) == 1) World.Haptics.Play(type == ButtonType.HiddenStory ? HapticPatterns.Warning : HapticPatterns.ImpactLight);
    }
}
