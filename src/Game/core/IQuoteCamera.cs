namespace Game.Core;

/// <summary>
/// The behaviour on a quote scene's main camera; its presence is what makes a scene a quote for the menu
/// and the text hold area.
/// </summary>
public interface IQuoteCamera;
