using Engine;
using Game.Core;

namespace Game.Story;

/// <summary>The click of the book's page buttons: the menu's button sound and a selection-change haptic.</summary>
internal static class PageButtonFeedback
{
    public static void Play(GameWorld world)
    {
        var prefs = world.Preferences;
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1 && world.Find(MenuPaths.Root) is { } menu && menu.GetComponent<IMenu>() is { } behaviour)
            menu.GetComponent<AudioSource>()?.PlayOneShot(behaviour.singleButtonSound, behaviour.buttonSoundVol);
        if (prefs.GetInt(PrefKeys.HapticEnabled) == 1) world.Haptics.Play(HapticPatterns.SelectionChange);
    }
}
