/*
 * Keeps the story overlay placed relative to the main camera and holds the reading state that
 * other behaviours use. Start loads the two counters from preferences and parks the book; from
 * then on the late tick derives its position from the camera and yShift. ShowStory switches pages
 * and fades on but leaves yShift alone, so bringing the book into view also takes moveOut(false).
 * Level words raise unreadCounter directly, the story button polls it together with isOpen, and
 * refreshing and saving the count is passed to the back button.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The story book on the persistent object "HiddenStory": an overlay holding a page per map and the bonus
/// page. It waits far below the view (<see cref="yShift"/> −50) and covers the view when opened; it keeps
/// the count of words found but not yet read and the number of completed pages.
/// </summary>
public sealed class HiddenStoryBehaviour : Behaviour, IStoryBook
{
    public const float OutOfViewShift = -50f;

    public SceneObject? fadeSquare;
    public HSCameraController? hsCameraController;
    public bool includeAllFaders;
    public FadeAndColliderSwitch?[] faders = [];
    public SceneObject? hiddenStoryButton;
    public SceneObject? hiddenStoryCloseButton;
    public SceneObject? backCircle;
    public int unreadCounter;
    public int pagesCompleted;
    public bool isOpen;
    // Scenes may set these two; the book reads neither.
    public SceneObject? hsWordPartsContainer, visibilityRefIndicator;
    public SceneObject? tutorialPart;
    public HSPortalParts? hsPortalParts;
    public bool idle;
    public float yShift;

    bool IStoryBook.isOpen
    {
        get => isOpen;
        set => isOpen = value;
    }

    IFade? IStoryBook.TutorialFade => tutorialPart ? tutorialPart!.GetComponent<FadeAndColliderSwitch>() : null;

    /// <summary>The back button on <see cref="hiddenStoryCloseButton"/>, when there is one.</summary>
    public HiddenStoryBackButton? BackButton => hiddenStoryCloseButton ? hiddenStoryCloseButton!.GetComponent<HiddenStoryBackButton>() : null;

    protected override void OnStart()
    {
        var prefs = World.Preferences;
        pagesCompleted = prefs.HasKey(PrefKeys.HSPagesCompleted) ? prefs.GetInt(PrefKeys.HSPagesCompleted) : 0;
        // A missing, zero or negative stored count starts the book at 0, so the badge never begins
        // below zero.
        unreadCounter = prefs.HasKey(PrefKeys.UnreadHSWordsCount) && prefs.GetInt(PrefKeys.UnreadHSWordsCount) > 0 ? prefs.GetInt(PrefKeys.UnreadHSWordsCount) : 0;
        if (fadeSquare) fadeSquare!.SetActive(true);
        // Replaces any list set in the scene. Order matters, because showBackButton drives the
        // fader at index 0.
        if (includeAllFaders) faders = [.. SceneObject.GetComponents<FadeAndColliderSwitch>()];
        if (!hiddenStoryButton) hiddenStoryButton = World.Find(StoryNames.StoryButton);
        yShift = OutOfViewShift;
    }

    protected override void OnLateTick()
    {
        if (World.MainCamera is not { } camera) return;
        var at = camera.Transform.Position;
        // With the camera at y = 3, a shift of −50 puts the book at y = −47 and a shift of 0 puts
        // it at 3.
        Transform.Position = new Vector3(at.X, at.Y + yShift, 0f);
    }

    public void ShowStory()
    {
        if (hsCameraController)
            foreach (var page in hsCameraController!.pageContainers)
                if (page) page!.SetActive(true);
        idle = false;
        SetBackCircleAnimator(true);
        foreach (var fader in faders)
            if (fader) fader!.isActive = true;
        // The story button recomputes its fade from this flag in its own tick; if it stayed false,
        // that tick could show the button again after the line below hides it.
        isOpen = true;
        if (StoryButtonFade is { } buttonFade) buttonFade.isActive = false;
    }

    /// <summary>
    /// Only stores the shift; the book itself moves at the next late tick, and isOpen is unchanged.
    /// </summary>
    public void moveOut(bool move) => yShift = move ? OutOfViewShift : 0f;

    /// <summary>Shows or hides the back button's circle (the first own fader) and runs its animator.</summary>
    public void showBackButton(bool show)
    {
        SetBackCircleAnimator(true);
        if (faders.Length > 0 && faders[0]) faders[0]!.isActive = show;
    }

    public void CheckPagesAndRefresh()
    {
        if (BackButton is not { } back) return;
        back.checkPagesСompleteness = true;
        back.RefreshUnreadCounterAndSave();
    }

    public void RefreshUnreadCounterAndSave() => BackButton?.RefreshUnreadCounterAndSave();

    public void InstantMove(int pageIndex) => hsCameraController?.InstantMove(pageIndex);

    public void ResetStory()
    {
        var pager = hsCameraController;
        if (pager)
            foreach (var button in pager!.buttons)
            {
                if (button?.GetComponent<HSPageButton>() is not { } page) continue;
                page.pageCompleted = false;
                page.pageChacked = false;
                // Both flags must fall together: a book word's tick copies a remaining isRead back
                // into found. With both down, that tick turns its fade off and sets its layers to
                // alpha 0.
                foreach (var part in page.hiddenStoryParts)
                    if (part?.GetComponent<HiddenStoryLevelWord>() is { } word) word.found = word.isRead = false;
            }
        if (pager && pager!.buttons.Length > 0 && pager.buttons[0]?.GetComponent<HSBonusPageButton>() is { } bonus) bonus.pagesCompletedCounter = 0;
        pagesCompleted = 0;
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.HSPagesCompleted, 0);
        prefs.SetString(PrefKeys.HSPagesCompleteness, "0000000");
        // Handled on the button's next tick, which deletes the search-started key, hides the
        // button and clears this flag.
        if (hiddenStoryButton?.GetComponent<HiddenStoryButtonBehaviour>() is { } storyButton) storyButton.newGameStarted = true;
        // The story button notices the change by comparing counts, so going from 3 to 0 sends its
        // badge back to the clip's start.
        unreadCounter = 0;
        if (pager) pager!.mapChanged = true;
        tutorialPart?.GetComponent<HSTutorialPart>()?.ShowAgain();
        hsPortalParts?.GameRestarted();
    }

    /// <summary>The fade of the menu's story button.</summary>
    internal FadeAndColliderSwitch? StoryButtonFade => hiddenStoryButton ? hiddenStoryButton!.GetComponent<FadeAndColliderSwitch>() : null;

    internal void SetBackCircleAnimator(bool enabled)
    {
        if (backCircle && backCircle!.GetComponent<Animator>() is { } animator) animator.Enabled = enabled;
    }
}
