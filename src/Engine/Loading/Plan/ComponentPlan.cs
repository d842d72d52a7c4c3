namespace Engine.Loading;

/// <summary>A component to add, whether it starts enabled, and the member values to give it.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type) => Type = type;

    public Type Type { get; }

    public bool Enabled { get; set; } = true;

    /// <summary>A behaviour's start order written in the file, or null to keep its class's.</summary>
    public int? StartOrder { get; set; }

    public List<MemberAssignment> Assignments { get; } = [];
}
