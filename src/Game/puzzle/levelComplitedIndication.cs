using Engine;
using Game.Core;

namespace Game.Puzzle;

/// <summary>
/// The completion detector, beside <see cref="LevelMainProgress"/> on the main camera's object. In the
/// first tick with the primary button up in which the progress sum equals <see cref="progressTreshold"/>
/// exactly, the level is completed once: its progress key is stored, the level's controls are locked and
/// faded, the completion box plays, the gong sounds and the camera's bloom pulses. With the expert-mode
/// counter shown, the stored value carries the prize: 3 within its gold moves, 2 within its silver moves.
/// </summary>
public sealed class levelComplitedIndication : Behaviour
{
    public float levelTimer;
    public IFade? fadeScript;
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
    public IMenu? menuBehaviour;
    public LevelMainProgress? levelMainProgressScript;
    public IExpertMode? expertMode;
    public int expertModeCount;

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<IMenu>();
        levelMainProgressScript = GetComponent<LevelMainProgress>();
        // The counter may sit switched off in the scene: it is found all the same and shown or hidden here.
        expertMode = World.FindFirst<IExpertMode>(includeInactive: true);
        if (expertMode is not null) ExpertModeSetActive(World.Preferences.GetInt(PrefKeys.ExpertMode) == 1);
        menuController = World.Find(MenuPaths.Root);
        bloomEffect = GetComponent<BloomEffect>();
        if (menuController is not null)
        {
            // A map dims the menu's map and restart entries; in a level they are full entries again.
            menuBehaviour?.BrightenLevelEntries();
            // The map camera reopens where this level's button is; only a game with its menu goes back to a map.
            World.Preferences.SetFloat(PrefKeys.MapStartPoint, mapStartPoint);
            World.Preferences.Save();
        }
    }

    /// <summary>Shows or hides the expert-mode object (the counter's parent); called at start and by the menu's expert toggle.</summary>
    public void ExpertModeSetActive(bool state)
    {
        if (expertMode?.SceneObject.Parent is { } expertObject) expertObject.SetActive(state);
    }

    protected override void OnTick()
    {
        levelTimer += Time.DeltaTime;
        if (levelCompleted && bloom && makeBloom)
            CompletionEffects.BloomStep(bloomEffect, ref bloomFirstStage, ref makeBloom, bloomMax, bloomTreshold, bloomSpeed, Time.DeltaTime);
        if (ReadyToComplete()) Complete();
    }

    private bool ReadyToComplete()
    {
        if (Pointer.Held || levelCompleted) return false;
        if (levelMainProgressScript is null || levelMainProgressScript.levelProgress != progressTreshold) return false;
        // A modificator without a goal-carrying behaviour has nothing to wait for.
        return modificator is null
            || !LevelMainProgress.TryGoalValue(modificator, out var value)
            || value == 1f;
    }

    private void Complete()
    {
        levelCompleted = true;
        if (menuBehaviour?.TextArea is { } textArea) textArea.levelCompleted = true;
        expertModeCount = PrizeCount();
        if (progressKeyName != "") LevelProgressRule.Store(World.Preferences, progressKeyName, expertModeCount);
        if (fadeScript is not null) fadeScript.isActive = false;
        if (collidersMask is not null) collidersMask.Enabled = true;
        CompletionEffects.Show(this, completeBox, menuButton);
        CompletionEffects.PlayGong(this, gong, volume, ref gongPlayed);
    }

    /// <summary>2 within the gold moves, 1 within the silver moves, 0 past them or without the counter in view.</summary>
    private int PrizeCount()
    {
        if (expertMode is null || levelMainProgressScript is null) return 0;
        if (expertMode.SceneObject.Parent is not { ActiveInHierarchy: true }) return 0;
        var moves = levelMainProgressScript.moves;
        if (moves > expertMode.silverMoves) return 0;
        return moves > expertMode.goldMoves ? 1 : 2;
    }
}
