using Engine;

namespace Game.Shell;

/// <summary>Marks an object whose sound the scene's own animation fades; it has no behaviour of its own.</summary>
public sealed class FadeSound : Behaviour;
