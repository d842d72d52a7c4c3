/*
 * Writes one animation curve's value at a given time into a scene object or one of its components.
 * Apply checks the cached target, has TryBind resolve it when needed, evaluates the curve and
 * writes according to the property's kind. TryBind walks the curve's path down from the root, and
 * BindComponent then picks the component and, for a member, its compiled setter. The methods share
 * _object, _component and _setter, which Apply may use only after IsBound or TryBind has returned
 * true.
 */
namespace Engine;

/// <summary>
/// One curve bound to its target: the object at the curve's path and, for colours and members, the
/// component written. The target is looked up again whenever it is missing or destroyed; a lookup that
/// fails is logged the first time only. Looking up and writing allocate nothing.
/// </summary>
internal sealed class CurveBinding
{
    private readonly AnimationClip _clip;
    private readonly AnimationCurve _curve;
    private readonly SceneObject _root;
    private SceneObject? _object;
    /// <summary>
    /// Stays null for position, rotation, scale and active curves, which need only the object.
    /// </summary>
    private object? _component;
    private Action<object, float>? _setter;
    /// <summary>
    /// Never reset, so a target that binds after a logged failure and is lost again fails silently.
    /// </summary>
    private bool _reported;

    public CurveBinding(AnimationClip clip, AnimationCurve curve, SceneObject root)
    {
        _clip = clip;
        _curve = curve;
        _root = root;
    }

    public void Apply(float seconds)
    {
        if (!IsBound() && !TryBind()) return;
        var value = _curve.Evaluate(seconds);
        var property = _curve.Property;
        var o = _object!;
        switch (property.Kind)
        {
            case CurvePropertyKind.Position:
                // Only one axis is replaced in the vector read back, so separate x, y and z curves
                // can drive the same object without overwriting each other.
                o.Transform.LocalPosition = WithAxis(o.Transform.LocalPosition, property.Index, value);
                break;
            case CurvePropertyKind.Rotation:
                o.Transform.LocalEulerAngles = WithAxis(o.Transform.LocalEulerAngles, property.Index, value);
                break;
            case CurvePropertyKind.Scale:
                o.Transform.LocalScale = WithAxis(o.Transform.LocalScale, property.Index, value);
                break;
            case CurvePropertyKind.Active:
                o.SetActive(value >= 0.5f);
                break;
            case CurvePropertyKind.SpriteColor:
                var sprite = (SpriteRenderer)_component!;
                sprite.Color = WithChannel(sprite.Color, property.Index, value);
                break;
            case CurvePropertyKind.MaterialColor:
                var material = ((Renderer)_component!).Material;
                material.Color = WithChannel(material.Color, property.Index, value);
                break;
            case CurvePropertyKind.TextColor:
                if (_component is TextLabel label) label.Color = WithChannel(label.Color, property.Index, value);
                else if (_component is RichTextLabel rich) rich.Color = WithChannel(rich.Color, property.Index, value);
                break;
            case CurvePropertyKind.Member:
                // Non-null here, because a member curve binds only when BindComponent found a
                // setter.
                _setter!(_component!, value);
                break;
        }
    }

    /// <summary>
    /// Tests only for destruction: an object renamed or moved after binding stays the target, since
    /// the path is not walked again while this returns true.
    /// </summary>
    private bool IsBound()
    {
        if (_object is null || _object.IsDestroyed) return false;
        return _component is null || _component is not Component c || !c.IsDestroyed;
    }

    private bool TryBind()
    {
        _object = Walk(_root, _curve.Path);
        _component = null;
        _setter = null;
        var failure = _object is null ? "no object at that path" : BindComponent(_object);
        if (failure is null) return true;
        // BindComponent can fail after the object was found; clearing it keeps IsBound false, so
        // the next Apply retries the whole lookup.
        _object = null;
        if (!_reported)
        {
            _reported = true;
            _root.World.Log.Error($"{_root.Path} (Animator): clip '{_clip.Name}' cannot animate '{_curve.Property}' of '{_curve.Path}': {failure}; the curve is skipped.");
        }
        return false;
    }

    /// <summary>Finds the component the property writes; returns why it cannot, or null on success.</summary>
    private string? BindComponent(SceneObject o)
    {
        var property = _curve.Property;
        switch (property.Kind)
        {
            case CurvePropertyKind.SpriteColor:
                _component = o.GetComponent<SpriteRenderer>();
                return _component is null ? "the object has no SpriteRenderer" : null;
            case CurvePropertyKind.MaterialColor:
                _component = o.GetComponent<Renderer>();
                return _component is null ? "the object has no renderer" : null;
            case CurvePropertyKind.TextColor:
                _component = (object?)o.GetComponent<TextLabel>() ?? o.GetComponent<RichTextLabel>();
                return _component is null ? "the object has no TextLabel or RichTextLabel" : null;
            case CurvePropertyKind.Member:
                _component = FindByTypeName(o, property.ComponentType);
                if (_component is null) return $"the object has no {property.ComponentType} component";
                // Looked up on the runtime type, so a curve that names a base type can still write
                // a member declared on the derived component.
                _setter = MemberSetters.For(_component.GetType(), property.Member);
                return _setter is null ? $"{property.ComponentType} has no public float, int or bool field or settable property '{property.Member}'" : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Compares the simple type name, without namespace, against each component's type and its
    /// bases below EngineObject. The first live match in component order wins.
    /// </summary>
    private static Component? FindByTypeName(SceneObject o, string typeName)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            for (var t = c.GetType(); t is not null && t != typeof(EngineObject); t = t.BaseType)
                if (t.Name == typeName) return c;
        }
        return null;
    }

    /// <summary>The object at a slash path below the root ("" is the root), inactive ones included.</summary>
    private static SceneObject? Walk(SceneObject root, string path)
    {
        // For "Arm/Hand" the first pass takes "Arm" and leaves "Hand", and the second takes "Hand"
        // and leaves nothing, which ends the loop. Slicing a span avoids allocating a string per
        // segment.
        var current = root;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            SceneObject? next = null;
            var children = current.Children;
            for (var i = 0; i < children.Count; i++)
            {
                // Among live siblings of the same name the first is taken, and the walk does not
                // come back to try another if a later segment is missing below it.
                if (children[i].IsDestroyed || !name.SequenceEqual(children[i].Name)) continue;
                next = children[i];
                break;
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// The vector is a by-value copy, so the caller must assign the result back to the transform.
    /// </summary>
    private static System.Numerics.Vector3 WithAxis(System.Numerics.Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }

    /// <summary>
    /// A colour channel lies in 0..1; a smooth curve between keys at 0 or 1 can miss them by a rounding
    /// error, which is clamped away here.
    /// </summary>
    private static Color WithChannel(Color c, int channel, float value)
    {
        // For example, 1.0000001 becomes 1 and -0.2 becomes 0.
        value = Math.Clamp(value, 0f, 1f);
        return channel switch
        {
            0 => c with { R = value },
            1 => c with { G = value },
            2 => c with { B = value },
            _ => c with { A = value },
        };
    }
}
