using Game.Core;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    /// <summary>
    /// .NET collects on its own better than a forced full collection would; once a second of frames the menu
    /// only offers the collector the youngest generation, and it decides whether to take it.
    /// </summary>
    private void CollectYoungMemory()
    {
        if (garbageCollectorInterval > 0 && Time.FrameCount % garbageCollectorInterval == 0)
            GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
    }

    private void CountPlayTime()
    {
        gameTime += Time.DeltaTime;
        saveTimer += Time.DeltaTime;
        if (saveTimer < SaveInterval) return;
        StorePlayTime();
        saveTimer = 0f;
    }

    /// <summary>Stores the play time in whole seconds, halves to even (12.5 is stored as 12, 13.5 as 14).</summary>
    private void StorePlayTime()
    {
        World.Preferences.SetFloat(PrefKeys.GameTime, MathF.Round(gameTime, MidpointRounding.ToEven));
        World.Preferences.Save();
    }
}
