using System.Numerics;
using Engine;
using Game.Core;
using Game.Map;
using Game.Visibility;

namespace Game.Puzzle.Levels;

public sealed partial class LastBirdLevelEnd
{
    /// <summary>
    /// Escape: back to the scene the level was entered from, the map glide set where the player left the
    /// map; coming from the end titles or the university it is the university map. False when there is no
    /// such scene, which ends the tick.
    /// </summary>
    private bool StartGoingBack()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.PrevScene)) return false;
        var target = prefs.GetString(PrefKeys.PrevScene);
        if (target is SceneNames.EndTitles or SceneNames.UniversityMap) target = SceneNames.UniversityMap;
        // The stored name is outside input: an unknown scene is not loaded.
        if (!StoredScene.Exists(World.Scenes, target)) return false;
        loadMap = false;
        Switch(completeCircle, false);
        Switch(gradient, false);
        var left = prefs.GetFloat(PrefKeys.PrevMapCamPos);
        prefs.SetFloat(PrefKeys.MoveMapFromPoint, left);
        prefs.SetFloat(PrefKeys.MoveMapToPoint, left);
        prefs.Save();
        if (SceneFade is { } fade) fade.isActive = true;
        prevScene = target;
        if (target == SceneNames.UniversityMap) World.FindFirst<IStoryBookPager>()?.MapChanged();
        onEsc = true;
        return true;
    }

    private void ReturnToPark()
    {
        var prefs = World.Preferences;
        prefs.SetString(PrefKeys.CurrentMap, SceneNames.ParkMap);
        prefs.SetInt(PrefKeys.MoveMapOnStart, 1);
        prefs.SetFloat(PrefKeys.MoveMapFromPoint, -5f);
        prefs.SetFloat(PrefKeys.MoveMapToPoint, 0f);
        prefs.Save();
        Switch(buttonFade, false);
        World.LoadScene(SceneNames.ParkMap);
    }

    private void ShowDrivenValues()
    {
        if (birdAnim is not null) birdAnim.Enabled = startBirdAnim;
        foreach (var part in wordParts)
            if (part?.GetComponent<AlphaControl>() is { } alpha) alpha.relativeAlpha = wordAlpha;
        if (textContainer is not null) textContainer.Transform.LocalPosition = textOrigPos + new Vector3(0f, textPos, 0f);
    }

    /// <summary>The final sequence as the driven values stand: the bird fades wing, tail, body, head as <see cref="textProgress"/> falls from 4 to 0.</summary>
    private void PlayEnding()
    {
        if (CameraAnimator is { } cameraAnimator) cameraAnimator.Enabled = false;
        if (World.MainCameraObject?.GetComponent<BloomEffect>() is { } bloom) bloom.Threshold = bloomThreshold;
        if (textAnimScript is not null) textAnimScript.Enabled = false;
        if (finalAnimator is not null) finalAnimator.Enabled = true;
        textAnimationProgress = textProgress * 0.25f;
        if (textAnimator is not null)
        {
            textAnimator.Speed = 0f;
            textAnimator.Play(textAnimator.CurrentStateHash, 0, textAnimationProgress);
        }
        foreach (var animator in (ReadOnlySpan<Animator?>)[wingAnim, tailAnim, bodyAnim, headAnim])
            if (animator is not null) animator.Enabled = false;
        SetAlpha(wingPart, textProgress - 3f);
        SetAlpha(tailPart, textProgress - 2f);
        foreach (var part in bodyParts) SetAlpha(part, textProgress - 1f);
        SetAlpha(headPart, textProgress);
    }

    private static void SetAlpha(SceneObject? part, float alpha)
    {
        if (part?.GetComponent<AlphaControl>() is { } control) control.relativeAlpha = Math.Clamp(alpha, 0f, 1f);
    }
}
