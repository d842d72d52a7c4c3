/*
 * Closing happens in two stages that meet in the per-frame tick. A release on the box, or the
 * linked close button, only starts the fade-out and raises the button's doCloseAction; the tick
 * then waits for the reference renderer's alpha to reach 0 before it undoes what showBox set up.
 * The flags onMap and showHS carry over which scene the box opened in and how it was closed. Start
 * has to run before showBox, since it finds the fade and measures the position that showBox uses.
 */
using Engine;
using Game.Core;
using Game.Shell;

namespace Game.Story;

/// <summary>
/// The box that explains the portal. While it is up the map stands still, the held-text area is off and
/// the map's exit dialog is muted; its animator runs while it shows. Closed by its close button it only
/// goes away; a release on the box itself also opens the story book on the portal page once the box has
/// faded out. Either way "HSPortalInfoShown" is stored.
/// </summary>
public sealed class AboutHSPortalBox : Behaviour, IPortalInfoBox
{
    public IBoxCloseButton? closeButton;
    public Animator? animator;
    public IFade? thisFACS;
    public MenuBehaviour? menuBehaviour;
    public HiddenStoryBehaviour? hiddenStoryBehaviour;
    public float startPosX;
    public Renderer? alphaRefRenderer;
    public bool onMap, showHS;
    public ITextArea? localizationAreaScript;
    public IExitGameBox? exitGameBox;

    protected override void OnStart()
    {
        thisFACS ??= GetComponent<IFade>();
        if (closeButton is not null)
        {
            // The close button is handed this box and its fade, so its own release or Escape
            // handling fades this box and raises the flag the tick watches.
            closeButton.box = SceneObject;
            closeButton.boxFACS = thisFACS;
        }
        menuBehaviour = World.Find(MenuPaths.Root)?.GetComponent<MenuBehaviour>();
        hiddenStoryBehaviour = World.Find(StoryNames.Book)?.GetComponent<HiddenStoryBehaviour>();
        animator = GetComponent<Animator>();
        if (animator) animator!.Enabled = false;
        if (thisFACS?.FirstFadeObject is { } reference) alphaRefRenderer = reference.GetComponent<Renderer>();
        startPosX = Transform.Position.X;
        if (closeButton is not null && menuBehaviour?.closeButton is { } menuClose)
        {
            var button = closeButton.SceneObject.Transform;
            button.Position = button.Position with { Y = menuClose.Transform.Position.Y };
        }
    }

    /// <summary>Opens the box over whatever scene is showing.</summary>
    public void showBox()
    {
        if (exitGameBox is not null) exitGameBox.muted = true;
        if (menuBehaviour && Array.IndexOf(menuBehaviour!.mapKeys, World.ActiveSceneName) >= 0)
        {
            onMap = true;
            SetMapCamera(false);
            if (localizationAreaScript is not null) localizationAreaScript.disableLocalizationScript = true;
        }
        // With the box at local x 0 under an unscaled parent at world x 30, startPosX is 30, so
        // local x -30 centres it at world 0. A box already at 0 is left alone.
        if (Transform.Position.X != 0f) Transform.LocalPosition = Transform.LocalPosition with { X = -startPosX };
        if (thisFACS is not null) thisFACS.isActive = true;
    }

    protected override void OnPointerRelease()
    {
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (closeButton is not null) closeButton.doCloseAction = true;
        if (thisFACS is not null) thisFACS.isActive = false;
        showHS = true;
    }

    protected override void OnTick()
    {
        // Once a close is requested the animator keeps its last state, so the animation runs on
        // through the fade-out instead of freezing while still visible.
        if (animator && thisFACS is not null && !(closeButton is { doCloseAction: true })) animator!.Enabled = thisFACS.isActive;
        if (closeButton is not { doCloseAction: true } || alphaRefRenderer is null || alphaRefRenderer.Material.Color.A != 0f) return;
        // Local x 0 undoes the shift made by showBox; done only at alpha 0, the jump is not seen.
        Transform.LocalPosition = Transform.LocalPosition with { X = 0f };
        if (animator && thisFACS is not null) animator!.Enabled = thisFACS.isActive;
        // The camera and text area are restored only if showBox switched them off.
        if (onMap)
        {
            SetMapCamera(true);
            if (localizationAreaScript is not null) localizationAreaScript.disableLocalizationScript = false;
            onMap = false;
        }
        if (showHS)
        {
            OpenBookOnPortal();
            showHS = false;
        }
        World.Preferences.SetInt(PrefKeys.HSPortalInfoShown, 1);
        World.Preferences.Save();
        if (exitGameBox is not null) exitGameBox.muted = false;
        // Clearing the request last makes these steps run once per close.
        closeButton.doCloseAction = false;
    }

    private void OpenBookOnPortal()
    {
        if (hiddenStoryBehaviour is not { } book) return;
        book.moveOut(false);
        book.ShowStory();
        book.CheckPagesAndRefresh();
        book.InstantMove(0);
        // Without a menu the book still opens; only the menu's own steps are skipped.
        if (!menuBehaviour) return;
        if (menuBehaviour!.openButtonFACSwitch) menuBehaviour.openButtonFACSwitch!.isActive = false;
        menuBehaviour.closeMenuBeforeHiddenStory();
        menuBehaviour.SwitchAllColliders(false);
        menuBehaviour.SwitchCollidersMask(true);
    }

    private void SetMapCamera(bool enabled)
    {
        // The camera is looked up on each call, and a scene without a map camera is left
        // untouched.
        if (World.MainCameraObject?.GetComponent<IMapCamera>() is { } mapCamera) mapCamera.Enabled = enabled;
    }
}
