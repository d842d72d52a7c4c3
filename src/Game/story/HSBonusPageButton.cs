using System.Numerics;
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The bonus page's button in the pager: the lock while the portal is closed, the portal's two circles
/// once it is open. New page completions wait here (<see cref="pageChacked"/> false, the icons pulse) until
/// the book rests on the bonus page; then they are stored and the portal plays them.
/// </summary>
public sealed class HSBonusPageButton : Behaviour
{
    public HSCameraController? hsCamController;
    public HiddenStoryBehaviour? hsBehaviourScript;
    public int pageIndex;
    public SceneObject? menuController;
    public float pos, progressPoint, progress;
    public float blinkMult = 1.5f;
    public SceneObject? portalIconInCircle, portalIconOutCircle, lockIcon;
    public AlphaControl? portalIconInCircleAC, portalIconOutCircleAC, lockIconAC;
    public bool pageChacked = true;
    public float iconOutPosX = -50f;
    public int pagesCompletedCounter;
    public Animator? animator;

    protected override void OnStart()
    {
        menuController = World.Find(MenuPaths.Root);
        portalIconInCircleAC = portalIconInCircle ? portalIconInCircle!.GetComponent<AlphaControl>() : null;
        portalIconOutCircleAC = portalIconOutCircle ? portalIconOutCircle!.GetComponent<AlphaControl>() : null;
        lockIconAC = lockIcon ? lockIcon!.GetComponent<AlphaControl>() : null;
        animator = GetComponent<Animator>();
    }

    protected override void OnTick()
    {
        if (!hsCamController) return;
        var pager = hsCamController!;
        pos = pager.containerPos.X;
        progressPoint = pageIndex >= 0 && pageIndex < pager.points.Length ? pager.points[pageIndex] : 0f;
        progress = PageProgress.Of(pager.points, pageIndex, pos);
        if (!pageChacked && PageProgress.RestsOn(pager, pageIndex) && (Visible(lockIconAC) || Visible(portalIconInCircleAC)))
            StoreCompletions();
        if (!pageChacked) progress = MathF.Max(progress, PageProgress.PingPong(Time.Time, blinkMult));
        var alpha = 0.5f + 0.5f * progress;
        if (lockIconAC) lockIconAC!.relativeAlpha = alpha;
        if (portalIconInCircleAC) portalIconInCircleAC!.relativeAlpha = alpha;
        if (portalIconOutCircleAC) portalIconOutCircleAC!.relativeAlpha = alpha;
    }

    private static bool Visible(AlphaControl? icon) => icon && icon!.renderAlpha > 0f;

    private void StoreCompletions()
    {
        var prefs = World.Preferences;
        if (hsBehaviourScript)
        {
            hsBehaviourScript!.pagesCompleted = pagesCompletedCounter;
            prefs.SetInt(PrefKeys.HSPagesCompleted, pagesCompletedCounter);
            if (hsBehaviourScript.BackButton is { } back) prefs.SetString(PrefKeys.HSPagesCompleteness, back.newHSPagesСompleteness);
            prefs.Save();
            hsBehaviourScript.hsPortalParts?.pageCompleted();
        }
        pageChacked = true;
    }

    protected override void OnPointerPress()
    {
        hsCamController?.MoveToPage(pageIndex);
        PageButtonFeedback.Play(World);
    }

    /// <summary>Shows the portal's icons and parks the lock out of view (1), or the other way round (0).</summary>
    public void moveIcons(int portalVisible)
    {
        var portalIcons = portalIconInCircle ? portalIconInCircle!.Parent : null;
        SetLocalX(portalIcons, portalVisible == 1 ? 0f : iconOutPosX);
        SetLocalX(lockIcon, portalVisible == 1 ? iconOutPosX : 0f);
    }

    private static void SetLocalX(SceneObject? o, float x)
    {
        if (!o) return;
        var at = o!.Transform.LocalPosition;
        o.Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
    }
}
