namespace Engine.Loading;

/// <summary>Gives one member of a component (or of a nested value) its scene value.</summary>
internal abstract class MemberAssignment
{
    protected MemberAssignment(SceneMember member) => Member = member;

    public SceneMember Member { get; }

    /// <summary>Applied after every other value of the build, since it is derived from them.</summary>
    public virtual bool IsDerived => false;

    public abstract void Apply(object target, BuildContext context);
}
