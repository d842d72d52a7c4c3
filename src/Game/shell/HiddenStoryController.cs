using Engine;

namespace Game.Shell;

/// <summary>
/// Keeps the story-book object "HiddenStory" alive across scene loads: every scene carries a copy, so that any scene can start
/// alone; the first copy woken claims the world's registry and survives, later copies remove themselves.
/// </summary>
public sealed class HiddenStoryController : Behaviour
{
    protected override void OnWake() => World.Registry.Claim(this);
}
