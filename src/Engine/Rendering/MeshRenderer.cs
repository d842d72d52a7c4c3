namespace Engine;

/// <summary>
/// Draws the mesh of its object. Here the meshes are plain text labels: a <see cref="TextLabel"/> on
/// the same object is drawn through this renderer, which gives it its sorting and material colour.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public override Color DrawColor
    {
        get
        {
            var label = SceneObject.GetComponent<TextLabel>();
            return (label?.Color ?? Color.White) * Material.Color;
        }
    }
}
