namespace Game.Core;

/// <summary>The box that explains the story book's portal, as the information after the end opens it.</summary>
public interface IPortalInfoBox
{
    /// <summary>Opens the box over whatever scene is showing.</summary>
    void showBox();
}
