using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Map;

/// <summary>
/// A path drawn on a map from one level button to the next. It shows once its <see cref="key"/> holds a
/// value above 0, appearing whole at once; when the player has just come back from the level that opened
/// it ("currentPath" names this object and "changePathBool" is set) its dots light up one after another
/// instead, the next level button fades in shortly after, and "changePathBool" is cleared so that the
/// reveal plays only once. The path's <see cref="FadeSequence"/> starts hidden in scene data.
/// It starts after the default start order: its start switches the next level button's fader, which must
/// have taken its own hidden state at its start first, or the button would show at once instead of fading
/// in behind the path.
/// </summary>
[StartOrder(1)]
public sealed class PathBehaviour : Behaviour, IPathKeySource
{
    private const float RevealSpeed = 0.2f;
    private const float RevealInterval = 0.15f;

    public string key = "";
    public bool keyState;
    public FadeAndColliderSwitch? unlockLevelFader;
    public float faderSpeed = 0.8f;
    public float faderDealy = 0.6f;
    public FadeSequence? this_fadeSequence;

    string IPathKeySource.PathKey => key;

    protected override void OnStart()
    {
        this_fadeSequence = GetComponent<FadeSequence>();
        if (this_fadeSequence is not null)
        {
            // Speed 0 snaps the dots to their alpha: a path that is simply open appears whole.
            this_fadeSequence.sequence = false;
            this_fadeSequence.speed = 0f;
            this_fadeSequence.interval = 0f;
        }
        keyState = World.Preferences.GetInt(key) > 0;
        setParams();
    }

    /// <summary>
    /// Applies the path's visibility and, for a path just opened, its one-time reveal. Called at start and by
    /// the developer switch that unlocks every level ("levelsUnlocked").
    /// </summary>
    public void setParams()
    {
        var prefs = World.Preferences;
        var unlocked = prefs.GetInt(PrefKeys.LevelsUnlocked);
        var currentPath = prefs.GetString(PrefKeys.CurrentPath);
        if (currentPath != "" && currentPath == SceneObject.Name && prefs.GetInt(PrefKeys.ChangePathBool) > 0)
        {
            if (this_fadeSequence is not null)
            {
                this_fadeSequence.setObjectsColor();
                this_fadeSequence.sequence = true;
                this_fadeSequence.speed = RevealSpeed;
                this_fadeSequence.interval = RevealInterval;
            }
            if (unlockLevelFader is not null && unlocked != 1)
            {
                // The next level's button fades in after the path has begun to appear.
                unlockLevelFader.speed = faderSpeed;
                unlockLevelFader.deferredStart = true;
                unlockLevelFader.deferredDelay = faderDealy;
            }
            prefs.SetInt(PrefKeys.ChangePathBool, 0);
        }
        if (this_fadeSequence is not null) this_fadeSequence.isActive = keyState;
        if (unlockLevelFader is not null) unlockLevelFader.isActive = keyState || AnotherPathOpens(unlockLevelFader);
        if (unlocked > 0 && unlockLevelFader is not null) unlockLevelFader.isActive = true;
    }

    /// <summary>
    /// A level reached by two paths (the two ways out of a two-way level) opens when either is open: a
    /// closed path must not close what the other opened, whichever of them starts last.
    /// </summary>
    private bool AnotherPathOpens(FadeAndColliderSwitch fader)
    {
        foreach (var other in World.FindAll<PathBehaviour>())
            if (other != this && other.unlockLevelFader == fader && World.Preferences.GetInt(other.key) > 0) return true;
        return false;
    }
}
