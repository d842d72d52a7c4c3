/*
 * Serves the menu's fields through explicit IMenu getters, since a field cannot implement an
 * interface member, and lets callers retune the map and restart entries' fades.
 */
using Engine;
using Game.Core;
using Game.Visibility;

namespace Game.Shell;

/// <summary>The menu as the other game folders reach it, through <see cref="IMenu"/>.</summary>
public sealed partial class MenuBehaviour : IMenu
{
    string IMenu.sceneType => sceneType;

    IReadOnlyList<string> IMenu.mapKeys => mapKeys;

    bool IMenu.isOpen => isOpen;

    SceneObject? IMenu.menuContainer => menuContainer;

    SceneObject? IMenu.closeButton => closeButton;

    ITextArea? IMenu.TextArea => localizationAreaScript;

    AudioClipAsset? IMenu.singleButtonSound => singleButtonSound;

    float IMenu.buttonSoundVol => buttonSoundVol;

    /// <summary>
    /// Restores both values DimLevelEntries may have changed: the ceiling to 1 and the speed to the
    /// one OnStart gives the panel's entries.
    /// </summary>
    public void BrightenLevelEntries() => SetLevelEntries(1f, fadeSpeed);

    public void DimLevelEntries(float alpha, float speed) => SetLevelEntries(alpha, speed);

    /// <summary>
    /// Leaves isActive as it is; an entry that is null or has no fade is skipped.
    /// </summary>
    private void SetLevelEntries(float alpha, float speed)
    {
        foreach (var entry in (ReadOnlySpan<SceneObject?>)[mapButton, restartLevelButton])
            if (entry?.GetComponent<FadeAndColliderSwitch>() is { } fade)
            {
                fade.maxAlpha = alpha;
                fade.speed = speed;
            }
    }
}
