using System.Globalization;
using Engine;
using Game.Core;
using Game.Puzzle;
using Game.Visibility;

namespace Game.Story;

/// <summary>
/// The menu's story button with its unread badge. It stays invisible and unpressable until the first word
/// is found; then it shows whenever the book is closed outside the title. The badge comes in with the first
/// unread word, pulses with each further one and drops back when all are read.
/// </summary>
public sealed class HiddenStoryButtonBehaviour : Behaviour
{
    public HiddenStoryBehaviour? hiddenStoryScript;
    public SceneObject? unreadCounterText;
    public SceneObject? unreadIcon;
    public Animator? unreadIconAnimator;
    public float animPoint = 0.5f;
    public bool firstWordPicked;
    public int pastUnreadCounter;
    public OneFramePlaybackController? playbackScript;
    public bool counterChange;
    public bool newGameStarted;
    public FadeAndColliderSwitch? thisFACS;
    public Collider2D? thisCollider2D;
    public bool hsSearchStarted;

    // The count the badge's text shows, so the text is rebuilt only when it changes.
    private int _shownCount;

    protected override void OnStart()
    {
        hsSearchStarted = World.Preferences.GetInt(PrefKeys.HsSearchStarted) == 1;
        if (!hiddenStoryScript) hiddenStoryScript = World.Find(StoryNames.Book)?.GetComponent<HiddenStoryBehaviour>();
        unreadIconAnimator = unreadIcon ? unreadIcon!.GetComponent<Animator>() : null;
        playbackScript = unreadIcon ? unreadIcon!.GetComponent<OneFramePlaybackController>() : null;
        pastUnreadCounter = hiddenStoryScript ? hiddenStoryScript!.unreadCounter : 0;
        thisFACS = GetComponent<FadeAndColliderSwitch>();
        thisCollider2D = GetComponent<Collider2D>();
    }

    protected override void OnTick()
    {
        if (!hsSearchStarted)
        {
            if (thisCollider2D) thisCollider2D!.Enabled = false;
            hsSearchStarted = World.Preferences.GetInt(PrefKeys.HsSearchStarted) == 1;
            if (!hsSearchStarted && thisFACS) thisFACS!.isActive = false;
        }
        // Not an else: the tick in which the search is found started already shows the button.
        if (hsSearchStarted && thisFACS)
        {
            var scene = World.ActiveSceneName;
            thisFACS!.isActive = hiddenStoryScript is not { isOpen: true } && scene != SceneNames.Title && scene != SceneNames.Tutorial;
        }
        if (newGameStarted) ForgetSearch();
        var count = hiddenStoryScript ? hiddenStoryScript!.unreadCounter : 0;
        counterChange = count != pastUnreadCounter;
        if (counterChange) firstWordPicked = pastUnreadCounter == 0;
        if (count > 0 && count != _shownCount && unreadCounterText?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
            _shownCount = count;
        }
        if (counterChange) PlayBadge(count);
        pastUnreadCounter = count;
    }

    private void ForgetSearch()
    {
        hsSearchStarted = false;
        World.Preferences.DeleteKey(PrefKeys.HsSearchStarted);
        if (thisFACS) thisFACS!.isActive = false;
        if (thisCollider2D) thisCollider2D!.Enabled = false;
        newGameStarted = false;
    }

    private void PlayBadge(int count)
    {
        if (!playbackScript) return;
        if (count == 0) playbackScript!.playPart(0f, 0f, true, false, 0f, null);
        else if (firstWordPicked) playbackScript!.playPart(0f, animPoint, false, false, 0f, null);
        if (count > 1) PulseIcon();
    }

    /// <summary>Plays the badge's clip from its resting point to the end: one pulse.</summary>
    public void PulseIcon() => playbackScript?.playPart(animPoint, 1f, false, false, 0f, null);
}
