using System.Text;

namespace Engine;

/// <summary>
/// What the game tells the developer overlay about the running world beyond what the engine knows (the
/// level's goal sum and moves, the control in hand): appended as lines of text. Called a few times a
/// second by the host, never in a frame's tick.
/// </summary>
public interface IDeveloperReadout
{
    void Describe(GameWorld world, StringBuilder into);
}
