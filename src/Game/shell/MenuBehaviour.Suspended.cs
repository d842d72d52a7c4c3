using System.Numerics;
using Engine;
using Game.Map;
using Game.Visibility;

namespace Game.Shell;

public sealed partial class MenuBehaviour
{
    private const float SuspendedDialogFadeSpeed = 0.4f;

    /// <summary>
    /// Brings in the welcome-back dialog when it is parked: unparks and activates it and fades it in; on a
    /// map the map camera stops scrolling under it. The dialog's buttons give the camera back.
    /// </summary>
    private void showAfterPauseScreen()
    {
        if (suspendedModeDialogBox && suspendedModeDialogBox!.Transform.LocalPosition.X == ParkedX)
        {
            suspendedModeDialogBox.Transform.LocalPosition += new Vector3(-ParkedX, 0f, 0f);
            suspendedModeDialogBox.SetActive(true);
            if (suspendedModeDialogBox.GetComponent<FadeAndColliderSwitch>() is { } fade)
            {
                fade.speed = SuspendedDialogFadeSpeed;
                fade.isActive = true;
            }
        }
        if (Array.IndexOf(mapKeys, World.ActiveSceneName) >= 0 && World.Cameras.Count > 0
            && World.Cameras[0].GetComponent<MapCameraController>() is { } mapCamera)
            mapCamera.Enabled = false;
    }
}
