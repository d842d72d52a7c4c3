using Engine;

namespace Game.Modes;

/// <summary>
/// The prize marker of a level button on a map: shown when the level was solved with a prize (stored
/// value 2 or 3), gold for 3 and silver for 2; with two keys the better result counts.
/// </summary>
public sealed class ExpertModeMap : Behaviour
{
    private const int GoldResult = 3;

    public string levelCompletedKey = "";
    public string secondCompletedKey = "";
    public Color goldColor = Color.Clear;
    public Color silverColor = Color.Clear;
    public Color defaultGoldColor = new(1f, 0.92f, 0.45f, 1f);
    public Color cbGoldColor = new(1f, 0.85f, 0f, 1f);
    public Color defaultSilverColor = new(0.77f, 0.94f, 1f, 1f);
    public Color cbSilverColor = new(0.9f, 0.9f, 1f, 1f);
    public SceneObject? endIcon;
    public SpriteRenderer? endIconSR;
    public int completedResult;

    protected override void OnStart()
    {
        goldColor = defaultGoldColor;
        silverColor = defaultSilverColor;
        endIconSR = endIcon?.GetComponent<SpriteRenderer>();
        var prefs = World.Preferences;
        completedResult = prefs.GetInt(levelCompletedKey);
        if (secondCompletedKey != "") completedResult = Math.Max(completedResult, prefs.GetInt(secondCompletedKey));
        Colour();
        endIcon?.Parent?.SetActive(completedResult > 1);
    }

    /// <summary>Takes the palette's gold and silver and recolours the marker.</summary>
    public void SetColorblindColor(bool colorblindEnabled)
    {
        goldColor = colorblindEnabled ? cbGoldColor : defaultGoldColor;
        silverColor = colorblindEnabled ? cbSilverColor : defaultSilverColor;
        Colour();
    }

    private void Colour()
    {
        if (endIconSR is not null) endIconSR.Color = completedResult == GoldResult ? goldColor : silverColor;
    }
}
