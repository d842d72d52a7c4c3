namespace Engine.Loading;

/// <summary>
/// Builds planned objects into a world: first every object with its transform, layer and components,
/// then the places taken from other objects, then every member value (so references find objects made later in the file), then the values derived
/// from those, then the enabled and active flags. The world holds the lifecycle back meanwhile and wakes the objects afterwards.
/// </summary>
internal static class PlanBuilder
{
    /// <summary>Builds the planned roots under the parent (or at the scene root); returns what it made.</summary>
    public static List<SceneObject> Build(GameWorld world, IEnumerable<ObjectPlan> roots, SceneObject? parent)
    {
        var context = new BuildContext();
        var made = new List<(ObjectPlan Plan, SceneObject Object)>();
        var madeRoots = new List<SceneObject>();
        foreach (var root in roots) madeRoots.Add(Create(world, root, parent, context, made));
        foreach (var (plan, o) in made)
            if (plan.PlacedAt?.Create(context) is System.Numerics.Vector3 place)
                o.Transform.Position = place with { Z = o.Parent?.Transform.WorldZ ?? 0f };
        foreach (var (plan, o) in made)
            foreach (var cp in plan.Components)
            {
                var component = context.ComponentFor(cp);
                foreach (var a in cp.Assignments)
                    if (!a.IsDerived) a.Apply(component, context);
                if (!cp.Enabled) component.SetEnabledSilently(false);
                if (cp.StartOrder is { } order) ((Behaviour)component).StartOrder = order;
            }
        foreach (var (plan, o) in made)
            foreach (var cp in plan.Components)
            {
                context.Owner = context.ComponentFor(cp);
                foreach (var a in cp.Assignments)
                    if (a.IsDerived) a.Apply(context.Owner, context);
            }
        foreach (var (plan, o) in made)
            if (!plan.Active) o.SetActive(false);
        return madeRoots;
    }

    private static SceneObject Create(GameWorld world, ObjectPlan plan, SceneObject? parent, BuildContext context, List<(ObjectPlan, SceneObject)> made)
    {
        var o = world.CreateObject(plan.Name, parent);
        o.Transform.LocalPosition = plan.Position;
        o.Transform.LocalEulerAngles = plan.Rotation;
        o.Transform.LocalScale = plan.Scale;
        o.Layer = plan.Layer;
        context.Add(plan, o);
        made.Add((plan, o));
        foreach (var cp in plan.Components) context.Add(cp, o.AddComponent(cp.Type));
        foreach (var child in plan.Children) Create(world, child, o, context, made);
        return o;
    }
}
