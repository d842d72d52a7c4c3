using Engine;
using Game.Core;
using Game.Map;
using Game.Shell;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The completion detector of the hand level, in place of <see cref="levelComplitedIndication"/>: no
/// expert prize and fixed keys. Solving it stores "HandCompleted"; once the puzzle level is solved too,
/// it stores "GateCompleted" as well, and then the selector dial (<see cref="modificator"/>) must also rest
/// at its goal. The level completes once.
/// </summary>
public sealed class HandlevelComplited : Behaviour
{
    private const string HandKey = "HandCompleted";
    private const string GateKey = "GateCompleted";
    private const string PuzzleKey = "PuzzleCompleted";

    public float levelTimer;
    public IFade? fadeScript;
    public SceneObject? completeBox;
    public SceneObject? menuButton;
    public SceneObject? completeButton;
    public SceneObject? modificator;
    public AudioClipAsset? gong;
    public float volume = 1f;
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
    // Scenes may set progressKeyName and mapStartPoint as on other detectors; this one reads neither.
    public string progressKeyName = "";
    public float mapStartPoint;
    public SceneObject? menuController;
    public LevelMainProgress? levelMainProgressScript;
    public CircularAnimation? modificatorCircAnimScript;
    public CircularObjectController? modificatorCircObjCtrlScript;
    public MenuBehaviour? menuBehaviour;

    protected override void OnStart()
    {
        menuBehaviour = World.FindFirst<MenuBehaviour>();
        levelMainProgressScript = GetComponent<LevelMainProgress>();
        menuController = World.Find(MenuPaths.Root);
        bloomEffect = GetComponent<BloomEffect>();
        if (menuController is not null) menuBehaviour?.BrightenLevelEntries();
        modificatorCircAnimScript = modificator?.GetComponent<CircularAnimation>();
        modificatorCircObjCtrlScript = modificator?.GetComponent<CircularObjectController>();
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
        // With the puzzle level solved, the gate opens only with the selector at its goal as well.
        return World.Preferences.GetInt(PuzzleKey) < 1 || modificatorCircAnimScript is not { } selector || selector.localLevelProgress == 1f;
    }

    private void Complete()
    {
        levelCompleted = true;
        if (menuBehaviour?.localizationAreaScript is { } textArea) textArea.levelCompleted = true;
        if (modificator?.GetComponent<FadeAndColliderSwitch>() is { } selectorFade) selectorFade.isActive = false;
        var prefs = World.Preferences;
        // A prize stored by an earlier solve is never lowered to a plain solve.
        LevelProgressRule.Store(prefs, HandKey, 0);
        if (prefs.GetInt(HandKey) >= 1 && prefs.GetInt(PuzzleKey) >= 1)
        {
            LevelProgressRule.Store(prefs, GateKey, 0);
            if (completeButton?.GetComponent<loadLevelButton>() is { } button)
            {
                button.secondEndCompleted = true;
                button.moveMapOnStart = false;
            }
        }
        if (fadeScript is not null) fadeScript.isActive = false;
        CompletionEffects.Show(this, completeBox, menuButton);
        CompletionEffects.PlayGong(this, gong, volume, ref gongPlayed);
    }
}
