using System.Globalization;
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// A map page's button in the story book's pager: it brightens as the book nears its page, pulses while
/// the page holds unread words, shows how many of the page's words are still missing and takes
/// <see cref="finalColor"/> once the page is complete. A press glides the book to its page.
/// </summary>
public sealed class HSPageButton : Behaviour
{
    public HSCameraController? hsCamController;
    public HiddenStoryBehaviour? hsBehaviourScript;
    public int pageIndex;
    public SceneObject? icon, counterText;
    public float progress, pos, progressPoint;
    public int unreadCounter, notFoundCounter, foundCounter;
    public List<SceneObject?> hiddenStoryParts = [];
    public float blinkMult = 1.5f;
    public bool pageChacked = true;
    public Color finalColor = Color.White;
    public SceneObject? menuController;
    public AlphaControl? iconAC, counterTextAC;
    public bool pageCompleted;

    // The counter's last shown value, so its text is rebuilt only when it changes.
    private int _shownCounter = -1;

    protected override void OnStart()
    {
        menuController = World.Find(MenuPaths.Root);
        iconAC = icon ? icon!.GetComponent<AlphaControl>() : null;
        counterTextAC = counterText ? counterText!.GetComponent<AlphaControl>() : null;
    }

    protected override void OnTick()
    {
        if (!hsCamController) return;
        var pager = hsCamController!;
        pos = pager.containerPos.X;
        progressPoint = pageIndex >= 0 && pageIndex < pager.points.Length ? pager.points[pageIndex] : 0f;
        progress = PageProgress.Of(pager.points, pageIndex, pos);
        if (!pageChacked && PageProgress.RestsOn(pager, pageIndex) && iconAC && iconAC!.renderAlpha > 0f)
        {
            pageChacked = true;
            unreadCounter = 0;
        }
        if (unreadCounter > 0) progress = MathF.Max(progress, PageProgress.PingPong(Time.Time, blinkMult));
        var alpha = 0.5f + 0.5f * progress;
        if (iconAC)
        {
            iconAC!.relativeAlpha = alpha;
            var tint = pageCompleted ? finalColor : Color.White;
            iconAC.renderColor = tint.WithAlpha(iconAC.renderColor.A);
        }
        if (counterTextAC) counterTextAC!.relativeAlpha = notFoundCounter > 0 ? alpha : 0f;
    }

    protected override void OnPointerPress()
    {
        hsCamController?.MoveToPage(pageIndex);
        PageButtonFeedback.Play(World);
    }

    /// <summary>
    /// Counts the page's words: found, found but unread, and not found; the counter shows the missing
    /// ones, and a page with none missing is complete for good.
    /// </summary>
    public void refreshWordsCounter()
    {
        unreadCounter = 0;
        if (!counterText) return;
        var prefs = World.Preferences;
        foundCounter = 0;
        foreach (var part in hiddenStoryParts)
        {
            if (part?.GetComponent<HiddenStoryLevelWord>() is not { } word) continue;
            var name = word.hiddenStoryWordName;
            if (prefs.GetInt(PrefKeys.WordFound(name)) == 1) foundCounter++;
            if (word.found && prefs.GetInt(PrefKeys.WordRead(name)) != 1) unreadCounter++;
        }
        notFoundCounter = hiddenStoryParts.Count - foundCounter;
        ShowCounter();
        if (notFoundCounter == 0) pageCompleted = true;
    }

    private void ShowCounter()
    {
        if (_shownCounter == notFoundCounter || counterText!.GetComponent<TextLabel>() is not { } label) return;
        label.Text = notFoundCounter.ToString(CultureInfo.InvariantCulture);
        _shownCounter = notFoundCounter;
    }
}
