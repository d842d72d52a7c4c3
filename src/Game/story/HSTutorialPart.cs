using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The book's first-use page. Until the player has accepted it, the menu's story entry fades it in instead
/// of the book; it plays once the book's background is fully up, holds the map still meanwhile, and a press
/// accepts it (stored) and opens the book. Afterwards it parks out of view for good.
/// </summary>
public sealed class HSTutorialPart : Behaviour
{
    public SceneObject? fadeSquare;
    public bool active;
    public Animator? animator;
    public Animator? buttonAnimator;
    public MenuBehaviour? menuController;
    // Scenes may set these two; the page reads neither, except when a new game shows it again.
    public SceneObject? hiddenStory;
    public Collider2D? colliderMask;
    public bool cameraMoveIsOff;
    public Vector2 innactivePos = new(-50f, 0f);
    public FadeAndColliderSwitch? thisFACS;
    public SpriteRenderer? fadeSquareSR;
    public HiddenStoryBehaviour? hiddenStoryBehaviour;

    /// <summary>The local y at which a new game puts the page back (x 0).</summary>
    public const float ShownY = -1.85f;

    protected override void OnStart()
    {
        thisFACS = GetComponent<FadeAndColliderSwitch>();
        fadeSquareSR = fadeSquare ? fadeSquare!.GetComponent<SpriteRenderer>() : null;
        menuController = World.Find(MenuPaths.Root)?.GetComponent<MenuBehaviour>();
        hiddenStoryBehaviour = World.Find(StoryNames.Book)?.GetComponent<HiddenStoryBehaviour>();
        animator = GetComponent<Animator>();
        var prefs = World.Preferences;
        active = !(prefs.HasKey(PrefKeys.HSTutorialShown) && prefs.GetInt(PrefKeys.HSTutorialShown) == 1);
        var at = Transform.LocalPosition;
        if (active)
        {
            SceneObject.SetActive(true);
            if (animator)
            {
                animator!.Enabled = true;
                animator.Speed = 0f;
            }
            Transform.LocalPosition = at with { X = 0f };
        }
        else
        {
            Transform.LocalPosition = new Vector3(innactivePos, at.Z);
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The square as drawn: its fader may fade the sprite's own colour or its material's.</summary>
    private float SquareAlpha => fadeSquareSR ? fadeSquareSR!.DrawColor.A : 0f;

    protected override void OnTick()
    {
        if (active)
        {
            if (!cameraMoveIsOff && thisFACS is { isActive: true })
            {
                if (StoryMaps.IsMap(World.ActiveSceneName))
                    foreach (var camera in World.Cameras)
                        if (camera.SceneObject.GetComponent<MapCameraController>() is { } map) map.Enabled = false;
                cameraMoveIsOff = true;
            }
            if (SquareAlpha == 1f)
            {
                if (animator)
                {
                    animator!.Enabled = true;
                    animator.Speed = 1f;
                }
                if (buttonAnimator) buttonAnimator!.Enabled = true;
            }
            else
            {
                if (buttonAnimator) buttonAnimator!.Enabled = false;
                cameraMoveIsOff = false;
            }
        }
        else
        {
            if (buttonAnimator) buttonAnimator!.Enabled = false;
            cameraMoveIsOff = false;
        }
        if (World.Preferences.GetInt(PrefKeys.HSTutorialShown) == 1 && SquareAlpha == 0f && Transform.LocalPosition.X == 0f)
        {
            Transform.LocalPosition = new Vector3(innactivePos, Transform.LocalPosition.Z);
            SceneObject.SetActive(false);
        }
    }

    protected override void OnPointerPress()
    {
        var prefs = World.Preferences;
        prefs.SetInt(PrefKeys.HSTutorialShown, 1);
        prefs.Save();
        if (thisFACS) thisFACS!.isActive = false;
        if (hiddenStoryBehaviour is not { } book) return;
        book.ShowStory();
        if (book.hsCameraController is { buttons.Length: > 0 } pager) pager.buttons[0]?.GetComponent<HSBonusPageButton>()?.moveIcons(0);
        book.CheckPagesAndRefresh();
        if (!menuController) return;
        if (menuController!.openButtonFACSwitch) menuController.openButtonFACSwitch!.isActive = false;
        menuController.closeMenuBeforeHiddenStory();
        menuController.SwitchAllColliders(false);
        menuController.SwitchCollidersMask(true);
    }

    /// <summary>A new game: the page is due again and waits at its place, its animation at the start.</summary>
    public void ShowAgain()
    {
        if (colliderMask) colliderMask!.Enabled = false;
        active = true;
        if (animator)
        {
            animator!.Enabled = true;
            animator.Speed = 0f;
            if (animator.CurrentStateName != "") animator.Play(animator.CurrentStateName, 0, 0f);
        }
        SceneObject.SetActive(true);
        Transform.LocalPosition = new Vector3(0f, ShownY, Transform.LocalPosition.Z);
    }
}
