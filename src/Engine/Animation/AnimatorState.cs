namespace Engine;

/// <summary>A state of an <see cref="Animator"/>: a name, the clip it plays and a speed factor.</summary>
public sealed class AnimatorState
{
    private string _name = "";

    /// <summary>The state's name, usually the clip's; <see cref="Hash"/> follows it.</summary>
    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            Hash = Animator.StringToHash(value);
        }
    }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int Hash { get; private set; } = Animator.StringToHash("");

    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the animator's speed while this state plays.</summary>
    public float Speed { get; set; } = 1f;
}
