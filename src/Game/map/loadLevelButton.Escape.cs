using Engine;
using Game.Core;

namespace Game.Map;

public sealed partial class loadLevelButton
{
    private const string BirdCompletedKey = "BirdCompleted";
    private const string MusicControllerName = "MusicController";

    /// <summary>
    /// Escape in a level (a scene whose main camera has a completion detector), unless the menu is open, a
    /// load is pending or this button ignores the key. A solved level continues as a tap would; an unsolved
    /// one goes back without announcing a path: the first level before it was ever solved returns to the
    /// tutorial (once its language tutorial has faded away), the end titles to the last level with the map
    /// where the player left it, any other level to its map at the level's own map point.
    /// </summary>
    private void OnEscape()
    {
        if (menuController is { isOpen: true } || levelComplitedIndication is not { } detector || loadScane || escDisabled) return;
        var scene = World.ActiveSceneName;
        if (detector.levelCompleted && scene != SceneNames.EndTitles)
        {
            SetLoading();
            return;
        }
        var prefs = World.Preferences;
        if (scene == SceneNames.FirstBird && !prefs.HasKey(BirdCompletedKey))
        {
            if (World.FindFirst<ILanguageTutorialGate>() is { LanguageTutorialAlpha: not 0f }) return;
            World.Find(MusicControllerName)?.GetComponent<AudioSource>()?.Stop();
            levelName = SceneNames.DemoTutorial;
        }
        else if (scene == SceneNames.EndTitles)
        {
            levelName = SceneNames.LastBird;
            prefs.SetString(PrefKeys.CurrentMap, SceneNames.UniversityMap);
            var left = prefs.GetFloat(PrefKeys.PrevMapCamPos);
            prefs.SetFloat(PrefKeys.MapStartPoint, left);
            prefs.SetFloat(PrefKeys.MoveMapFromPoint, left);
            prefs.SetFloat(PrefKeys.MoveMapToPoint, left);
            prefs.Save();
            setMapStartPoint = false;
        }
        else prefs.SetFloat(PrefKeys.MapStartPoint, detector.mapStartPoint);
        if (Destination() is null) return;
        SetOwnCollider(false);
        RaiseCover();
    }
}
