using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The two buttons of the welcome-back dialog: continue the journey, or start a new game. Either fades the
/// dialog out and gives a map its camera back; once the dialog has faded out completely it parks at
/// x = −17. The new-game button also fades the other boxes and the menu away and raises the scene fade;
/// when the dialog is gone it resets the stored state as the menu's new game does and loads "Title" at
/// once, without waiting for the fade.
/// </summary>
public sealed class SuspendedModeButtons : Behaviour
{
    private const float SceneFadeSpeed = 0.2f;

    public bool newGame;
    public SceneObject? suspendedModeDialogBox;
    public FadeAndColliderSwitch? suspendedModeDialogFACS;
    public SceneObject? menuController;
    public MenuBehaviour? menuBehaviourScript;
    public IStoryBook? hiddenStoryScript;
    public SceneObject? music;
    // Scenes may set color and localizationTutorialBox; the buttons read neither.
    public float color;
    public bool active;
    public FadeAndColliderSwitch?[] menuContainersFACS = [];
    public SceneObject? localizationTutorialBox;

    protected override void OnStart()
    {
        if (menuController) menuBehaviourScript = menuController!.GetComponent<MenuBehaviour>();
        suspendedModeDialogFACS = BoxPlacement.FadeOf(suspendedModeDialogBox);
    }

    protected override void OnPointerRelease()
    {
        Feedback();
        active = true;
        BoxPlacement.Fade(suspendedModeDialogFACS, false);
        if (newGame)
        {
            // An open book closes as its back button would close it, giving the menu its colliders back.
            if (hiddenStoryScript is { isOpen: true }) World.FindFirst<IStoryBackButton>()?.CloseBook();
            foreach (var fade in menuContainersFACS) BoxPlacement.Fade(fade, false);
            if (menuBehaviourScript is { isOpen: true } menu) menu.CloseMenu(false);
            if (SceneFade is { } sceneFade)
            {
                sceneFade.speed = SceneFadeSpeed;
                sceneFade.isActive = true;
            }
        }
        if (menuBehaviourScript && Array.IndexOf(menuBehaviourScript!.mapKeys, World.ActiveSceneName) >= 0
            && World.Cameras.Count > 0 && World.Cameras[0].GetComponent<MapCameraController>() is { } mapCamera)
            mapCamera.Enabled = true;
    }

    protected override void OnTick()
    {
        if (!suspendedModeDialogBox) return;
        var dialog = suspendedModeDialogBox!.Transform;
        if (active)
        {
            if (dialog.LocalPosition.X != 0f || suspendedModeDialogFACS is not { isActive: false, currentAlpha: 0f }) return;
            if (newGame) StartOver();
            dialog.LocalPosition += new Vector3(MenuBehaviour.ParkedX, 0f, 0f);
            active = false;
        }
        else if (dialog.LocalPosition.X == MenuBehaviour.ParkedX && suspendedModeDialogFACS is { isActive: true, currentAlpha: 1f })
            suspendedModeDialogBox.SetActive(false);
    }

    private void StartOver()
    {
        if (menuBehaviourScript) menuBehaviourScript!.gameTime = 0f;
        var reset = menuBehaviourScript && menuBehaviourScript!.mapButton ? menuBehaviourScript.mapButton!.GetComponent<MenuButtons>() : null;
        if (reset) reset!.RestartGameSetParams();
        World.Preferences.Save();
        if (SceneFade is { } sceneFade) sceneFade.isActive = true;
        BackgroundMusic.Of(World, music)?.StopMusic();
        World.LoadScene(SceneNames.Title);
    }

    private levelFadeIn? SceneFade => World.MainCameraObject?.GetComponent<levelFadeIn>();

    private void Feedback()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1 && menuBehaviourScript && menuController!.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(menuBehaviourScript!.singleButtonSound, menuBehaviourScript.buttonSoundVol);
        if (prefs.GetInt(PrefKeys.HapticEnabled) == 1) World.Haptics.Play(HapticPatterns.ImpactLight);
    }
}
