namespace Game.Core;

/// <summary>The map's exit dialog, as an information box keeps Escape from opening it over itself.</summary>
public interface IExitGameBox
{
    /// <summary>While true, Escape on a map does not open the exit dialog.</summary>
    bool muted { get; set; }
}
