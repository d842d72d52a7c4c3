using Engine;

namespace Game.Visibility;

/// <summary>For one selector position (<see cref="HandleAnimAndSoundControl"/>): whether a stack animates its background and lets it sound.</summary>
public sealed class HandleAnimAndSoundControlItem
{
    public SceneObject? target;
    public float progress;
    public bool playHandleSound;
    public bool playHandleAnim;

    public HandleAnimAndSoundControlItem()
    {
    }

    public HandleAnimAndSoundControlItem(SceneObject? target, float progress, bool playHandleSound, bool playHandleAnim)
    {
        this.target = target;
        this.progress = progress;
        this.playHandleSound = playHandleSound;
        this.playHandleAnim = playHandleAnim;
    }
}
