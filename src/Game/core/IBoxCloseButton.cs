using Engine;

namespace Game.Core;

/// <summary>
/// The close button of an information box, as the box that owns it sees it: the box hands it itself and
/// its fade at start, and watches <see cref="doCloseAction"/>, raised when the player closed the box, to
/// run its own closing steps once the fade is done, clearing it then.
/// </summary>
public interface IBoxCloseButton
{
    SceneObject SceneObject { get; }

    SceneObject? box { get; set; }

    IFade? boxFACS { get; set; }

    bool doCloseAction { get; set; }
}
