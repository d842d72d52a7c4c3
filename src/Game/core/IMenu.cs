using Engine;

namespace Game.Core;

/// <summary>
/// The persistent in-game menu as the rest of the game sees it: the kind of the running scene, the map
/// scenes, whether the panel is open, its button sound and feedback. The members read the menu
/// behaviour's fields of the same names.
/// </summary>
public interface IMenu
{
    /// <summary>The kind of the scene loaded last (see <see cref="SceneTypes"/>).</summary>
    string sceneType { get; }

    /// <summary>The scene names that are world maps.</summary>
    IReadOnlyList<string> mapKeys { get; }

    bool isOpen { get; }

    /// <summary>The panel's container; it stands at x 0 while the panel is open.</summary>
    SceneObject? menuContainer { get; }

    /// <summary>The close button shown in the menu icon's place while the panel is up.</summary>
    SceneObject? closeButton { get; }

    /// <summary>The level text's hold area kept in the menu, if any.</summary>
    ITextArea? TextArea { get; }

    AudioClipAsset? singleButtonSound { get; }

    float buttonSoundVol { get; }

    /// <summary>The button sound (when sound is on) and the named haptic pattern (when haptics are on).</summary>
    void SoundHapticFeedback(string hapticType);

    /// <summary>The map and restart entries at full alpha and the menu's own fade speed, whatever a map left on them.</summary>
    void BrightenLevelEntries();

    /// <summary>The map and restart entries, which do nothing on a map, fading only up to <paramref name="alpha"/> at <paramref name="speed"/>.</summary>
    void DimLevelEntries(float alpha, float speed);
}
