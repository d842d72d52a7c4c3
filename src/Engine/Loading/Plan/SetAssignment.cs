/*
 * Runs its recipe on each Apply and stores the result through the member, a null result included.
 */
namespace Engine.Loading;

/// <summary>Sets the member to a freshly made value.</summary>
internal sealed class SetAssignment : MemberAssignment
{
    private readonly ValueRecipe _value;

    public SetAssignment(SceneMember member, ValueRecipe value) : base(member) => _value = value;

    /// <summary>
    /// PlanBuilder skips derived assignments in its first value pass and runs them in a later one.
    /// </summary>
    public override bool IsDerived => _value is DerivedRecipe;

    public override void Apply(object target, BuildContext context) => Member.Set(target, _value.Create(context));
}
