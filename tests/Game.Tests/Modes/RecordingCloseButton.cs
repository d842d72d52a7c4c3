using Engine;
using Game.Core;

namespace Game.Tests.Modes;

/// <summary>A box's close button reduced to what its box reads and hands it; tests raise the close themselves.</summary>
public sealed class RecordingCloseButton : Behaviour, IBoxCloseButton
{
    public SceneObject? box { get; set; }

    public IFade? boxFACS { get; set; }

    public bool doCloseAction { get; set; }
}
