namespace Game.Core;

/// <summary>The level text's hold area, as a completion detector tells it the level is solved.</summary>
public interface ITextArea
{
    /// <summary>Set once the level is completed: the text stops answering holds.</summary>
    bool levelCompleted { get; set; }
}
