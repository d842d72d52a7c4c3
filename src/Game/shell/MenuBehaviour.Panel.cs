using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    /// <summary>
    /// Shows the panel: unparks the container, makes the scene modal (every collider off, the mask on),
    /// fades the open button out and the panel's entries in. The entries' fades enable their own colliders
    /// again. Opening finishes in a later tick, when the open button has faded out.
    /// </summary>
    public void OpenMenu()
    {
        if (ContainerAt(ParkedX)) MoveContainer(-ParkedX);
        SwitchAllColliders(false);
        SwitchCollidersMask(true);
        if (openButtonFACSwitch) openButtonFACSwitch!.isActive = false;
        action = MenuActions.Opening;
        foreach (var entry in fadeObjects)
            if (FadeOf(entry) is { } fade) fade.isActive = true;
    }

    /// <summary>
    /// Hides the panel: gives the scene its colliders back, drops the mask, fades the close button and the
    /// entries out (<paramref name="immediately"/> also clears their alpha at once). The container parks in
    /// a later tick, when the restart-level button's fade reports alpha 0.
    /// </summary>
    public void CloseMenu(bool immediately)
    {
        SwitchAllColliders(true);
        SwitchCollidersMask(false);
        if (HSBackButton && HSBackButton!.GetComponent<Collider2D>() is { } back) back.Enabled = false;
        if (closeButtonFACSwitch) closeButtonFACSwitch!.isActive = false;
        action = MenuActions.Closing;
        foreach (var entry in fadeObjects)
        {
            if (FadeOf(entry) is { } fade) fade.isActive = false;
            if (immediately && entry) setAlpha(entry!, 0f);
        }
    }

    /// <summary>
    /// Fades the close button and the entries out as the story book opens over the menu. Colliders, the
    /// mask and <see cref="action"/> stay as they are: the book locks the scene itself.
    /// </summary>
    public void closeMenuBeforeHiddenStory()
    {
        if (closeButtonFACSwitch) closeButtonFACSwitch!.isActive = false;
        foreach (var entry in fadeObjects)
            if (FadeOf(entry) is { } fade) fade.isActive = false;
    }

    /// <summary>
    /// Ends a close that the story book began over the open panel: the book gives the scene its colliders
    /// back itself, so here the panel only parks and the menu counts as closed and idle.
    /// </summary>
    public void FinishCloseUnderBook()
    {
        if (ContainerAt(0f)) MoveContainer(ParkedX);
        isOpen = false;
        action = MenuActions.Idle;
    }

    /// <summary>
    /// The click feedback most buttons of the game give: the menu click at <see cref="buttonSoundVol"/> when
    /// sound is on, and, when haptics are on, the pattern named by <paramref name="hapticType"/> if it is
    /// "ImpactLight", "ImpactHeavy" or "Warning" (exact case); any other name vibrates nothing.
    /// </summary>
    public void SoundHapticFeedback(string hapticType)
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PrefKeys.SoundEnabled) == 1) GetComponent<AudioSource>()?.PlayOneShot(singleButtonSound, buttonSoundVol);
        if (prefs.GetInt(PrefKeys.HapticEnabled) != 1) return;
        if (hapticType == HapticPatterns.ImpactLight) World.Haptics.Play(HapticPatterns.ImpactLight);
        else if (hapticType == HapticPatterns.ImpactHeavy) World.Haptics.Play(HapticPatterns.ImpactHeavy);
        else if (hapticType == HapticPatterns.Warning) World.Haptics.Play(HapticPatterns.Warning);
    }

    /// <summary>Sets the alpha of the item's text colour, or else of its renderer's material colour.</summary>
    private static void setAlpha(SceneObject item, float alpha)
    {
        if (item.GetComponent<TextLabel>() is { } label) label.Color = label.Color.WithAlpha(alpha);
        else if (item.GetComponent<Renderer>() is { } renderer) renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
    }

    /// <summary>True when the container exists and its local x is exactly <paramref name="x"/>.</summary>
    private bool ContainerAt(float x) => menuContainer && menuContainer!.Transform.LocalPosition.X == x;

    private void MoveContainer(float dx)
    {
        if (menuContainer) menuContainer!.Transform.LocalPosition += new Vector3(dx, 0f, 0f);
    }
}
