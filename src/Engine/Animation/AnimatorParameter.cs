namespace Engine;

/// <summary>A named bool of an <see cref="Animator"/> that transitions test; <see cref="Value"/> is its value at each start.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public bool Value { get; set; }
}
