namespace Engine;

/// <summary>
/// A component that moves on by itself each frame after the behaviours' ticks (animators, particle
/// systems). The world calls <see cref="Advance"/> only while it is enabled on an active object.
/// </summary>
public interface IFrameAdvanced
{
    void Advance(GameClock clock);
}
