using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Small worlds assembled in code for the core tests.</summary>
internal static class TestWorlds
{
    /// <summary>A host whose world has a main camera at the origin seeing 10 units up and down.</summary>
    public static HeadlessHost WithCamera()
    {
        var host = new HeadlessHost();
        host.World.Build(() =>
        {
            var cam = host.World.CreateObject("Main Camera");
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            var camera = cam.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 10;
        });
        return host;
    }

    public static Recorder AddRecorder(this SceneObject o, List<string> journal)
    {
        var r = o.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    public static SceneObject Box(this GameWorld world, string name, Vector2 at, float size = 2f, float z = 0f, SceneObject? parent = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, z);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return o;
    }
}
