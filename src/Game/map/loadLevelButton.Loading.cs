using Engine;
using Game.Core;

namespace Game.Map;

public sealed partial class loadLevelButton
{

    /// <summary>The haptic pattern of the click that starts a load.</summary>
    private const string LoadFeedback = HapticPatterns.Warning;

    /// <summary>
    /// Starts a load: writes the navigation keys the next scene reads at its start, raises the scene cover
    /// and marks the load pending. A button whose target scene does not exist stays inert.
    /// </summary>
    private void SetLoading()
    {
        if (Destination() is not { } target) return;
        World.PrepareScene(target);
        SetOwnCollider(false);
        menuController?.SoundHapticFeedback(LoadFeedback);
        var prefs = World.Preferences;
        if (setMapStartPoint)
        {
            prefs.SetFloat(PrefKeys.MapStartPoint, levelComplitedIndication?.mapStartPoint ?? mapStartPoint);
            var pathChanged = false;
            if (showPath)
            {
                var path = secondEndCompleted ? secondPathName : pathName;
                if (prefs.GetString(PrefKeys.CurrentPath) != path)
                {
                    prefs.SetString(PrefKeys.CurrentPath, path);
                    pathChanged = true;
                }
            }
            prefs.SetInt(PrefKeys.ChangePathBool, pathChanged ? 1 : 0);
        }
        prefs.SetInt(PrefKeys.MoveMapOnStart, moveMapOnStart ? 1 : 0);
        if (moveMapOnStart)
        {
            prefs.SetFloat(PrefKeys.MoveMapFromPoint, mapStartPoint);
            prefs.SetFloat(PrefKeys.MoveMapToPoint, mapEndPoint);
        }
        prefs.SetInt(PrefKeys.CurrentLevelStartProgress, startProgress);
        if (setPrefKey != "") prefs.SetInt(setPrefKey, 1);
        RaiseCover();
    }

    /// <summary>Raises the scene cover and holds the menu's open button until the load is done.</summary>
    private void RaiseCover()
    {
        if (SceneFade is { } fade) fade.isActive = true;
        if (MenuOpenButtonCollider is { } openButton) openButton.Enabled = false;
        loadScane = true;
    }

    /// <summary>
    /// Runs while a load is pending: once the cover is fully opaque (or at once in a scene without a cover,
    /// which would otherwise wait forever) the hand-over keys are stored, the store saved and the scene loaded.
    /// </summary>
    private void TryCompleteLoad()
    {
        if (fadeSquareRenderer is { IsDestroyed: false } cover && cover.Material.Color.A != 1f) return;
        if (Destination() is not { } target)
        {
            // The target was changed to an unknown scene while the cover rose: the player gets the scene back.
            if (SceneFade is { } fade) fade.isActive = false;
            if (MenuOpenButtonCollider is { } menuButton) menuButton.Enabled = true;
            SetOwnCollider(true);
            loadScane = false;
            return;
        }
        var prefs = World.Preferences;
        if (quote)
        {
            if (currentMap != "")
            {
                prefs.SetString(PrefKeys.CurrentMap, currentMap);
                MarkReached(currentMap);
            }
        }
        else if (setMapStartPoint)
        {
            prefs.SetString(PrefKeys.CurrentMap, target);
            MarkReached(target);
            hiddenStoryBehaviour?.NewMapReached();
        }
        if (currentMap != "") prefs.SetString(PrefKeys.CurrentMap, currentMap);
        if (World.MainCameraObject?.GetComponent<MapCameraController>() is { } map) prefs.SetFloat(PrefKeys.PrevMapCamPos, map.Transform.Position.Y);
        var leaving = World.ActiveSceneName;
        prefs.SetString(PrefKeys.PrevScene, leaving);
        if (leaving == SceneNames.EndTitles && !setMapStartPoint) prefs.SetString(PrefKeys.CurrentMap, SceneNames.UniversityMap);
        prefs.Save();
        if (setMapStartPoint) hiddenStoryBehaviour?.MapChanged();
        World.LoadScene(target);
        if (target != SceneNames.DemoTutorial && MenuOpenButtonCollider is { } openButton) openButton.Enabled = true;
        loadScane = false;
    }

    /// <summary>
    /// The scene this button loads: <see cref="levelName"/> when it exists. A button that returns to a map
    /// goes to the first map when its map is unknown (its name may have come from the store); any other
    /// unknown name gives null.
    /// </summary>
    private string? Destination()
    {
        if (StoredScene.Exists(World.Scenes, levelName)) return levelName;
        if (setMapStartPoint)
        {
            World.Log.Warning($"'{SceneObject.Path}' returns to '{levelName}', which is not a scene; going to {SceneNames.ParkMap}.");
            return SceneNames.ParkMap;
        }
        World.Log.Warning($"'{SceneObject.Path}' loads '{levelName}', which is not a scene; the button does nothing.");
        return null;
    }

    private void MarkReached(string map)
    {
        var key = PrefKeys.MapReached(map);
        if (World.Preferences.GetInt(key) != 1) World.Preferences.SetInt(key, 1);
    }

}
