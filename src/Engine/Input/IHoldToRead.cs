namespace Engine;

/// <summary>
/// Marks the behaviour whose collider is the press-and-hold area that reads the level's text: the read
/// key presses and holds there, and the focus ring skips it (it is read by holding, not tapped).
/// </summary>
public interface IHoldToRead;
