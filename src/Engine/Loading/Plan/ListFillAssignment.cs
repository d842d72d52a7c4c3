using System.Collections;

namespace Engine.Loading;

/// <summary>Replaces the items of the list a read-only member already holds (<c>List&lt;T&gt; States { get; }</c>).</summary>
internal sealed class ListFillAssignment : MemberAssignment
{
    private readonly ValueRecipe _items;

    public ListFillAssignment(SceneMember member, ValueRecipe items) : base(member) => _items = items;

    public override void Apply(object target, BuildContext context)
    {
        if (Member.Get(target) is not IList existing || _items.Create(context) is not IList items) return;
        existing.Clear();
        foreach (var item in items) existing.Add(item);
    }
}
