namespace Engine;

public sealed partial class GameWorld
{
    /// <summary>Asks for a scene to be loaded at the end of this frame; a later request in the same frame wins.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    /// <summary>The scene requested for the end of this frame, or null.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>
    /// Names the scene the game expects to load soon, when a cover starts to rise before a load: the
    /// desktop host makes its pictures ready meanwhile, so its first frame costs a normal frame. Only a
    /// hint: the load itself is still asked for with <see cref="LoadScene"/>. Cleared by every load.
    /// </summary>
    public void PrepareScene(string name) => PreparedScene = name;

    /// <summary>The scene named by <see cref="PrepareScene"/> since the last load, or null.</summary>
    public string? PreparedScene { get; private set; }

    /// <summary>
    /// Replaces the current scene at once: saves preferences, destroys every object that does not survive
    /// loads, builds the named scene, wakes and enables its objects, then raises <see cref="SceneLoaded"/>.
    /// An unknown name is logged and changes nothing.
    /// </summary>
    public bool LoadSceneNow(string name)
    {
        if (Scenes is null || !Scenes.HasScene(name))
        {
            Log.Error($"There is no scene named '{name}'.");
            return false;
        }
        SavePreferences();
        PreparedScene = null;
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) Destroy(root);
        Compact();
        _router.Forget();

        var built = false;
        BuildBatch(() => built = Scenes.BuildScene(this, name), () => ActiveSceneName = name);
        RaiseSceneLoaded(name);
        return built;
    }

    /// <summary>Builds a copy of an object template under the parent and wakes it; null when the template is unusable.</summary>
    public SceneObject? Instantiate(string templatePath, SceneObject? parent = null)
    {
        if (Scenes is null)
        {
            Log.Error($"No scene source to build template '{templatePath}' from.");
            return null;
        }
        SceneObject? made = null;
        var source = Scenes;
        BuildBatch(() => made = source.BuildTemplate(this, templatePath, parent), null);
        return made;
    }

    /// <summary>
    /// Builds objects by hand as a scene would be built: objects made inside <paramref name="build"/> are
    /// woken together afterwards. Used by tests and tools that assemble a scene in code.
    /// </summary>
    public void Build(Action build) => BuildBatch(build, null);

    /// <summary>
    /// Runs a builder with the lifecycle held back, then wakes and enables every object it made, in the
    /// order they were made (parents before children).
    /// </summary>
    private void BuildBatch(Action build, Action? beforeWake)
    {
        var outer = Lifecycle.BuildDepth > 0;
        if (!outer) _builtObjects.Clear();
        Lifecycle.BuildDepth++;
        try { build(); }
        finally { Lifecycle.BuildDepth--; }
        if (outer) return;
        beforeWake?.Invoke();
        var made = _builtObjects.ToArray();
        _builtObjects.Clear();
        foreach (var o in made)
            if (!o.IsDestroyed) Lifecycle.RefreshComponents(o);
    }

    private void RaiseSceneLoaded(string name)
    {
        if (SceneLoaded is null) return;
        foreach (var handler in SceneLoaded.GetInvocationList())
        {
            try { ((Action<string>)handler).Invoke(name); }
            catch (Exception e)
            {
                Log.Error($"A scene-loaded handler ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) threw {e.GetType().Name}: {e.Message}");
                if (RethrowExceptions) throw;
            }
        }
    }
}
