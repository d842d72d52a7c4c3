using Engine;
using Game.Map;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    /// <summary>True while <see cref="levelColliders"/> holds colliders taken away and not yet given back.</summary>
    private bool _collidersHeld;

    /// <summary>
    /// Makes an overlay modal (<paramref name="state"/> false) or ends it (true). Off: every collider on an
    /// active object is disabled, the menu's own included, and those that were enabled are remembered in
    /// <see cref="levelColliders"/>. Overlays nest (the story book opens over the open menu): an off call
    /// while a set is still held adds to that set, so the one call that ends the overlays gives every
    /// collider back. On: the remembered colliders that still exist are enabled; the list is kept until the
    /// next off call replaces it. On a map scene the map camera stops scrolling under the overlay.
    /// </summary>
    public void SwitchAllColliders(bool state)
    {
        if (state)
        {
            foreach (var c in levelColliders)
                if (c) c!.Enabled = true;
            _collidersHeld = false;
        }
        else
        {
            if (!_collidersHeld) levelColliders.Clear();
            foreach (var c in World.FindAll<Collider2D>())
            {
                if (c.Enabled && !levelColliders.Contains(c)) levelColliders.Add(c);
                c.Enabled = false;
            }
            _collidersHeld = true;
        }
        if (MapCameraOfMapScene() is { } mapCamera) mapCamera.Enabled = state;
    }

    /// <summary>Switches the screen-covering collider that swallows pointer input under an overlay.</summary>
    public void SwitchCollidersMask(bool state)
    {
        if (collidersMask) collidersMask!.Enabled = state;
    }

    /// <summary>The main camera's map camera when the active scene is one of <see cref="mapKeys"/>, else null.</summary>
    private MapCameraController? MapCameraOfMapScene() =>
        Array.IndexOf(mapKeys, World.ActiveSceneName) >= 0 ? World.MainCameraObject?.GetComponent<MapCameraController>() : null;
}
