namespace Game.Map;

/// <summary>
/// The story book's page controller, as seen by the scene loader: it is told when a map is reached for the
/// first time (a new page may open) and when the current map changes (the book turns to its page).
/// </summary>
public interface IStoryBookPager
{
    /// <summary>Called just before a scene load that returns to a map; the pager recounts its reached maps.</summary>
    void NewMapReached();

    /// <summary>Called just before a scene load that returns to a map; the pager turns to "currentMap"'s page.</summary>
    void MapChanged();
}
