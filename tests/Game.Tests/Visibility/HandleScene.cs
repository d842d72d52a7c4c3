using System.Numerics;
using Engine;
using Game.Visibility;

namespace Game.Tests.Visibility;

/// <summary>
/// A level with a row of handles 4 units apart (x = −4, 0, 4, ...), each a circle collider of radius 1.5 with a
/// <see cref="HandleAlphaControl"/> that dims the others, and drawn parts (child sprites with alpha controls) at
/// the given normal alphas. The main camera lists every handle in its <see cref="AllHandlesList"/>.
/// </summary>
internal sealed class HandleScene
{
    public const float DimmedAlpha = 0.45f;

    public HeadlessHost Host { get; } = new();

    public List<SceneObject> Objects { get; } = [];

    public List<HandleAlphaControl> Handles { get; } = [];

    public SceneObject Camera { get; private set; } = null!;

    /// <param name="partAlphas">Per handle, the normal alpha of each of its parts.</param>
    /// <param name="configure">Runs inside the build, after the handles and the list (it may add controls or change the list).</param>
    /// <param name="withList">Whether the camera carries the handle list.</param>
    public HandleScene(float[][] partAlphas, Action<HandleScene>? configure = null, bool withList = true)
    {
        Host.World.Build(() =>
        {
            Camera = FadeScene.AddCamera(Host.World);
            for (var i = 0; i < partAlphas.Length; i++) AddHandle(i, partAlphas[i]);
            if (withList) Camera.AddComponent<AllHandlesList>().handles = [.. Objects];
            configure?.Invoke(this);
        });
    }

    /// <summary>Three handles with one fully bright part each.</summary>
    public static HandleScene Three(Action<HandleScene>? configure = null) => new([[1f], [1f], [1f]], configure);

    public AllHandlesList List => Camera.GetComponent<AllHandlesList>()!;

    public float Alpha(int handle, int part = 0) => Part(handle, part).renderAlpha;

    public AlphaControl Part(int handle, int part = 0) => Objects[handle].Children[part].GetComponent<AlphaControl>()!;

    public void Press(int handle) => Host.Pointer.PressAt(Position(handle));

    /// <summary>Presses the handle and keeps holding it for as many frames in all.</summary>
    public void Hold(int handle, int frames)
    {
        Press(handle);
        Host.Step(frames - 1);
    }

    public void Release() => Host.Pointer.Release();

    private static Vector2 Position(int handle) => new(-4f + 4f * handle, 0f);

    private void AddHandle(int index, float[] alphas)
    {
        var o = Host.World.CreateObject($"Handle{index}");
        o.Transform.LocalPosition = new Vector3(Position(index), 0f);
        o.AddComponent<CircleCollider2D>().Radius = 1.5f;
        var handle = o.AddComponent<HandleAlphaControl>();
        handle.hideOthers = true;
        handle.handleParts = [.. alphas.Select((a, j) => MakePart(o, j, a))];
        Objects.Add(o);
        Handles.Add(handle);
    }

    private SceneObject MakePart(SceneObject handle, int j, float alpha)
    {
        var o = Host.World.CreateObject($"Part{j}", handle);
        o.AddComponent<SpriteRenderer>().Color = Color.White.WithAlpha(alpha);
        o.AddComponent<AlphaControl>().renderAlpha = alpha;
        return o;
    }
}
