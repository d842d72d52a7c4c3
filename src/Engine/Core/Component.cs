namespace Engine;

/// <summary>
/// A part of a scene object: a transform, a renderer, a collider, an animator, a behaviour. Every kind
/// can be switched off with <see cref="Enabled"/>; what "off" means is the kind's own (a disabled
/// renderer is not drawn, a disabled collider is not hit, a disabled behaviour gets no ticks).
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to; set once when it is added.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameWorld World => SceneObject.World;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Sets the flag without any notification; used while a scene is being built.</summary>
    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Called after <see cref="Enabled"/> changed.</summary>
    private protected virtual void OnEnabledChanged() { }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => $"{SceneObject.Path} ({GetType().Name})";
}
