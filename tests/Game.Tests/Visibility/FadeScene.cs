using System.Numerics;
using Engine;

namespace Game.Tests.Visibility;

/// <summary>Small worlds for the fade tests: a main camera and sprites made in code.</summary>
internal static class FadeScene
{
    public static HeadlessHost WithCamera()
    {
        var host = new HeadlessHost();
        host.World.Build(() => AddCamera(host.World));
        return host;
    }

    public static SceneObject AddCamera(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 10f;
        return cam;
    }

    /// <summary>An object with a white sprite at the alpha.</summary>
    public static SceneObject Sprite(this GameWorld world, string name, float alpha)
    {
        var o = world.CreateObject(name);
        o.AddComponent<SpriteRenderer>().Color = Color.White.WithAlpha(alpha);
        return o;
    }

    public static float Alpha(this SceneObject o) => o.GetComponent<SpriteRenderer>()!.Color.A;

    public static float MaterialAlpha(this SceneObject o) => o.GetComponent<Renderer>()!.Material.Color.A;
}
