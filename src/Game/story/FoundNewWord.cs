using Engine;
using Game.Core;
using Game.Shell;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The simpler kind of level word: pressing it opens the story book over the level to show the word's
/// page part (<see cref="HiddenStoryPart"/>) and, 1.8 s later, the book's back button.
/// </summary>
public sealed class FoundNewWord : Behaviour
{
    /// <summary>Seconds from the press until the back button shows.</summary>
    public const float BackButtonDelay = 1.8f;

    public FadeAndColliderSwitch?[] faders = [];
    // Scenes may set these two; the word reads neither.
    public FadeAndColliderSwitch? backFader, textFader;
    public bool found, foundPrevState;
    public string hiddenStoryPart = "";
    public string hiddenStoryWordName = "";
    public Collider2D? wordCollider;
    public SceneObject? hiddenStoryWord, hiddenStory, menuOpenButton, menuController;

    private HiddenStoryPart? Part => hiddenStoryWord?.GetComponent<HiddenStoryPart>();

    protected override void OnStart()
    {
        hiddenStory = World.Find(StoryNames.Book);
        hiddenStoryWord = World.Find(StoryNames.Book + "/Parts/" + hiddenStoryPart + "/" + hiddenStoryWordName);
        menuOpenButton = World.Find(MenuPaths.OpenButton);
        menuController = World.Find(MenuPaths.Root);
        if (hiddenStoryWord) found = World.Preferences.GetInt(PrefKeys.WordFound(hiddenStoryWord!.Name)) > 0;
        if (hiddenStory) faders = [.. hiddenStory!.GetComponents<FadeAndColliderSwitch>()];
    }

    protected override void OnTick()
    {
        if (Part is { } part) found = part.isFound;
        if (GetComponent<FadeAndColliderSwitch>() is { } own) own.isActive = found;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = found;
        if (wordCollider) wordCollider!.Enabled = !found;
        foundPrevState = found;
    }

    protected override void OnPointerPress()
    {
        if (found) return;
        menuController?.GetComponent<MenuBehaviour>()?.SwitchAllColliders(false);
        for (var i = 1; i < faders.Length; i++)
            if (faders[i]) faders[i]!.isActive = true;
        Invoke(nameof(showBackButton), BackButtonDelay);
        if (Part is { } part) part.isFound = true;
        found = true;
        World.Preferences.SetInt(PrefKeys.WordFound(hiddenStoryWordName), 1);
        World.Preferences.Save();
        if (menuOpenButton?.GetComponent<FadeAndColliderSwitch>() is { } openFade) openFade.isActive = false;
    }

    /// <summary>The second step of a find: the back button's circle fades in, a little faster than the book.</summary>
    public void showBackButton()
    {
        if (faders.Length > 0 && faders[0]) faders[0]!.speed = 1.2f;
        hiddenStory?.GetComponent<HiddenStoryBehaviour>()?.showBackButton(true);
    }
}
