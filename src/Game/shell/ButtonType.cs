namespace Game.Shell;

/// <summary>Which entry of the menu panel a <see cref="MenuButtons"/> is; scenes store the number.</summary>
public enum ButtonType
{
    Map = 0,
    RestartLevel = 1,
    ResetProgress = 2,
    RestartGame = 3,
    RestartGameOk = 4,
    RestartGameCancel = 5,
    HiddenStory = 6,
}
