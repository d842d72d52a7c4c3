namespace Engine;

public sealed partial class GameWorld
{
    /// <summary>
    /// Destroys the object and everything below it. It reads as absent at once (lookups skip it and
    /// references to it compare equal to null); its behaviours are disabled and told they are destroyed.
    /// </summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.DetachForDestroy();
        MarkDestroyed(o);
    }

    /// <summary>Destroys one component (never the transform).</summary>
    public void Destroy(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        RetireComponent(c);
        _anyDestroyed = true;
    }

    private void MarkDestroyed(SceneObject o)
    {
        for (var i = o.Children.Count - 1; i >= 0; i--) MarkDestroyed(o.Children[i]);
        foreach (var c in o.Components) RetireComponent(c);
        o.IsDestroyed = true;
        _anyDestroyed = true;
    }

    private void RetireComponent(Component c)
    {
        if (c.IsDestroyed) return;
        switch (c)
        {
            case Behaviour b:
                if (b.EnabledNotified)
                {
                    b.EnabledNotified = false;
                    Lifecycle.Call(b, Hook.Disable);
                }
                if (b.Woken) Lifecycle.Call(b, Hook.Destroy);
                break;
            case AudioSource a:
                a.OnActivationChanged(false);
                break;
        }
        c.IsDestroyed = true;
    }

    private void Compact()
    {
        _anyDestroyed = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _behaviours.RemoveAll(static c => c.IsDestroyed);
        _colliders.RemoveAll(static c => c.IsDestroyed);
        _cameras.RemoveAll(static c => c.IsDestroyed);
        _renderers.RemoveAll(static c => c.IsDestroyed);
        _advanced.RemoveAll(static a => ((Component)a).IsDestroyed);
        _roots.RemoveAll(static o => o.IsDestroyed);
        Scheduler.DropDestroyed();
    }
}
