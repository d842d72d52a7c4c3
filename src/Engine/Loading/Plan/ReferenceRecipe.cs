namespace Engine.Loading;

/// <summary>
/// A reference written "@path" or "@path:Type": the planned object it names and, for a component-typed
/// member, the planned component (or the object's transform). Filled in when the file's references are
/// resolved, before anything is built.
/// </summary>
internal class ReferenceRecipe : ValueRecipe
{
    public ObjectPlan? Target { get; set; }

    public ComponentPlan? Component { get; set; }

    public bool WantsTransform { get; set; }

    public bool WantsComponent { get; set; }

    public override object? Create(BuildContext context)
    {
        if (Target is null) return null;
        var o = context.ObjectFor(Target);
        if (WantsTransform) return o.Transform;
        return WantsComponent ? (Component is null ? null : context.ComponentFor(Component)) : o;
    }
}
