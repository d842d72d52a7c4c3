/*
 * Parses the text of scene values into typed ones and words the problem when it can't. TryNumber
 * is the base for floating-point input: TryScalar uses it for float and double, TryNumbers for
 * each list item, and TryColor reaches it through TryNumbers. Failure is returned as false, with a
 * message from the methods that have a problem parameter, so callers must test the result before
 * using the value.
 */
using System.Globalization;

namespace Engine.Loading;

/// <summary>Reads numbers, bools, enums and colours from scene text, always in the invariant culture.</summary>
internal static class ScalarValues
{
    /// <summary>
    /// Enums are left out here although TryScalar reads them too.
    /// </summary>
    public static bool IsNumberOrBool(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(bool);

    /// <summary>The value of a number, bool or enum type, or false with the problem.</summary>
    public static bool TryScalar(string text, Type type, out object? value, out string? problem)
    {
        // Success is judged at the end by problem still being null, so a branch that refuses the
        // text must set it. Pass only the types handled below: another type matches no branch and
        // returns true with a null value.
        value = null;
        problem = null;
        if (type == typeof(bool))
        {
            if (text is "true" or "True" or "TRUE") value = true;
            else if (text is "false" or "False" or "FALSE") value = false;
            else problem = $"expected true or false, not '{text}'";
        }
        else if (type == typeof(int))
        {
            // Only a leading sign is allowed, so "-5" passes while "5.0", "1,000" and " 5" fail. A
            // number outside the int range, such as 3000000000, fails with the same message.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)) value = i;
            else problem = $"expected a whole number, not '{text}'";
        }
        else if (type == typeof(long))
        {
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l)) value = l;
            else problem = $"expected a whole number, not '{text}'";
        }
        else if (type == typeof(float) || type == typeof(double))
        {
            // The cast to object keeps the float boxed as a float; without it the conditional
            // would have type double and a float member would receive a boxed double.
            if (TryNumber(text, out var d)) value = type == typeof(float) ? (object)(float)d : d;
            else problem = $"expected a number written with a decimal point, not '{text}'";
        }
        else if (type.IsEnum)
        {
            // The exact, case-sensitive name is checked first because Enum.Parse alone would also
            // accept numbers and comma-separated names.
            var names = Enum.GetNames(type);
            if (names.Contains(text)) value = Enum.Parse(type, text);
            else problem = $"{type.Name} has no value '{text}' (it has {string.Join(", ", names)}){NameSuggester.DidYouMean(text, names)}";
        }
        return problem is null;
    }

    /// <summary>A finite number such as "-1.5" or "2e-3"; thousands separators and commas are refused.</summary>
    public static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>A list of between <paramref name="least"/> and <paramref name="most"/> numbers.</summary>
    public static bool TryNumbers(DataNode node, int least, int most, out float[] numbers, out string? problem)
    {
        numbers = [];
        problem = null;
        // Wording for the message only: limits 3 and 3 give "3", limits 2 and 3 give "2 to 3".
        var count = least == most ? $"{least}" : $"{least} to {most}";
        if (node is not DataSequence seq || seq.Items.Count < least || seq.Items.Count > most)
        {
            problem = $"expected a list of {count} numbers like [1, 2.5{(most > 2 ? ", 0" : "")}], not {(node is DataSequence s ? $"{s.Items.Count} items" : node.Kind)}";
            return false;
        }
        numbers = new float[seq.Items.Count];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (seq.Items[i] is not DataScalar item || !TryNumber(item.Text, out var d))
            {
                // Items are counted from 1 in the message. The array is already partly filled at
                // this point, so its contents mean nothing after a false result.
                problem = $"item {i + 1} is not a number written with a decimal point";
                return false;
            }
            numbers[i] = (float)d;
        }
        return true;
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or [r, g, b] / [r, g, b, a] with channels in 0..1.</summary>
    public static bool TryColor(DataNode node, out Color color, out string? problem)
    {
        problem = null;
        color = Color.White;
        if (node is DataScalar s)
        {
            if (Color.TryParseHex(s.Text, out color)) return true;
            problem = $"a colour is \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] in 0..1, not '{s.Text}' (quote it: # starts a comment)";
            return false;
        }
        if (!TryNumbers(node, 3, 4, out var n, out problem)) return false;
        // Both ends are allowed. NaN would pass this comparison, but TryNumber has already refused
        // it.
        if (n.Any(c => c is < 0f or > 1f))
        {
            problem = "colour channels are between 0 and 1";
            return false;
        }
        // Three channels give an opaque colour: [1, 0, 0] gets alpha 1.
        color = new Color(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f);
        return true;
    }
}
