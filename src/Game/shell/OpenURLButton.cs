using Engine;
using Game.Core;

namespace Game.Shell;

/// <summary>
/// Opens <see cref="url"/> in the player's browser on a release. The address is scene data, but only an
/// absolute http or https address is handed on (to the desktop's opener, as one argument); anything else
/// is refused with a log line naming it.
/// </summary>
public sealed class OpenURLButton : Behaviour
{
    public string url = "";
    public MenuBehaviour? menuBehaviour;

    protected override void OnStart() => menuBehaviour = SettingToggle.FindMenu(World);

    protected override void OnPointerRelease()
    {
        menuBehaviour?.SoundHapticFeedback(HapticPatterns.ImpactLight);
        if (WebAddress.Parse(url) is null)
        {
            World.Log.Warning($"'{SceneObject.Path}' refused to open '{url}': only absolute http and https addresses are opened.");
            return;
        }
        if (!World.Platform.OpenUrl(url)) World.Log.Warning($"'{SceneObject.Path}' could not open '{url}'.");
    }
}
