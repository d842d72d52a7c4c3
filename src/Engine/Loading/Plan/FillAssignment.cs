namespace Engine.Loading;

/// <summary>Fills members of the object a read-only member already holds (a renderer's material).</summary>
internal sealed class FillAssignment : MemberAssignment
{
    private readonly IReadOnlyList<MemberAssignment> _inner;

    public FillAssignment(SceneMember member, IReadOnlyList<MemberAssignment> inner) : base(member) => _inner = inner;

    public override void Apply(object target, BuildContext context)
    {
        var existing = Member.Get(target);
        if (existing is null) return;
        foreach (var a in _inner) a.Apply(existing, context);
    }
}
