using Engine;
using Game.Core;
using Game.Map;

namespace Game.Modes;

/// <summary>
/// The box that explains expert mode, opened by the menu toggle the first time the mode is switched on and
/// by a press on a level's counter. While it is up the map camera stands still, the held-text area and the
/// level's Escape are off, the map's exit dialog is muted, and the menu's close button under it takes no
/// press. Once its close button has faded it out, everything is given back and "ExpertModeInfoShown" is
/// stored. It lives with the menu's panel: parked off-screen with it, it moves into view on its own.
/// </summary>
public sealed class AboutExpertModeBox : Behaviour
{
    public IBoxCloseButton? closeButton;
    public IFade? thisFACS;
    public IMenu? menuBehaviour;
    public float startPosX;
    public Renderer? alphaRefRenderer;
    public bool onMap;
    public ITextArea? localizationAreaScript;
    public IExitGameBox? exitGameBox;

    protected override void OnStart()
    {
        thisFACS ??= GetComponent<IFade>();
        if (closeButton is not null)
        {
            closeButton.box = SceneObject;
            closeButton.boxFACS = thisFACS;
        }
        menuBehaviour = World.FindFirst<IMenu>();
        if (thisFACS?.FirstFadeObject is { } reference) alphaRefRenderer = reference.GetComponent<Renderer>();
        startPosX = Transform.Position.X;
        // The close button lies where the menu's own close button is, at any window height.
        if (closeButton is not null && menuBehaviour?.closeButton is { } menuClose)
        {
            var button = closeButton.SceneObject.Transform;
            var local = button.LocalPosition;
            button.Position = button.Position with { Y = menuClose.Transform.Position.Y };
            button.LocalPosition = button.LocalPosition with { X = local.X, Z = local.Z };
        }
    }

    /// <summary>Opens the box over whatever scene is showing.</summary>
    public void showBox()
    {
        if (exitGameBox is not null) exitGameBox.muted = true;
        if (InLevel && LevelButton is { } levelButton) levelButton.escDisabled = true;
        if (OnMapScene)
        {
            onMap = true;
            SetMapCamera(false);
            if (localizationAreaScript is not null) localizationAreaScript.disableLocalizationScript = true;
        }
        if (Transform.Position.X != 0f) Transform.LocalPosition = Transform.LocalPosition with { X = -startPosX };
        if (menuBehaviour is { isOpen: true }) SetMenuCloseCollider(false);
        if (thisFACS is not null) thisFACS.isActive = true;
    }

    protected override void OnTick()
    {
        if (closeButton is not { doCloseAction: true } || alphaRefRenderer is null || alphaRefRenderer.Material.Color.A != 0f) return;
        Transform.LocalPosition = Transform.LocalPosition with { X = 0f };
        if (onMap)
        {
            SetMapCamera(true);
            if (localizationAreaScript is not null) localizationAreaScript.disableLocalizationScript = false;
            onMap = false;
        }
        if (menuBehaviour is { isOpen: true }) SetMenuCloseCollider(true);
        World.Preferences.SetInt(PrefKeys.ExpertModeInfoShown, 1);
        World.Preferences.Save();
        if (exitGameBox is not null) exitGameBox.muted = false;
        closeButton.doCloseAction = false;
        if (InLevel && LevelButton is { } levelButton) levelButton.escDisabled = false;
    }

    private bool InLevel => menuBehaviour is { sceneType: SceneTypes.Level } && World.ActiveSceneName != SceneNames.LastBird;

    private bool OnMapScene => menuBehaviour is not null && menuBehaviour.mapKeys.Contains(World.ActiveSceneName);

    private loadLevelButton? LevelButton => World.FindFirst<loadLevelButton>();

    private void SetMapCamera(bool enabled)
    {
        if (World.MainCameraObject?.GetComponent<IMapCamera>() is { } mapCamera) mapCamera.Enabled = enabled;
    }

    private void SetMenuCloseCollider(bool enabled)
    {
        if (menuBehaviour?.closeButton?.GetComponent<Collider2D>() is { } collider) collider.Enabled = enabled;
    }
}
