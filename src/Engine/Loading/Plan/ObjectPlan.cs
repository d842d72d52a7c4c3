using System.Numerics;

namespace Engine.Loading;

/// <summary>
/// A validated object, ready to be built as often as needed: its name, transform, flags, components
/// (with their values) and children. Built into a world by <see cref="PlanBuilder"/>.
/// </summary>
internal sealed class ObjectPlan
{
    public ObjectPlan(string name, string file, int line)
    {
        Name = name;
        File = file;
        Line = line;
    }

    public string Name { get; set; }

    /// <summary>The file and line the object was written at, for diagnostics.</summary>
    public string File { get; }

    public int Line { get; }

    public ObjectPlan? Parent { get; private set; }

    public Vector3 Position { get; set; }

    /// <summary>
    /// For a position written "@Path": the object whose world place (x and y) this one takes when built,
    /// its own depth staying 0.
    /// </summary>
    public PositionRecipe? PlacedAt { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public bool Active { get; set; } = true;

    public int Layer { get; set; }

    public List<ComponentPlan> Components { get; } = [];

    public List<ObjectPlan> Children { get; } = [];

    /// <summary>Slash-separated names from the outermost planned ancestor.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public void AddChild(ObjectPlan child)
    {
        child.Parent = this;
        Children.Add(child);
    }
}
