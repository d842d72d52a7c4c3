using Engine;

namespace Game.Shell;

/// <summary>
/// The rule every persistent object follows when it wakes: the first copy woken in a run keeps its object
/// across scene loads, and any later copy destroys its whole object. Every scene carries its own copy, so
/// that any scene can start alone, and the copy that came first goes on living through all of them.
/// </summary>
internal static class PersistentSingleton
{
    /// <summary>
    /// Claims <paramref name="instance"/> for <paramref name="self"/> when it is empty, else removes the
    /// newcomer. A held component that was destroyed, or that lives in another world (a finished run on the
    /// same thread, as in tests), counts as empty.
    /// </summary>
    public static void Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance is null || instance.IsDestroyed || instance.World != self.World)
        {
            instance = self;
            self.World.KeepAcrossLoads(self.SceneObject);
        }
        else if (!ReferenceEquals(instance, self)) self.World.Destroy(self.SceneObject);
    }
}
