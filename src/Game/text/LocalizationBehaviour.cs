using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The level text controller on the main camera's object. It owns the scene's
/// <see cref="localizationItems"/> and drives the blur on the main camera: while <see cref="isActive"/>
/// (pushed by the hold area or a hold button) the strength builds to <see cref="endBlur"/>, otherwise it
/// clears to <see cref="startBlur"/>. While the strength moves the blurred picture is refreshed 30 times
/// a second; at rest it is frozen (update rate 0). In English the controller switches its items off and
/// itself with them.
/// </summary>
public sealed class LocalizationBehaviour : Behaviour
{
    private const float MovingUpdateRate = 30f;

    public BlurEffect? blurCamScrpt;
    public bool isActive;
    public bool isActivePrev;
    // Scenes may set clickTreshold, clickTimer, clickTimerOn and shadowColor; the hold is timed elsewhere.
    public float clickTreshold = 0.15f;
    public float clickTimer;
    public bool clickTimerOn;
    public float blurInSpeed = 200f;
    public float blurOutSpeed = 150f;
    public float startBlur;
    public float endBlur = 40f;
    public float newBlurSize;
    public float blurSize;
    public bool mouseIsUp;
    public LocalizationItem?[] localizationItems = [];
    public bool initialization = true;
    public Color shadowColor;

    protected override void OnStart()
    {
        blurCamScrpt = World.MainCameraObject?.GetComponent<BlurEffect>();
        // The resting target is taken at once, so a scene whose start strength is not 0 rests there.
        newBlurSize = isActive ? endBlur : startBlur;
        PassHoldToItems();
    }

    protected override void OnTick()
    {
        if (initialization)
        {
            initialization = false;
            if (LocalizationFunctions.LanguageOrEnglish(World.Preferences.GetString(PrefKeys.Language)) == LanguageCodes.English)
            {
                foreach (var item in localizationItems)
                    if (item is not null) item.SceneObject.SetActive(false);
                Enabled = false;
                return;
            }
        }
        if (isActive != isActivePrev) newBlurSize = isActive ? endBlur : startBlur;
        StepBlur();
        isActivePrev = isActive;
    }

    private void PassHoldToItems()
    {
        foreach (var item in localizationItems)
        {
            if (item is null || !item.SceneObject.ActiveInHierarchy) continue;
            item.isActive = isActive;
            item.mouseIsUp = mouseIsUp;
        }
    }

    private void StepBlur()
    {
        if (blurCamScrpt is null) return;
        blurSize = blurCamScrpt.Strength;
        if (blurSize != newBlurSize)
        {
            blurCamScrpt.MaxUpdateRate = MovingUpdateRate;
            blurSize += GameMath.Sign(newBlurSize - blurSize) * Time.DeltaTime * (mouseIsUp ? blurOutSpeed : blurInSpeed);
            blurSize = Math.Clamp(blurSize, startBlur, Math.Max(startBlur, endBlur));
            blurCamScrpt.Strength = blurSize;
            blurCamScrpt.Preview = blurSize > 0f;
        }
        else
            blurCamScrpt.MaxUpdateRate = 0f;
    }
}
