using Engine;
using Game.Core;

namespace Game.Text;

/// <summary>
/// The words of a level's English text, switched by its animation: the clip that the level's progress
/// scrubs writes <see cref="position"/> (one unit per progress unit), and the label shows the line of the
/// nearest whole step, fading out towards each half step and back in towards each whole step, so the
/// words change while the player moves between steps. The lines are the scene's block in the English
/// text resource (one per progress value) unless the scene lists its own.
/// </summary>
public sealed class ProgressTextLines : Behaviour
{
    public List<string> lines = [];
    public float position;
    public string blockKey = "";

    private RichTextLabel? _label;
    private float _fullAlpha;
    private int _shown = -1;

    protected override void OnStart()
    {
        _label = GetComponent<RichTextLabel>();
        if (_label is null) return;
        _fullAlpha = _label.Color.A;
        if (lines.Count > 0) return;
        var key = blockKey == "" ? World.ActiveSceneName : blockKey;
        if (LocalizationFunctions.LoadTextResource(World, LanguageCodes.English) is not { } english) return;
        if (LocalizationFunctions.ParseLevelBlock(LanguageCodes.English, english, key, World.Log) is { } block) lines = [.. block.Lines];
    }

    protected override void OnTick()
    {
        if (_label is null || lines.Count == 0) return;
        var step = Math.Clamp((int)MathF.Floor(position + 0.5f), 0, lines.Count - 1);
        if (step != _shown)
        {
            _shown = step;
            _label.Text = lines[step];
        }
        _label.Color = _label.Color.WithAlpha(_fullAlpha * Visibility(position));
    }

    /// <summary>How much of the text shows at a position: fully on a whole step, not at all on a half step.</summary>
    public static float Visibility(float position)
    {
        var f = position - MathF.Floor(position);
        return MathF.Abs(1f - 2f * f);
    }
}
