using Engine;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// A map object that stays dimmed rather than hidden once its key is 1: its fade rests at half alpha (its
/// parts' own alpha with it) and a tap makes it blink. With the key at any other value it hides fully and
/// does not blink.
/// </summary>
public sealed class DimedMapButton : Behaviour
{
    public string key = "";

    protected override void OnStart()
    {
        var dimmed = World.Preferences.GetInt(key) == 1;
        var alpha = dimmed ? 0.5f : 0f;
        if (GetComponent<FadeAndColliderSwitch>() is { } fade)
        {
            fade.minAlpha = alpha;
            foreach (var part in fade.fadeObjects)
                if (part?.GetComponent<AlphaControl>() is { } control) control.renderAlpha = alpha;
        }
        if (GetComponent<BlinkPathOnClick>() is { } blink) blink.Enabled = dimmed;
    }
}
