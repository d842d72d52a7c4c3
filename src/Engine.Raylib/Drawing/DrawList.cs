using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// One frame's drawing as data, camera by camera: recording it first lets the host compare the frame
/// with the one before (nothing changed: the picture on screen is kept, and a bloom over an unchanged
/// picture is not made again), draw it wherever it should go (the window's back buffer or the view
/// target), and hand it to the benchmark, which replays it on bare raylib.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public int Count => _commands.Count;

    /// <summary>Quads in the list.</summary>
    public int Quads { get; private set; }

    public void Clear()
    {
        _commands.Clear();
        Quads = 0;
    }

    /// <summary>Starts a camera's part: its viewport in target pixels, its clear colour when it clears, its effects.</summary>
    public void BeginCamera(in CameraProjection projection, Raylib_cs.Color? clear, Vector3 bloom, Vector2 blur) =>
        _commands.Add(new DrawCommand(DrawCommandKind.Camera, 0, default, default, default, default, default,
            clear is { } c ? DrawCommand.Pack(c) : 0, projection.ViewportX, projection.ViewportY, projection.ViewportWidth, projection.ViewportHeight,
            clear is not null, bloom, blur));

    /// <summary>Adds one local rectangle drawn through the matrix (local units to target pixels) with a texture.</summary>
    public void AddQuad(uint texture, in SpriteQuad q, in Matrix3x2 toPixels, Raylib_cs.Color color)
    {
        _commands.Add(new DrawCommand(DrawCommandKind.Quad, texture,
            Vector2.Transform(new Vector2(q.X0, q.Y1), toPixels),
            Vector2.Transform(new Vector2(q.X0, q.Y0), toPixels),
            Vector2.Transform(new Vector2(q.X1, q.Y0), toPixels),
            Vector2.Transform(new Vector2(q.X1, q.Y1), toPixels),
            new Vector4(q.U0, q.V0, q.U1, q.V1), DrawCommand.Pack(color), 0, 0, 0, 0, false, default, default));
        Quads++;
    }

    /// <summary>True when the first <paramref name="count"/> commands of both lists are the same.</summary>
    public bool SamePrefix(DrawList other, int count) =>
        count <= Count && count <= other.Count && Commands[..count].SequenceEqual(other.Commands[..count]);

    public bool SameAs(DrawList other) => Count == other.Count && SamePrefix(other, Count);
}
