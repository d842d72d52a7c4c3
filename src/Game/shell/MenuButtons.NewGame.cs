using Engine;
using Game.Core;

namespace Game.Shell;

public sealed partial class MenuButtons
{
    /// <summary>
    /// Starts the game over in the store and in memory: the play time restarts at 0, every key is deleted
    /// except the player's sound and haptic choices, the passed review moments and the language with its
    /// detection flags (kept only where they existed), and the story's fixed entries and the starting map
    /// are written again; the menu's expert toggle shows the mode off again. The caller saves.
    /// </summary>
    public void RestartGameSetParams()
    {
        if (menuBehaviourScript) menuBehaviourScript!.gameTime = 0f;
        NewGameReset.Apply(World.Preferences);
        // The expert toggle shows the cleared key again: off.
        if (menuBehaviourScript && menuBehaviourScript!.expertModeMenuButton) menuBehaviourScript.expertModeMenuButton!.Init();
        hiddenStoryScript?.ResetStory();
    }

    private void ResetProgress()
    {
        Feedback();
        // The book forgets its pages and portal too, so it agrees with the wiped store; it goes first, so
        // the keys it writes while resetting are wiped with the rest and only the starting map is left.
        hiddenStoryScript?.ResetStory();
        var prefs = World.Preferences;
        prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        prefs.DeleteAll();
        prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        prefs.Save();
    }

    private void AskForNewGame()
    {
        Feedback();
        BoxPlacement.SetColliderOf(MenuCloseButton, false);
        BoxPlacement.Fade(newGameDialogBoxFACS, true);
    }

    private void StartNewGame()
    {
        Feedback();
        RestartGameSetParams();
        World.Preferences.Save();
        levelName = SceneNames.Title;
        BoxPlacement.Fade(newGameDialogBoxFACS, false);
        BackgroundMusic.Of(World, music)?.StopMusic();
        StartLoad();
    }

    private void CancelNewGame()
    {
        Feedback();
        BoxPlacement.Fade(newGameDialogBoxFACS, false);
        BoxPlacement.SetColliderOf(MenuCloseButton, true);
    }

    /// <summary>Escape while the new-game question is up answers it as the cancel entry does.</summary>
    protected override void OnLateTick()
    {
        if (type == ButtonType.RestartGameCancel && Input.EscapeWentDown && BoxPlacement.IsUp(newGameDialogBoxFACS)) CancelNewGame();
    }

    private SceneObject? MenuCloseButton => menuBehaviourScript ? menuBehaviourScript!.closeButton : null;
}
