using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Visibility;

namespace Game.Shell;

/// <summary>
/// The dialog Escape opens on a map to ask before quitting. It opens only on a map, when it is parked and
/// not already fading in, no information box has muted it and the menu and the story book are closed (the
/// Escape that closes the book is the book's, not a wish to quit); it parks itself at
/// x = −17 once its reference picture has faded to alpha 0. While it is up the map stands still (its
/// camera is switched off) and the dialog's own backdrop takes the presses meant for the map.
/// </summary>
public sealed class ExitGameBox : Behaviour, IExitGameBox
{
    public bool muted;
    public MenuBehaviour? menuBehaviour;
    // Found with the menu at start; while the book is open, Escape is the book's.
    public IStoryBook? hiddenStoryBehaviour;
    public FadeAndColliderSwitch? exitGameBoxFACS;
    public Renderer? alphaRefRenderer;

    private MapCameraController? _heldMapCamera;

    bool IExitGameBox.muted
    {
        get => muted;
        set => muted = value;
    }

    protected override void OnStart()
    {
        menuBehaviour = SettingToggle.FindMenu(World);
        hiddenStoryBehaviour = World.FindFirst<IStoryBook>();
        exitGameBoxFACS = GetComponent<FadeAndColliderSwitch>();
        if (exitGameBoxFACS) exitGameBoxFACS!.isActive = false;
    }

    protected override void OnTick()
    {
        if (alphaRefRenderer && alphaRefRenderer!.Material.Color.A == 0f && At(0f))
        {
            Move(MenuBehaviour.ParkedX);
            ReleaseMap();
        }
        if (!Input.EscapeWentDown || menuBehaviour is not { } menu || menu.sceneType != SceneTypes.Map) return;
        if (BoxPlacement.IsUp(exitGameBoxFACS) || muted || menu.isOpen || BookOpen() || !At(MenuBehaviour.ParkedX)) return;
        exitGameBoxFACS!.isActive = true;
        Move(-MenuBehaviour.ParkedX);
        HoldMap();
    }

    /// <summary>The book lives across scenes and may start after this dialog, so it is looked up again at an Escape when it was not found.</summary>
    private bool BookOpen()
    {
        hiddenStoryBehaviour ??= World.FindFirst<IStoryBook>();
        return hiddenStoryBehaviour is { isOpen: true };
    }

    private bool At(float x) => Transform.LocalPosition.X == x;

    private void Move(float dx) => Transform.LocalPosition += new Vector3(dx, 0f, 0f);

    private void HoldMap()
    {
        _heldMapCamera = World.MainCameraObject?.GetComponent<MapCameraController>();
        if (_heldMapCamera is { Enabled: true }) _heldMapCamera.Enabled = false;
        else _heldMapCamera = null;
    }

    private void ReleaseMap()
    {
        if (_heldMapCamera && !_heldMapCamera!.IsDestroyed) _heldMapCamera.Enabled = true;
        _heldMapCamera = null;
    }
}
