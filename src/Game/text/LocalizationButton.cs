using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// A hold-to-read button: holding it for <see cref="clickTreshold"/> seconds shows the scene's texts like
/// the hold area does, from a button of its own. On a map its press holds the map camera still. While the
/// texts show, the button and its <see cref="label"/> move to the overlay layer that the text camera
/// draws sharp over the blur; they join it as soon as a hold counts and leave it only once the blur has
/// cleared. Shown only in languages other than English.
/// </summary>
public sealed class LocalizationButton : Behaviour
{
    /// <summary>The render layer the text camera draws over the blurred picture.</summary>
    public const int OverlayLayer = 12;

    public SceneObject? label;
    public IMenu? menuBehaviourScript;
    public float clickTreshold = 0.15f;
    public float clickTimer;
    public bool clickTimerOn;
    public bool mouseIsUp;
    public bool isActive;
    public bool isActivePrev;
    public LocalizationBehaviour? localizationBehaviourScript;
    public bool changeLayer;
    public IMapCamera? mapCameraControllerScript;

    protected override void OnStart()
    {
        var language = LocalizationFunctions.LanguageOrEnglish(World.Preferences.GetString(PrefKeys.Language));
        SceneObject.SetActive(language != LanguageCodes.English);
    }

    protected override void OnPointerPress()
    {
        clickTimerOn = true;
        mouseIsUp = false;
        SwitchMapCameraController(false);
    }

    protected override void OnPointerRelease()
    {
        clickTimer = 0f;
        clickTimerOn = false;
        mouseIsUp = true;
        isActive = false;
        SwitchMapCameraController(true);
    }

    protected override void OnTick()
    {
        if (clickTimerOn) clickTimer += Time.DeltaTime;
        isActive = clickTimer >= clickTreshold;
        if (isActive != isActivePrev)
        {
            localizationBehaviourScript = World.MainCameraObject?.GetComponent<LocalizationBehaviour>();
            changeLayer = true;
        }
        if (localizationBehaviourScript is { IsDestroyed: false } controller)
        {
            controller.isActive = isActive;
            controller.mouseIsUp = mouseIsUp;
            PassHoldToItems(controller);
            if (changeLayer && controller.blurCamScrpt is { MaxUpdateRate: 0f } && controller.blurSize == controller.startBlur)
            {
                var layer = mouseIsUp ? 0 : OverlayLayer;
                SceneObject.Layer = layer;
                if (label is not null) label.Layer = layer;
                changeLayer = false;
            }
        }
        isActivePrev = isActive;
    }

    /// <summary>Switches the map camera on or off, on map scenes only.</summary>
    public void SwitchMapCameraController(bool state) =>
        mapCameraControllerScript = LocalizedScene.SwitchMapCamera(World, menuBehaviourScript, state);

    private void PassHoldToItems(LocalizationBehaviour controller)
    {
        foreach (var item in controller.localizationItems)
        {
            if (item is null || !item.SceneObject.ActiveInHierarchy) continue;
            item.isActive = isActive;
            item.mouseIsUp = mouseIsUp;
        }
    }
}
