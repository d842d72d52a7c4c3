using Engine;
using Game.Core;
using Game.Shell;
using Game.Visibility;

namespace Game.Puzzle;

/// <summary>
/// The completion detector, beside <see cref="LevelMainProgress"/> on the main camera's object. In the
/// first tick with the primary button up in which the progress sum equals <see cref="progressTreshold"/>
/// exactly, the level is completed once: its progress key is stored, the level's controls are locked and
/// faded, the completion box plays, the gong sounds and the camera's bloom pulses.
/// </summary>
public sealed class levelComplitedIndication : Behaviour
{
    private const string MenuControllerName = "MenuController";

    public float levelTimer;
    public FadeAndColliderSwitch? fadeScript;
    public Collider2D? collidersMask;
    public SceneObject? completeBox;
    public SceneObject? menuButton;
    public AudioClipAsset? gong;
    public float volume = 0.9f;
    public bool gongPlayed;
    public bool bloom;
    public float bloomTreshold = 0.3f;
    public float bloomMax = 0.15f;
    public float bloomSpeed = 0.8f;
    public bool bloomFirstStage = true;
    public bool makeBloom = true;
    public BloomEffect? bloomEffect;
    public bool levelCompleted;
    public int progressTreshold;
    public string progressKeyName = "";
    public float mapStartPoint;
    public SceneObject? modificator;
    public SceneObject? menuController;
    public LevelMainProgress? levelMainProgressScript;
    public int expertModeCount;

    protected override void OnStart()
    {
        levelMainProgressScript = GetComponent<LevelMainProgress>();
        menuController = World.Find(MenuControllerName);
        bloomEffect = GetComponent<BloomEffect>();
        // The map camera reopens where this level's button is; only a game with its menu goes back to a map.
        if (menuController is not null)
        {
            World.Preferences.SetFloat(PrefKeys.MapStartPoint, mapStartPoint);
            World.Preferences.Save();
        }
    }

    protected override void OnTick()
    {
        levelTimer += Time.DeltaTime;
        if (levelCompleted && bloom && makeBloom) BloomStep();
        if (ReadyToComplete()) Complete();
    }

    private void BloomStep()
    {
        // Without a bloom effect there is nothing to pulse.
        if (bloomEffect is null) return;
        if (bloomSpeed <= 0f)
        {
            // A pulse of no duration: the threshold is simply back at rest.
            bloomFirstStage = false;
            bloomEffect.Threshold = bloomTreshold;
            makeBloom = false;
            return;
        }
        var step = Time.DeltaTime / bloomSpeed;
        if (bloomFirstStage)
        {
            if (bloomEffect.Threshold > bloomMax)
            {
                bloomEffect.Threshold -= step;
                return;
            }
        }
        bloomFirstStage = false;
        if (bloomEffect.Threshold < bloomTreshold) bloomEffect.Threshold += step;
        else
        {
            bloomEffect.Threshold = bloomTreshold;
            makeBloom = false;
        }
    }

    private bool ReadyToComplete()
    {
        if (Input.PrimaryHeld || levelCompleted) return false;
        if (levelMainProgressScript is null || levelMainProgressScript.levelProgress != progressTreshold) return false;
        // A modificator without a goal-carrying behaviour has nothing to wait for.
        return modificator is null
            || !LevelMainProgress.TryGoalValue(modificator, out var value)
            || value == 1f;
    }

    private void Complete()
    {
        levelCompleted = true;
        if (World.FindFirst<MenuBehaviour>()?.localizationAreaScript is { } textArea) textArea.levelCompleted = true;
        if (progressKeyName != "") LevelProgressRule.Store(World.Preferences, progressKeyName, expertModeCount);
        if (fadeScript is not null) fadeScript.isActive = false;
        if (collidersMask is not null) collidersMask.Enabled = true;
        completeBox?.GetComponent<Animator>()?.SetBool("play", true);
        if (menuButton?.GetComponent<FadeAndColliderSwitch>() is { } menuFade) menuFade.isActive = false;
        GetComponent<Animator>()?.SetBool("bloom", true);
        PlayGong();
    }

    private void PlayGong()
    {
        if (World.Preferences.GetInt(PrefKeys.SoundEnabled) != 1 || gongPlayed || gong is null) return;
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        source.PlayOneShot(gong, volume);
        gongPlayed = true;
    }
}
