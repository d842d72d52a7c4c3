namespace Game.Core;

/// <summary>The level text's hold area, as a completion detector tells it the level is solved and an information box holds it off.</summary>
public interface ITextArea
{
    /// <summary>Set once the level is completed: the text stops answering holds.</summary>
    bool levelCompleted { get; set; }

    /// <summary>Set while an information box is up: the area takes no holds meanwhile.</summary>
    bool disableLocalizationScript { get; set; }
}
