using Game.Core;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    /// <summary>
    /// Classifies each newly loaded scene (see <see cref="SceneTypes.Classify"/>). The level text area and the
    /// text-reveal lesson are told to renew their partners, and the colour-blind toggle to recolour a level or a map.
    /// </summary>
    private void OnSceneLoaded(string sceneName)
    {
        sceneType = SceneTypes.Classify(World, sceneName);
        if (localizationAreaScript is not null) localizationAreaScript.newSceneLoaded = true;
        if (localizationTutorial is not null) localizationTutorial.newSceneLoaded = true;
        if (colorBlindModeMenuButton && sceneType is SceneTypes.Map or SceneTypes.Level) colorBlindModeMenuButton!.newSceneLoaded = true;
    }
}
