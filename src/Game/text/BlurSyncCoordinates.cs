using System.Numerics;
using Engine;

namespace Game.Text;

/// <summary>
/// Feeds a blur material the geometry it needs every tick: the screen size in pixels and the panel's
/// place and world scale, so that a panel's shader can blur exactly the screen region behind it.
/// </summary>
public sealed class BlurSyncCoordinates : Behaviour
{
    public Material? mat;
    public float screenHeight;
    public float screenWidth;
    public float panelX;
    public float panelY;
    public float panelHeight;
    public float panelWidth;

    protected override void OnStart() => mat = GetComponent<MeshRenderer>()?.Material;

    protected override void OnTick()
    {
        if (mat is null) return;
        screenHeight = World.Screen.Height;
        screenWidth = World.Screen.Width;
        // The panel's world position is carried through its own transform once more, as the shaders
        // were tuned to read it.
        var world = Transform.Position;
        var panel = Transform.TransformPoint(new Vector2(world.X, world.Y));
        panelX = panel.X;
        panelY = panel.Y;
        var scale = Transform.LossyScale;
        panelHeight = scale.Y;
        panelWidth = scale.X;
        mat.SetFloat("_WorldSpace", 1f);
        mat.SetFloat("_ScreenHeight", screenHeight);
        mat.SetFloat("_ScreenWidth", screenWidth);
        mat.SetFloat("_PanelX", panelX);
        mat.SetFloat("_PanelY", panelY);
        mat.SetFloat("_PanelHeight", panelHeight);
        mat.SetFloat("_PanelWidth", panelWidth);
    }
}
