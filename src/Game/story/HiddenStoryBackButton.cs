/*
 * Runs the book's closing in two phases and keeps the page counts that the portal depends on.
 * CloseBook switches the menu and scene controls over at once, starts the fade and raises two
 * flags; OnTick waits until the visibility reference is fully transparent and only then uses them,
 * so the pages don't vanish or jump in view. RefreshUnreadCounterAndSave makes each page button
 * recount, then compares the result with the book's pagesCompleted and the stored digits to decide
 * what the portal plays next. All of it relies on the references OnStart finds.
 */
using System.Text;
using Engine;
using Game.Core;
using Game.Shell;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// Closes the story book (a press, or Escape while its collider is enabled): the scene gets its controls
/// back, the book fades out, and once it has faded out completely its pages are hidden, it moves below the
/// view and its pager returns to the current map's page. It also recounts the pages and unread words
/// (<see cref="RefreshUnreadCounterAndSave"/>) and hands new page completions to the portal.
/// </summary>
public sealed class HiddenStoryBackButton : Behaviour, IStoryBackButton
{
    public SceneObject? hiddenStory;
    public SceneObject? menuController;
    public SceneObject? hiddenStoryButton;
    public float fadeSpeed = 0.35f;
    public FadeAndColliderSwitch?[] faders = [];
    public SceneObject? hsVisibilityRef;
    public AlphaControl? hsVisibilityRef_AC;
    // Scenes may set these two; the button reads neither.
    public SceneObject?[] pageButtons = [];
    public SceneObject? bonusMapButton;
    public bool setPageToCurrentMap;
    /// <summary>
    /// Raised by CloseBook together with setPageToCurrentMap; each is a request that stays pending
    /// until OnTick finds the book faded out.
    /// </summary>
    public bool hidePagesContainers;
    public HiddenStoryBehaviour? hiddenStoryScript;
    /// <summary>
    /// A one-shot request: the class only reads and clears it. The first C of "Completeness" in
    /// this name and the next is a Cyrillic letter, so copy the names instead of typing them.
    /// </summary>
    public bool checkPagesСompleteness;
    /// <summary>
    /// One digit per map page, '1' for complete. Digit i belongs to pager button i + 1 because
    /// button 0 is the bonus page; HSPortalLines reads it with the same index to pick the lines to
    /// flash.
    /// </summary>
    public string newHSPagesСompleteness = "";
    public HSBonusPageButton? hsBonusPageButton;
    /// <summary>
    /// Marks a close that came from the bonus map button: it gives no haptic feedback and leaves
    /// the pager where it stands. OnTick clears it after the fade, so it holds for one close.
    /// </summary>
    public bool callFromBonusMapButton;
    public MenuBehaviour? menuBehaviour;
    public Collider2D? collider;

    private readonly StringBuilder _completeness = new(8);

    /// <summary>
    /// The interface member is implemented explicitly because a public field of the same name can't
    /// satisfy it; both reach the same value.
    /// </summary>
    bool IStoryBackButton.callFromBonusMapButton
    {
        get => callFromBonusMapButton;
        set => callFromBonusMapButton = value;
    }

    protected override void OnStart()
    {
        collider = GetComponent<Collider2D>();
        if (!menuController) menuController = World.Find(MenuPaths.Root);
        menuBehaviour = menuController?.GetComponent<MenuBehaviour>();
        if (!hiddenStory) hiddenStory = World.Find(StoryNames.Book);
        hiddenStoryScript = hiddenStory?.GetComponent<HiddenStoryBehaviour>();
        // The book's own faders replace any set in the scene, so closing fades what the book
        // itself lists.
        if (hiddenStoryScript) faders = hiddenStoryScript!.faders;
        if (hsVisibilityRef) hsVisibilityRef_AC = hsVisibilityRef!.GetComponent<AlphaControl>();
        var prefs = World.Preferences;
        // The seven digits are written only when the key is missing, so stored completions survive
        // later starts.
        if (prefs.HasKey(PrefKeys.HSPagesCompleteness)) return;
        prefs.SetString(PrefKeys.HSPagesCompleteness, "0000000");
        prefs.Save();
    }

    protected override void OnPointerPress() => CloseBook();

    protected override void OnLateTick()
    {
        if (Input.EscapeWentDown && collider && collider!.Enabled) CloseBook();
    }

    /// <summary>Starts closing the book; the rest happens in <see cref="OnTick"/> once it has faded out.</summary>
    public void CloseBook()
    {
        if (!callFromBonusMapButton) menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        setPageToCurrentMap = true;
        if (menuBehaviour)
        {
            // This comes before the close button's and menu entries' colliders are disabled below,
            // so those narrower settings have the last word.
            menuBehaviour!.SwitchAllColliders(true);
            menuBehaviour.SwitchCollidersMask(false);
            menuBehaviour.FinishCloseUnderBook();
        }
        foreach (var fader in faders)
        {
            if (!fader) continue;
            fader!.speed = fadeSpeed;
            fader.isActive = false;
        }
        hiddenStoryScript?.SetBackCircleAnimator(false);
        var prefs = World.Preferences;
        // While the first level is unsolved, the menu's open button isn't brought back and the
        // close button's collider is left as it is.
        var firstLevelUnsolved = World.ActiveSceneName == SceneNames.FirstBird && prefs.GetInt("BirdCompleted") == 0;
        if (menuBehaviour && !firstLevelUnsolved)
        {
            if (menuBehaviour!.openButtonFACSwitch) menuBehaviour.openButtonFACSwitch!.isActive = true;
            if (menuBehaviour.closeButton?.GetComponent<Collider2D>() is { } close) close.Enabled = false;
        }
        if (menuBehaviour)
            foreach (var entry in menuBehaviour!.fadeObjects)
                if (entry?.GetComponent<Collider2D>() is { } entryCollider) entryCollider.Enabled = false;
        if (hiddenStoryScript?.StoryButtonFade is { } buttonFade) buttonFade.isActive = true;
        RefreshUnreadCounterAndSave();
        hidePagesContainers = true;
    }

    protected override void OnTick()
    {
        // The test is for exactly zero: a nearly finished fade still waits, and without an
        // AlphaControl the pending flags are never consumed.
        if (!hsVisibilityRef_AC || hsVisibilityRef_AC!.renderAlpha != 0f) return;
        var pager = hiddenStoryScript?.hsCameraController;
        if (hidePagesContainers)
        {
            pager?.HidePagesContainers();
            hidePagesContainers = false;
            if (hiddenStoryScript)
            {
                hiddenStoryScript!.yShift = HiddenStoryBehaviour.OutOfViewShift;
                hiddenStoryScript.isOpen = false;
            }
        }
        if (setPageToCurrentMap && !callFromBonusMapButton) ReturnToCurrentMap(pager);
        if (setPageToCurrentMap && callFromBonusMapButton)
        {
            setPageToCurrentMap = false;
            callFromBonusMapButton = false;
        }
    }

    private void ReturnToCurrentMap(HSCameraController? pager)
    {
        if (World.ActiveSceneName == SceneNames.LastBird)
        {
            pager?.InstantMove(1);
            setPageToCurrentMap = false;
            return;
        }
        if (!pager) return;
        var current = World.Preferences.GetString(PrefKeys.CurrentMap);
        var index = pager!.nearestPointIndex;
        // The pager already rests on the current map's page, so no move is needed. The request
        // stays set here, and also when no page is found, so it is checked again on later ticks
        // while the book is invisible.
        if (index >= 0 && index < pager.mapKeys.Length && current == pager.mapKeys[index]) return;
        var page = StoryMaps.PageOf(current, pager.mapKeys);
        if (page < 0) return;
        pager.InstantMove(page);
        setPageToCurrentMap = false;
    }

    /// <summary>
    /// Recounts every map page's words, rebuilds the completeness string and the book's unread count, and,
    /// when asked to (<see cref="checkPagesСompleteness"/>), prepares the portal: new completions are
    /// queued for the portal and stored only once the bonus page is viewed.
    /// </summary>
    public void RefreshUnreadCounterAndSave()
    {
        var book = hiddenStoryScript;
        var pager = book?.hsCameraController;
        // Without a book nothing is counted or stored. With a book but no pager, the digits become
        // empty and an unread count of 0 is saved.
        if (!book) return;
        book!.unreadCounter = 0;
        _completeness.Clear();
        var completed = 0;
        if (pager)
            for (var i = 1; i < pager!.buttons.Length; i++)
            {
                if (pager.buttons[i]?.GetComponent<HSPageButton>() is not { } page) continue;
                // The recount must come before pageCompleted and unreadCounter are read below.
                // Clearing pageChacked then lets the button drop its unread count once the pager
                // rests on that page.
                page.refreshWordsCounter();
                page.pageChacked = false;
                // With seven pages of which the first and third are complete, this builds
                // "1010000" and completed ends at 2. A button without HSPageButton adds no digit
                // and would shift the later ones.
                _completeness.Append(page.pageCompleted ? '1' : '0');
                book.unreadCounter += page.unreadCounter;
                if (page.pageCompleted) completed++;
            }
        newHSPagesСompleteness = _completeness.ToString();
        // Looked up before PreparePortal, which uses the button to move the icons and to mark the
        // bonus page as not yet viewed.
        if (!hsBonusPageButton && pager && pager!.buttons.Length > 0) hsBonusPageButton = pager.buttons[0]?.GetComponent<HSBonusPageButton>();
        if (checkPagesСompleteness && book.pagesCompleted != StoryPortal.Pages) PreparePortal(book, completed);
        // Puts a finished, already viewed portal into its open-gate state. It holds off while the
        // controller still has the last completion clip, since that stage may be playing;
        // HSPortalParts empties the name when the sequence ends.
        if (book.pagesCompleted == StoryPortal.Pages && book.hsPortalParts is { } portal && portal.playbackController?.clipName != StoryPortal.LastCompletionClip
            && hsBonusPageButton && hsBonusPageButton!.pageChacked)
        {
            portal.disablePortalParts(1);
            portal.partsCollider = false;
            portal.gateCollider = true;
            hsBonusPageButton.moveIcons(1);
            if (hsBonusPageButton.animator) hsBonusPageButton.animator!.Enabled = false;
        }
        World.Preferences.SetInt(PrefKeys.UnreadHSWordsCount, book.unreadCounter);
        World.Preferences.Save();
    }

    private void PreparePortal(HiddenStoryBehaviour book, int completed)
    {
        var portal = book.hsPortalParts;
        if (portal)
        {
            portal!.disablePortalParts(0);
            portal.partsCollider = true;
            portal.gateCollider = false;
        }
        hsBonusPageButton?.moveIcons(0);
        if (book.pagesCompleted < completed)
        {
            if (portal)
            {
                if (completed == StoryPortal.Pages) portal!.partsCollider = false;
                // The old count is the base for the stage clips: going from 2 to 4 completed pages
                // plays the clips for 3 and then 4.
                portal!.prevPageCompletions = book.pagesCompleted;
                portal.pagesNewCompletionsCount = 0;
                portal.pagesNewCompletionsIndex.Clear();
                var stored = World.Preferences.GetString(PrefKeys.HSPagesCompleteness);
                // Queues pages that are '1' now but not in the stored string: stored "1000000"
                // against new "1010010" queues 2 and 5. A stored string that is too short counts
                // as not completed.
                for (var i = 0; i < StoryPortal.Pages && i < newHSPagesСompleteness.Length; i++)
                    if ((i >= stored.Length || stored[i] != '1') && newHSPagesСompleteness[i] == '1') portal.pagesNewCompletionsIndex.Add(i);
                if (portal.playbackController)
                {
                    // Sets the portal to the start of its next stage, progress 0, where
                    // pageCompleted later begins playing.
                    portal.clipName = StoryPortal.CompletionClip(book.pagesCompleted + 1, portal.completeClipSuffix);
                    portal.playbackController!.clipName = portal.clipName;
                    portal.playbackController.oneFramePlayback = true;
                    portal.playbackController.animationProgress = 0f;
                }
            }
            if (hsBonusPageButton)
            {
                hsBonusPageButton!.pagesCompletedCounter = completed;
                hsBonusPageButton.pageChacked = false;
            }
        }
        else if (hsBonusPageButton && hsBonusPageButton!.pageChacked && portal)
        {
            // Nothing new was completed, so the idle loop for the present count plays. It is
            // skipped while the bonus page is unviewed, which keeps a prepared completion stage
            // from being replaced.
            portal!.clipName = StoryPortal.CompletionClip(book.pagesCompleted, portal.rotationClipSuffix);
            portal.playbackController?.playPart(0f, 1f, false, true, 0f, portal.clipName);
        }
        checkPagesСompleteness = false;
    }
}
