using Engine;

namespace Game.Visibility;

/// <summary>Gives this object's renderer its material colour once, at start.</summary>
public sealed class changeColor : Behaviour
{
    public Color color = Color.White;

    protected override void OnStart()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.Material.Color = color;
    }
}
