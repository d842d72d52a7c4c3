namespace Engine.Loading;

/// <summary>A component to add, whether it starts enabled, and the member values to give it.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type) => Type = type;

    public Type Type { get; }

    public bool Enabled { get; set; } = true;

    public List<MemberAssignment> Assignments { get; } = [];
}
