using Engine;

namespace Game.Text;

/// <summary>
/// A text layer with a blur mesh of its own: a hold of <see cref="clickTreshold"/> seconds on its
/// collider switches it on, a release off, and each change takes the targets for the text's alpha, the
/// mesh's blur size and its lightness from the on or off ends of their ranges. The strings of
/// <see cref="localization"/> may write a line break as a backslash and n.
/// </summary>
public sealed class localizationLayer : Behaviour
{
    private const string BlurSizeProperty = "_BlurSize";

    public MeshRenderer? blurMesh;
    // Scenes may name the English text animation here; the layer does not read it.
    public TextAnimation? englishText;
    public string[] localization = [];
    public bool isActive;
    public bool isActivePrev;
    public float clickTreshold = 0.1f;
    public float clickTimer;
    public bool clickTimerActive;
    // Scenes may set the text speeds and textAcceler; the targets are what this layer keeps.
    public float textSpeed = 0.65f;
    public float textVelocity = 0.1f;
    public float textOutSpeed = 0.2f;
    public float textAcceler;
    public float newAlpha;
    public float newBlurSize;
    public float newLightness;
    public float minAlpha;
    public float maxAlpha = 1f;
    public float blurSpeed = 0.15f;
    public float startBlur;
    public float endBlur = 8f;
    public float startLightness;
    public float endLightness = -0.25f;
    public bool mouseIsUp;

    protected override void OnStart()
    {
        for (var i = 0; i < localization.Length; i++) localization[i] = (localization[i] ?? "").Replace("\\n", "\n");
        isActivePrev = isActive;
        TakeTargets();
        blurMesh?.Material.SetFloat(BlurSizeProperty, newBlurSize);
    }

    protected override void OnPointerPress()
    {
        clickTimerActive = true;
        mouseIsUp = false;
    }

    protected override void OnPointerRelease()
    {
        clickTimerActive = false;
        clickTimer = 0f;
        mouseIsUp = true;
        isActive = false;
    }

    protected override void OnTick()
    {
        if (clickTimerActive) clickTimer += Time.DeltaTime;
        isActive = clickTimer >= clickTreshold;
        if (isActive != isActivePrev) TakeTargets();
        isActivePrev = isActive;
    }

    private void TakeTargets()
    {
        newAlpha = isActive ? maxAlpha : minAlpha;
        newBlurSize = isActive ? endBlur : startBlur;
        newLightness = isActive ? endLightness : startLightness;
    }
}
