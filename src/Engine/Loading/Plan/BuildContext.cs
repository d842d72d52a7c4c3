namespace Engine.Loading;

/// <summary>The objects and components of one build, by the plans they were made from.</summary>
internal sealed class BuildContext
{
    private readonly Dictionary<ObjectPlan, SceneObject> _objects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ComponentPlan, Component> _components = new(ReferenceEqualityComparer.Instance);

    private readonly List<SceneObject> _made = [];

    /// <summary>Every object of the build, parents before children.</summary>
    public IReadOnlyList<SceneObject> Made => _made;

    /// <summary>The component whose derived values are being computed.</summary>
    public Component? Owner { get; set; }

    public void Add(ObjectPlan plan, SceneObject made)
    {
        _objects[plan] = made;
        _made.Add(made);
    }

    public void Add(ComponentPlan plan, Component made) => _components[plan] = made;

    public SceneObject ObjectFor(ObjectPlan plan) => _objects[plan];

    public Component ComponentFor(ComponentPlan plan) => _components[plan];
}
