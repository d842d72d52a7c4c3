using Engine;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The portal on the bonus page: one part per reached map page, a looping idle clip for the number of
/// completed pages, and one completion stage per newly completed page, played one after another (all but
/// the last only to 7.5 %) with that page's line lit. At seven pages the parts stop and the gate opens.
/// </summary>
public sealed class HSPortalParts : Behaviour
{
    /// <summary>Where an intermediate stage of a several-page sequence stops.</summary>
    public const float IntermediateStageEnd = 0.075f;

    // Scenes may set these three; the portal reads none of them.
    public int buttonsAmount;
    public bool pageChacked, endCompleteSeq;
    public SceneObject?[] parts = [];
    public string rotationClipSuffix = "";
    public string completeClipSuffix = "";
    public HSBonusPageButton? hsBonusPageButton;
    public HSCameraController? hsCameraController;
    public HSPortalLines? hsPortalLines;
    public SceneObject? menuController;
    public Animator? animator;
    public string clipName = "";
    public OneFramePlaybackController? playbackController;
    public bool playCompleteAnim;
    public List<int> pagesNewCompletionsIndex = [];
    public SceneObject? blinkCircle;
    public AlphaControl? blinkCircleAC;
    public int pagesNewCompletionsCount;
    public int prevPageCompletions;
    public int animStageCount;
    public float endAnimationProgress;
    public SceneObject? mapButton;
    public SceneObject?[] disableableObjects = [];
    public bool partsCollider, gateCollider;
    public Collider2D? thisCollider, mapButtonCollider;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        menuController = World.Find(Game.Core.MenuPaths.Root);
        playbackController = GetComponent<OneFramePlaybackController>();
        blinkCircleAC = blinkCircle ? blinkCircle!.GetComponent<AlphaControl>() : null;
        thisCollider = GetComponent<Collider2D>();
        mapButtonCollider = mapButton ? mapButton!.GetComponent<Collider2D>() : null;
    }

    private HiddenStoryBehaviour? Book => hsCameraController ? hsCameraController!.hsBehaviourScript : null;

    protected override void OnTick()
    {
        var open = Book is { isOpen: true };
        if (thisCollider) thisCollider!.Enabled = open && partsCollider;
        if (mapButtonCollider) mapButtonCollider!.Enabled = open && gateCollider;
        if (playCompleteAnim) AdvanceSequence();
    }

    private void AdvanceSequence()
    {
        endAnimationProgress = pagesNewCompletionsIndex.Count == 1 ? 1f : IntermediateStageEnd;
        if (!playbackController || playbackController!.animationProgress != endAnimationProgress) return;
        if (pagesNewCompletionsIndex.Count > 0) pagesNewCompletionsIndex.RemoveAt(0);
        var left = pagesNewCompletionsIndex.Count;
        if (left >= 2) NextStage(endAnimationProgress);
        else if (left == 1)
        {
            NextStage(1f);
            if (Book is not { pagesCompleted: StoryPortal.Pages })
            {
                partsCollider = true;
                gateCollider = false;
            }
        }
        else if (Book is { pagesCompleted: StoryPortal.Pages })
        {
            playbackController.clipName = "";
            if (hsBonusPageButton?.animator is { } bonus) bonus.Enabled = true;
            if (animator && animator!.States.Count > 0) animator.Play(animator.States[0].Name);
            disablePortalParts(1);
            partsCollider = false;
            gateCollider = true;
        }
        else
        {
            clipName = StoryPortal.CompletionClip(Book?.pagesCompleted ?? 0, rotationClipSuffix);
            playbackController.playPart(0f, 1f, false, true, 0f, clipName);
            playCompleteAnim = false;
        }
    }

    private void NextStage(float end)
    {
        animStageCount++;
        LightFirstNewLine();
        clipName = StoryPortal.CompletionClip(prevPageCompletions + animStageCount, completeClipSuffix);
        playbackController?.playPart(0f, end, false, false, 0f, clipName);
    }

    /// <summary>The blink circle takes the colour of the first new page's line, and that line plays.</summary>
    private void LightFirstNewLine()
    {
        if (pagesNewCompletionsIndex.Count == 0 || !hsPortalLines) return;
        var index = pagesNewCompletionsIndex[0];
        if (blinkCircleAC && hsPortalLines!.LineColor(index) is { } color) blinkCircleAC!.renderColor = color;
        hsPortalLines!.playOneLine(index);
    }

    /// <summary>Starts the completion sequence once the bonus page has been viewed after new completions.</summary>
    public void pageCompleted()
    {
        if (Book is not { } book || book.pagesCompleted == 0) return;
        if (thisCollider) thisCollider!.Enabled = false;
        LightFirstNewLine();
        animStageCount = 1;
        clipName = StoryPortal.CompletionClip(prevPageCompletions + 1, completeClipSuffix);
        endAnimationProgress = pagesNewCompletionsIndex.Count == 1 ? 1f : IntermediateStageEnd;
        playbackController?.playPart(0f, endAnimationProgress, false, false, 0f, clipName);
        playCompleteAnim = true;
    }

    /// <summary>Part i shows exactly while its page's map has been reached; the lines follow.</summary>
    public void pageAdded()
    {
        var amount = hsCameraController ? hsCameraController!.buttonsAmount : 0;
        for (var i = 0; i < parts.Length; i++)
            if (parts[i]) parts[i]!.SetActive(i <= amount - 1);
        hsPortalLines?.addLine();
    }

    /// <summary>1 stops the portal (animator off, its stoppable objects hidden); 0 runs it.</summary>
    public void disablePortalParts(int state)
    {
        if (animator) animator!.Enabled = state == 0;
        foreach (var o in disableableObjects)
            if (o) o!.SetActive(state == 0);
    }

    /// <summary>A new game: the portal idles again with no completed page.</summary>
    public void GameRestarted()
    {
        disablePortalParts(0);
        partsCollider = true;
        gateCollider = false;
        clipName = StoryPortal.CompletionClip(0, rotationClipSuffix);
        playbackController?.playPart(0f, 1f, false, true, 0f, clipName);
    }

    protected override void OnPointerPress() => hsPortalLines?.playAllLines();
}
