using Engine;

namespace Game.Story;

/// <summary>Records whether its collider is held down: true from the pointer press until the release.</summary>
public sealed class ParticlesWordMouseDetection : Behaviour
{
    public bool mouseDown;

    protected override void OnPointerPress() => mouseDown = true;

    protected override void OnPointerRelease() => mouseDown = false;
}
