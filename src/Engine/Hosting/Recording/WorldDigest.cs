namespace Engine;

/// <summary>
/// A 64-bit fingerprint of what a frame left in the world: the scene's name and, for every object in
/// the tree, its name, whether it is active, and its local position, rotation and scale, walked in tree
/// order (FNV-1a over the bits). Two runs that agree frame by frame on input agree on every digest; a
/// replay compares them to find the first frame where it went another way. Allocates nothing.
/// </summary>
public static class WorldDigest
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(GameWorld world)
    {
        var h = Text(Offset, world.ActiveSceneName);
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) h = Object(h, roots[i]);
        return h;
    }

    private static ulong Object(ulong h, SceneObject o)
    {
        if (o.IsDestroyed) return h;
        h = Text(h, o.Name);
        h = Mix(h, o.ActiveSelf ? 1u : 0u);
        var t = o.Transform;
        h = Vector(h, t.LocalPosition);
        h = Vector(h, t.LocalEulerAngles);
        h = Vector(h, t.LocalScale);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) h = Object(h, children[i]);
        return h;
    }

    private static ulong Vector(ulong h, System.Numerics.Vector3 v) =>
        Mix(Mix(Mix(h, BitConverter.SingleToUInt32Bits(v.X)), BitConverter.SingleToUInt32Bits(v.Y)), BitConverter.SingleToUInt32Bits(v.Z));

    private static ulong Text(ulong h, string s)
    {
        for (var i = 0; i < s.Length; i++) h = (h ^ s[i]) * Prime;
        return (h ^ 0xFF) * Prime;
    }

    private static ulong Mix(ulong h, uint bits)
    {
        for (var i = 0; i < 4; i++)
        {
            h = (h ^ (bits & 0xFF)) * Prime;
            bits >>= 8;
        }
        return h;
    }
}
