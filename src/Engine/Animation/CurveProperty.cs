namespace Engine;

/// <summary>
/// The property a curve animates, parsed from its written name: "position.x|y|z", "rotation.x|y|z",
/// "scale.x|y|z", "active", "sprite.color.r|g|b|a", "material.color.r|g|b|a", "text.color.r|g|b|a",
/// or "&lt;ComponentTypeName&gt;.&lt;memberName&gt;" for a field or property of a component.
/// </summary>
public sealed record CurveProperty
{
    private CurveProperty(string text, CurvePropertyKind kind, int index, string componentType = "", string member = "")
    {
        Text = text;
        Kind = kind;
        Index = index;
        ComponentType = componentType;
        Member = member;
    }

    /// <summary>The name as written.</summary>
    public string Text { get; }

    public CurvePropertyKind Kind { get; }

    /// <summary>The axis (x, y, z = 0, 1, 2) or colour channel (r, g, b, a = 0..3); 0 otherwise.</summary>
    public int Index { get; }

    /// <summary>For <see cref="CurvePropertyKind.Member"/>: the component's type name (or a base type's).</summary>
    public string ComponentType { get; }

    /// <summary>For <see cref="CurvePropertyKind.Member"/>: the field or property name.</summary>
    public string Member { get; }

    public override string ToString() => Text;

    /// <summary>Reads a property name; on failure the error says what was expected.</summary>
    public static bool TryParse(string text, out CurveProperty property, out string error)
    {
        property = null!;
        error = "";
        if (text == "active")
        {
            property = new CurveProperty(text, CurvePropertyKind.Active, 0);
            return true;
        }
        foreach (var (prefix, kind, suffixes) in Prefixes)
        {
            if (!text.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var index = suffixes.IndexOf(text[prefix.Length..], StringComparison.Ordinal);
            if (text.Length != prefix.Length + 1 || index < 0)
            {
                error = $"'{text}' must end in one of {string.Join(", ", suffixes.Select(c => prefix + c))}";
                return false;
            }
            property = new CurveProperty(text, kind, index);
            return true;
        }
        var dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1 || text.IndexOf('.', dot + 1) >= 0
            || !IsIdentifier(text.AsSpan(0, dot)) || !IsIdentifier(text.AsSpan(dot + 1)))
        {
            error = $"unknown property '{text}': expected position.x, rotation.z, scale.y, active, sprite.color.a, "
                  + "material.color.r, text.color.g or ComponentType.member";
            return false;
        }
        property = new CurveProperty(text, CurvePropertyKind.Member, 0, text[..dot], text[(dot + 1)..]);
        return true;
    }

    /// <summary>Reads a property name that is known to be valid (code-built clips); throws otherwise.</summary>
    public static CurveProperty Parse(string text) =>
        TryParse(text, out var property, out var error) ? property : throw new FormatException(error);

    private static readonly (string Prefix, CurvePropertyKind Kind, string Suffixes)[] Prefixes =
    [
        ("position.", CurvePropertyKind.Position, "xyz"),
        ("rotation.", CurvePropertyKind.Rotation, "xyz"),
        ("scale.", CurvePropertyKind.Scale, "xyz"),
        ("sprite.color.", CurvePropertyKind.SpriteColor, "rgba"),
        ("material.color.", CurvePropertyKind.MaterialColor, "rgba"),
        ("text.color.", CurvePropertyKind.TextColor, "rgba"),
    ];

    private static bool IsIdentifier(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty || !(char.IsLetter(name[0]) || name[0] == '_')) return false;
        foreach (var c in name)
            if (!(char.IsLetterOrDigit(c) || c == '_')) return false;
        return true;
    }
}
