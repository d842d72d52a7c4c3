namespace Engine;

/// <summary>
/// A translucent blur over the camera's whole picture, used behind texts the player holds to read.
/// <see cref="Strength"/> is the blur radius in design pixels (0 = none). <see cref="MaxUpdateRate"/> is
/// how often the blurred picture is refreshed per second (0 = frozen). <see cref="Preview"/> is on while
/// the blur shows.
/// </summary>
public sealed class BlurEffect : Component
{
    public float Strength { get; set; }

    public float MaxUpdateRate { get; set; } = 30f;

    public bool Preview { get; set; }
}
