using System.Numerics;
using Engine;
using Game.Map;

namespace Game.Tests.Map;

/// <summary>
/// A map built in code: a main camera at x 2, z −10 seeing 5 units above and below its centre, carrying
/// the map camera with stop points 0, 5 and 10 inside the limits 0..10 and snapping on, and a backdrop at
/// x 3, z 7. The pointer is driven in screen terms, measured in world units of screen travel, because the
/// camera moves under it.
/// </summary>
internal sealed class MapFixture
{
    public const float CameraX = 2f;
    public const float CameraZ = -10f;
    public static readonly Vector3 BackdropStart = new(3f, 0f, 7f);

    private Vector2 _screen;

    public HeadlessHost Host { get; } = new();

    public MapCameraController Map { get; private set; } = null!;

    public SceneObject Backdrop { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public float CameraY => Camera.Transform.Position.Y;

    /// <summary>Screen pixels per world unit: a 1920-pixel view over 10 units.</summary>
    public float PixelsPerUnit => Host.World.Screen.Height / (2f * Camera.OrthographicSize);

    /// <summary>Builds the map; preferences are stored first, <paramref name="configure"/> runs before anything starts.</summary>
    public static MapFixture Create(Action<MapCameraController>? configure = null, Action<IPreferenceStore>? preferences = null, Action<MapFixture>? build = null)
    {
        var map = new MapFixture();
        preferences?.Invoke(map.Host.Preferences);
        map.Host.World.Build(() =>
        {
            var o = map.Host.World.CreateObject("Main Camera");
            o.Transform.LocalPosition = new Vector3(CameraX, 0f, CameraZ);
            map.Camera = o.AddComponent<Camera>();
            map.Camera.IsMain = true;
            map.Camera.OrthographicSize = 5f;
            map.Backdrop = map.Host.World.CreateObject("Backdrop");
            map.Backdrop.Transform.LocalPosition = BackdropStart;
            map.Map = o.AddComponent<MapCameraController>();
            map.Map.points = [0f, 5f, 10f];
            map.Map.snapToPoints = true;
            map.Map.background = map.Backdrop;
            configure?.Invoke(map.Map);
            build?.Invoke(map);
        });
        return map;
    }

    /// <summary>Presses a little below the middle of the screen (one frame).</summary>
    public void Press()
    {
        _screen = new Vector2(400f, 800f);
        Host.Pointer.PressAt(Camera.ScreenToWorld(_screen));
    }

    /// <summary>Moves the held pointer by <paramref name="travel"/> world units of screen travel over the frames.</summary>
    public void MovePointer(Vector2 travel, int frames)
    {
        var start = _screen;
        var end = start + travel * PixelsPerUnit;
        for (var i = 1; i <= frames; i++)
        {
            _screen = Vector2.Lerp(start, end, i / (float)frames);
            Host.Pointer.MoveTo(Camera.ScreenToWorld(_screen));
            Host.Step();
        }
    }

    /// <summary>Presses, moves the pointer down by <paramref name="rise"/> (the map follows, so the camera rises) and releases.</summary>
    public void Swipe(float rise, int frames)
    {
        Press();
        MovePointer(new Vector2(0f, -rise), frames);
        Host.Pointer.Release();
    }

    /// <summary>Steps until the camera sits exactly on <paramref name="y"/>.</summary>
    public int GlideTo(float y, int maxFrames) => Host.StepUntil(() => CameraY == y, maxFrames, $"the camera to reach y {y}");

    /// <summary>Presses the key in the next frame and steps it.</summary>
    public void Key(GameKey key)
    {
        Host.PressKey(key);
        Host.Step();
    }
}
