namespace Engine;

/// <summary>
/// The world's shared objects, one per type: the persistent behaviours that every scene carries a copy of
/// (the menu, the music, the story book …) and plain services made on first use. Lookups are by the type
/// asked for. A destroyed entry counts as absent, so a type can be claimed again after its holder is gone.
/// Each world has its own registry, so worlds on different threads (tests) never see each other's.
/// </summary>
public sealed class WorldRegistry
{
    private readonly Dictionary<Type, object> _entries = [];

    /// <summary>
    /// The persistent-object rule, called from a behaviour's wake-up: the first copy of
    /// <typeparamref name="T"/> claims the type and its object is kept across scene loads; any later copy
    /// destroys its whole object. True when <paramref name="self"/> holds the type afterwards.
    /// </summary>
    public bool Claim<T>(T self) where T : Behaviour
    {
        if (Get<T>() is { } holder)
        {
            if (ReferenceEquals(holder, self)) return true;
            self.World.Destroy(self.SceneObject);
            return false;
        }
        _entries[typeof(T)] = self;
        self.World.KeepAcrossLoads(self.SceneObject);
        return true;
    }

    /// <summary>The entry of the type, or null when there is none or it was destroyed.</summary>
    public T? Get<T>() where T : class =>
        _entries.TryGetValue(typeof(T), out var entry) && !(entry is EngineObject { IsDestroyed: true }) ? (T)entry : null;

    /// <summary>The entry of the type, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (Get<T>() is { } entry) return entry;
        var made = create();
        _entries[typeof(T)] = made;
        return made;
    }
}
