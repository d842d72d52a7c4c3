/*
 * Converts parsed data nodes into an object's transform, flag, layer and start-order values,
 * leaving number and scalar parsing to ScalarValues. The methods share no state and report failure
 * by returning false with a problem text instead of throwing. FilePlanner turns that text into a
 * diagnostic and stores the value only on success, so a bad key leaves the plan's earlier value in
 * place.
 */
using System.Numerics;

namespace Engine.Loading;

/// <summary>
/// Reads an object's own keys: <c>position</c> [x, y] or [x, y, z]; <c>rotation</c> a number (degrees
/// about z) or [x, y, z]; <c>scale</c> a number (all axes) or [x, y] or [x, y, z]; <c>active</c> a bool;
/// <c>layer</c> a whole number 0..31.
/// </summary>
internal static class ObjectFields
{
    public static bool TryPosition(DataNode node, out Vector3 value, out string? problem)
    {
        value = default;
        if (!ScalarValues.TryNumbers(node, 2, 3, out var n, out problem)) return false;
        // A missing z becomes 0: [3, 4] gives (3, 4, 0).
        value = new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0f);
        return true;
    }

    public static bool TryRotation(DataNode node, out Vector3 value, out string? problem)
    {
        value = default;
        problem = null;
        if (node is DataScalar s)
        {
            // A lone number turns about z only, so 90 gives (0, 0, 90).
            if (ScalarValues.TryNumber(s.Text, out var z)) { value = new Vector3(0, 0, (float)z); return true; }
            problem = $"a rotation is a number of degrees about z or [x, y, z], not '{s.Text}'";
            return false;
        }
        // Unlike position and scale, a list of two numbers is rejected here.
        if (!ScalarValues.TryNumbers(node, 3, 3, out var n, out problem)) return false;
        value = new Vector3(n[0], n[1], n[2]);
        return true;
    }

    public static bool TryScale(DataNode node, out Vector3 value, out string? problem)
    {
        value = Vector3.One;
        problem = null;
        if (node is DataScalar s)
        {
            if (ScalarValues.TryNumber(s.Text, out var k)) { value = new Vector3((float)k); return true; }
            problem = $"a scale is a number or [x, y] or [x, y, z], not '{s.Text}'";
            return false;
        }
        if (!ScalarValues.TryNumbers(node, 2, 3, out var n, out problem)) return false;
        // A missing z becomes 1, not 0, so that depth is not flattened: [2, 3] gives (2, 3, 1).
        value = new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 1f);
        return true;
    }

    public static bool TryActive(DataNode node, out bool value, out string? problem)
    {
        value = true;
        // Set before the checks so that the early return carries it, and cleared only on success.
        // FilePlanner also reads a component's enabled flag through this method, with its own
        // message.
        problem = "active is true or false";
        if (node is not DataScalar s || !ScalarValues.TryScalar(s.Text, typeof(bool), out var v, out _)) return false;
        value = (bool)v!;
        problem = null;
        return true;
    }

    public static bool TryLayer(DataNode node, out int value, out string? problem)
    {
        value = 0;
        problem = "layer is a whole number from 0 to 31";
        // The range test runs only once parsing has succeeded, so the unboxing has a value to work
        // on; 0 and 31 pass, 32 fails.
        if (node is not DataScalar s || !ScalarValues.TryScalar(s.Text, typeof(int), out var v, out _) || (int)v! is < 0 or > 31) return false;
        value = (int)v!;
        problem = null;
        return true;
    }

    /// <summary>A behaviour's <c>startOrder</c>: any whole number, lower starts first.</summary>
    public static bool TryStartOrder(DataNode node, out int value, out string? problem)
    {
        value = 0;
        problem = "startOrder is a whole number; lower values start first";
        // Any value that parses as an int is accepted, with no range test as for layer.
        if (node is not DataScalar s || !ScalarValues.TryScalar(s.Text, typeof(int), out var v, out _)) return false;
        value = (int)v!;
        problem = null;
        return true;
    }
}
