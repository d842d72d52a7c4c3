using Game.Core;

namespace Game.Shell;

public sealed partial class MenuButtons
{
    /// <summary>
    /// Brings the book back into view and opens it; until the first-use page has been accepted, that page
    /// fades in instead and the book counts as open.
    /// </summary>
    private void OpenStoryBook()
    {
        if (hiddenStoryScript is not { } book) return;
        book.moveOut(false);
        if (World.Preferences.GetInt(PrefKeys.HSTutorialShown) == 1)
        {
            Feedback();
            book.ShowStory();
            book.CheckPagesAndRefresh();
            if (!menuBehaviourScript) return;
            if (menuBehaviourScript!.openButtonFACSwitch) menuBehaviourScript.openButtonFACSwitch!.isActive = false;
            menuBehaviourScript.closeMenuBeforeHiddenStory();
            menuBehaviourScript.SwitchAllColliders(false);
            menuBehaviourScript.SwitchCollidersMask(true);
            return;
        }
        if (book.TutorialFade is { } tutorial)
        {
            if (!tutorial.isActive) Feedback();
            tutorial.isActive = true;
        }
        book.isOpen = true;
    }

    /// <summary>
    /// Leaving for the map: from the last level the book turns to the first or the last page, and the
    /// pages are recounted so the next scene's badge is right.
    /// </summary>
    private void TurnStoryBookForMap()
    {
        if (hiddenStoryScript is not { } book) return;
        if (World.ActiveSceneName == SceneNames.LastBird)
            book.InstantMove(World.Preferences.GetString(PrefKeys.CurrentMap) == SceneNames.ParkMap ? 1 : 7);
        book.RefreshUnreadCounterAndSave();
    }
}
