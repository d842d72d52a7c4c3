using Engine;
using Game.Visibility;

namespace Game.Puzzle.Levels;

/// <summary>
/// The tree level grows in stages with its progress sum, acting only while the pointer is up: at 1 the
/// yellow tree comes, at 2 the cyan one; at 3 the green and yellow trees fade out, keeping their solved
/// parts, and once the yellow circle has gone the red tree comes, the cyan dial stops turning the green
/// tree, the two faded trees leave the sum for a fixed offset of 2, and the sound moves from the green tree
/// to the cyan one; at 4 the cyan and red trees fade out too, keeping their parts, and the level rests.
/// </summary>
public sealed class TreeLevel : Behaviour
{
    public float globalLevelProgress;
    public SceneObject? treeGreen;
    public SceneObject? treeYellow;
    public SceneObject? treeCyan;
    public SceneObject? treeRed;
    public SceneObject? treeGreenPart;
    public SceneObject? treeYellowPart;
    public SceneObject? treeYellowCircle;
    public SceneObject? treeCyanPart;
    public SceneObject? treeRedPart;
    public LevelMainProgress? levelMainProgressScript;
    public FadeAndColliderSwitch? treeYellowFACS;
    public FadeAndColliderSwitch? treeGreenFACS;
    public FadeAndColliderSwitch? treeCyanFACS;
    public FadeAndColliderSwitch? treeRedFACS;
    public bool skipUpdate;

    protected override void OnStart()
    {
        levelMainProgressScript = GetComponent<LevelMainProgress>();
        treeYellowFACS = treeYellow?.GetComponent<FadeAndColliderSwitch>();
        treeGreenFACS = treeGreen?.GetComponent<FadeAndColliderSwitch>();
        treeCyanFACS = treeCyan?.GetComponent<FadeAndColliderSwitch>();
        treeRedFACS = treeRed?.GetComponent<FadeAndColliderSwitch>();
    }

    protected override void OnTick()
    {
        if (skipUpdate || levelMainProgressScript is null) return;
        var p = levelMainProgressScript.levelProgress;
        globalLevelProgress = p;
        if (Pointer.Held) return;
        if (treeRedFACS is { isActive: true })
        {
            if (p == 4f) FinishTree();
            return;
        }
        if (p == 1f) SwitchOn(treeYellowFACS);
        if (p == 2f) SwitchOn(treeCyanFACS);
        if (p == 3f) ThirdStage();
    }

    private void ThirdStage()
    {
        if (treeGreenFACS is { isActive: true })
        {
            Keep(treeYellowFACS, treeYellowPart);
            Keep(treeGreenFACS, treeGreenPart);
            SwitchOff(treeYellowFACS);
            SwitchOff(treeGreenFACS);
        }
        if (treeYellowCircle?.GetComponent<AlphaControl>() is not { relativeAlpha: 0f }) return;
        if (treeCyan?.GetComponent<CircularObjectController>() is { } dial) Unlink(dial);
        SwitchOn(treeRedFACS);
        var sum = levelMainProgressScript!;
        sum.progressOffset = 2f;
        sum.progressObjects.Remove(treeGreen);
        sum.progressObjects.Remove(treeYellow);
        if (treeGreen?.GetComponent<AudioSource>() is { } greenSound) greenSound.Mute = true;
        if (treeCyan?.GetComponent<AudioSource>() is { } cyanSound) cyanSound.Mute = false;
    }

    private void FinishTree()
    {
        Keep(treeCyanFACS, treeCyanPart);
        Keep(treeRedFACS, treeRedPart);
        SwitchOff(treeCyanFACS);
        SwitchOff(treeRedFACS);
        skipUpdate = true;
    }

    /// <summary>The cyan dial stops turning the green tree: its link goes, with the first entry that did not reverse.</summary>
    private void Unlink(CircularObjectController dial)
    {
        if (treeGreen is not null) dial.linkedObjects.Remove(treeGreen);
        var forward = dial.reverseMove.IndexOf(false);
        if (forward >= 0) dial.reverseMove.RemoveAt(forward);
    }

    /// <summary>Takes a part out of a tree's fade, so it stays as it is when the tree fades out.</summary>
    private static void Keep(FadeAndColliderSwitch? fade, SceneObject? part)
    {
        if (fade is null || part is null) return;
        var i = fade.fadeObjects.IndexOf(part);
        if (i < 0) return;
        fade.fadeObjects.RemoveAt(i);
        // The relative mode's lists run beside the objects and must lose the same entry.
        if (i < fade.fadeObjectsMaxAlphas.Count) fade.fadeObjectsMaxAlphas.RemoveAt(i);
        if (i < fade.newRelativeAlpha.Count) fade.newRelativeAlpha.RemoveAt(i);
        fade.saveItemsScriptsLinks();
    }

    private static void SwitchOn(FadeAndColliderSwitch? fade)
    {
        if (fade is not null) fade.isActive = true;
    }

    private static void SwitchOff(FadeAndColliderSwitch? fade)
    {
        if (fade is not null) fade.isActive = false;
    }
}
