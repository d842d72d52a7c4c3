using Game.Map;
using Game.Puzzle;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    private const string TitleScene = "Title";
    private const string DemoTutorialScene = "DemoTutorial";

    /// <summary>
    /// Classifies each newly loaded scene by what its main camera carries: the map camera makes a map, the
    /// level's progress sum a level; the scene "Title" is the title, "DemoTutorial" the tutorial, and
    /// anything else is "other". The level text area is told to renew its partners, and the colour-blind
    /// toggle to recolour a level or a map.
    /// </summary>
    private void OnSceneLoaded(string sceneName)
    {
        var camera = World.MainCameraObject;
        if (camera?.GetComponent<MapCameraController>() is not null) sceneType = SceneTypes.Map;
        else if (camera?.GetComponent<LevelMainProgress>() is not null) sceneType = SceneTypes.Level;
        else sceneType = sceneName == TitleScene ? SceneTypes.Title : SceneTypes.Other;
        if (sceneName == DemoTutorialScene) sceneType = SceneTypes.Tutorial;
        if (localizationAreaScript is not null) localizationAreaScript.newSceneLoaded = true;
        if (colorBlindModeMenuButton && sceneType is SceneTypes.Map or SceneTypes.Level) colorBlindModeMenuButton!.newSceneLoaded = true;
    }
}
