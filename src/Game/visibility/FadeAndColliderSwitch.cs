using Engine;

namespace Game.Visibility;

/// <summary>
/// Shows and hides a group of objects with their 2D colliders. Callers flip <see cref="isActive"/>; on its
/// next tick the switch enables or disables <see cref="objectColliders"/> at once and moves the alpha of
/// every object of the group at a constant rate towards <see cref="maxAlpha"/> or <see cref="minAlpha"/>
/// until it lands there. <see cref="fading"/> and <see cref="currentAlpha"/> tell observers where it stands.
/// Options: relative mode (each object keeps its own maximum), exclusive mode (every other collider is
/// switched off), blinking, and a start deferred until a reference object is visible and a delay is over.
/// </summary>
public sealed partial class FadeAndColliderSwitch : Behaviour
{
    public bool acRenderAlpha = true;
    public List<Collider2D?> objectColliders = [];
    public bool useSpriteRenderer;
    public bool useTextFontColor = true;
    public List<SceneObject?> fadeObjects = [];
    public string[]? fadeObjectsTypes;
    public AlphaControl?[]? alphaControls;
    public SpriteRenderer?[]? spriteRenderers;
    public TextLabel?[]? textLabels;
    public Renderer?[]? renderers;
    private readonly List<float> _fadeObjectsMaxAlphas = [];
    private readonly List<float> _newRelativeAlpha = [];
    public List<SceneObject?> TextFadeObjects = [];
    public List<SceneObject?> fadeGroupObjects = [];
    public bool isActive = true;
    public float speed = 0.5f;
    public bool relativeAlpha;
    public float minAlpha;
    public float maxAlpha = 1f;
    public bool disableOther;
    private bool _isActivePrev;
    private float _newAlpha;
    public bool blink;
    public bool test;
    public bool fading;
    public float currentAlpha;
    public bool deferredStart;
    public float deferredDelay;
    private float _deferredStartTimer;
    private bool _deferredStartTimerOn;
    public SceneObject? deferredStartRef;
    public float deferredStartRefAlpha = 1f;
    private Color _color = Color.Clear;

    protected override void OnStart()
    {
        _isActivePrev = isActive;
        saveItemsScriptsLinks();
        if (relativeAlpha) CaptureRelativeMaxima();
        if (disableOther) DisableAllColliders();
        SwitchColliders();
        for (var i = 0; i < fadeObjects.Count; i++)
        {
            if (!Exists(fadeObjects[i])) continue;
            ReadMain(i);
            _color = _color.WithAlpha(RestingAlpha(i));
            WriteMain(i);
        }
        if (isActive) _newAlpha = maxAlpha;
    }

    protected override void OnTick()
    {
        if (isActive != _isActivePrev) Switch();
        _isActivePrev = isActive;
        if (deferredStart && !DeferredGateOpen()) return;
        currentAlpha = _color.A;
        if (!fading) return;
        FadeMainGroup();
        FadeGroupObjects();
        FadeTextObjects();
        currentAlpha = _color.A;
    }

    /// <summary>Assigns <see cref="isActive"/>; scene data calls it by name.</summary>
    private void setActive(bool state) => isActive = state;

    private void Switch()
    {
        fading = true;
        if (relativeAlpha)
        {
            PadRelativeLists();
            for (var i = 0; i < fadeObjects.Count; i++)
                if (Exists(fadeObjects[i])) _newRelativeAlpha[i] = RestingAlpha(i);
        }
        else _newAlpha = isActive ? maxAlpha : minAlpha;
        if (disableOther) DisableAllColliders();
        SwitchColliders();
        if (deferredStart) _deferredStartTimerOn = true;
    }

    /// <summary>True when the deferred fade may run this tick: the reference is visible enough and the delay is over.</summary>
    private bool DeferredGateOpen()
    {
        if (deferredStartRef is not null)
        {
            if (deferredStartRef.GetComponent<AlphaControl>() is { } control && control.renderAlpha < deferredStartRefAlpha) return false;
            if (deferredStartRef.GetComponent<Renderer>() is { } renderer && renderer.Material.Color.A < deferredStartRefAlpha) return false;
        }
        if (!_deferredStartTimerOn) return true;
        _deferredStartTimer += Time.DeltaTime;
        if (_deferredStartTimer < deferredDelay) return false;
        _deferredStartTimer = 0f;
        _deferredStartTimerOn = false;
        return true;
    }

    private void FadeMainGroup()
    {
        if (relativeAlpha) PadRelativeLists();
        for (var i = 0; i < fadeObjects.Count; i++)
        {
            if (!Exists(fadeObjects[i])) continue;
            ReadMain(i);
            var m = relativeAlpha ? MaxAlphaOf(i) : 1f;
            var target = relativeAlpha ? _newRelativeAlpha[i] : _newAlpha;
            if (_color.A != target)
            {
                _color = _color.WithAlpha(FadeStep(_color.A, target, m * minAlpha, m * maxAlpha));
                WriteMain(i);
            }
            else if (!blink) fading = false;
            else if (relativeAlpha) _newRelativeAlpha[i] = m * (target == m * minAlpha ? maxAlpha : minAlpha);
            else FlipTarget();
        }
    }

    private void FadeGroupObjects()
    {
        foreach (var group in fadeGroupObjects)
        {
            if (!Exists(group)) continue;
            FadeLoose(group!);
            foreach (var child in group!.Children)
                if (Exists(child)) FadeLoose(child);
        }
    }

    private void FadeTextObjects()
    {
        foreach (var o in TextFadeObjects)
            if (Exists(o) && o!.GetComponent<TextLabel>() is { } label) FadeLooseColor(label.Color, c => label.Color = c);
    }

    /// <summary>A group object or child: its text label's colour, else its renderer's material colour, else nothing.</summary>
    private void FadeLoose(SceneObject o)
    {
        if (o.GetComponent<TextLabel>() is { } label) FadeLooseColor(label.Color, c => label.Color = c);
        else if (o.GetComponent<Renderer>() is { } renderer) FadeLooseColor(renderer.Material.Color, c => renderer.Material.Color = c);
    }

    private void FadeLooseColor(Color read, Action<Color> write)
    {
        _color = read;
        if (_color.A != _newAlpha)
        {
            _color = _color.WithAlpha(FadeStep(_color.A, _newAlpha, minAlpha, maxAlpha));
            write(_color);
            return;
        }
        fading = false;
        if (blink) FlipTarget();
    }

    private void FlipTarget() => _newAlpha = _newAlpha == minAlpha ? maxAlpha : minAlpha;

    /// <summary>
    /// One step of <see cref="speed"/> seconds per unit of alpha towards the target, clamped into the bounds
    /// (the target is one of them, so the fade lands on it exactly). A speed of 0 or less is instant.
    /// </summary>
    private float FadeStep(float alpha, float target, float lo, float hi)
    {
        fading = true;
        if (speed <= 0f) return target;
        var direction = target - alpha >= 0f ? 1f : -1f;
        alpha += direction * Time.DeltaTime / speed;
        return Math.Min(Math.Max(alpha, lo), hi);
    }

    private void SwitchColliders()
    {
        foreach (var c in objectColliders)
            if (c is not null && !c.IsDestroyed) c.Enabled = isActive;
    }

    private void DisableAllColliders()
    {
        foreach (var c in World.FindAll<Collider2D>()) c.Enabled = false;
    }

    private static bool Exists(SceneObject? o) => o is not null && !o.IsDestroyed;
}
