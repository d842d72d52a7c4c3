using Engine;
using Game.Puzzle;

namespace Game.Shell;

/// <summary>
/// Silences its object's looping sound while a dial stands inside a window of its travel: the source is
/// disabled while <see cref="startProgKey"/> ≤ progress ≤ <see cref="endProgKey"/> (both ends count) and
/// enabled outside it.
/// </summary>
public sealed class SwitchSoundByProgress : Behaviour
{
    public CircularAnimation? controlHandle;
    public float startProgKey = 0.25f;
    public float endProgKey = 0.5f;
    public AudioSource? audioSource;

    protected override void OnStart() => audioSource = GetComponent<AudioSource>();

    protected override void OnTick()
    {
        if (controlHandle is null || audioSource is null) return;
        var p = controlHandle.animationProgress;
        var outside = p < startProgKey || p > endProgKey;
        if (audioSource.Enabled != outside) audioSource.Enabled = outside;
    }
}
