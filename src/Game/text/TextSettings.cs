namespace Game.Text;

/// <summary>
/// The three typographic numbers of a settings bracket "[fontSize*characterSpacing*lineSpacing]", in
/// the units of the rich text label. An entry without a bracket reads as <see cref="None"/>: all -1.
/// </summary>
public readonly record struct TextSettings(float FontSize, float CharacterSpacing, float LineSpacing)
{
    public static readonly TextSettings None = new(-1f, -1f, -1f);
}
