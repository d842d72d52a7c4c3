using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Tests.Puzzle;

/// <summary>
/// A dial at the origin: a circle collider of radius 4, a one-second "Turn" clip (z rotation 0 to 360), a
/// circular animation with five evenly spaced anchors and the controller pivoting on the origin. Sound and
/// haptics are on, and the dial has an unmuted audio source with a click. In a level the main camera
/// carries the progress sum.
/// </summary>
internal sealed class DialScene
{
    public static readonly Vector2 Pivot = Vector2.Zero;

    /// <summary>Where gestures start: straight above the pivot, at angle 0.</summary>
    public static readonly Vector2 Top = new(0f, 3f);

    public static readonly AudioClipAsset Click = new("click.wav", "click.wav", 0.05f);

    public HeadlessHost Host { get; } = new();

    public SceneObject Dial { get; private set; } = null!;

    public CircularAnimation Anim { get; private set; } = null!;

    public CircularObjectController Controller { get; private set; } = null!;

    /// <summary>The level's progress sum, null outside a level.</summary>
    public LevelMainProgress? Progress { get; private set; }

    public DialScene(Action<DialScene>? extra = null, bool inLevel = true)
    {
        Host.Preferences.SetInt(PrefKeys.SoundEnabled, 1);
        Host.Preferences.SetInt(PrefKeys.HapticEnabled, 1);
        Host.World.Build(() =>
        {
            var cam = Host.World.CreateObject("Main Camera");
            cam.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var camera = cam.AddComponent<Camera>();
            camera.IsMain = true;
            camera.OrthographicSize = 10f;
            if (inLevel) Progress = cam.AddComponent<LevelMainProgress>();
            Dial = Host.World.CreateObject("Dial");
            Dial.AddComponent<CircleCollider2D>().Radius = 4f;
            Dial.AddComponent<AudioSource>();
            Anim = Turned(Dial);
            Controller = Dial.AddComponent<CircularObjectController>();
            extra?.Invoke(this);
        });
        Host.Step();
    }

    /// <summary>Gives the object an animator over the "Turn" clip and a circular animation resting on anchor 0.</summary>
    public static CircularAnimation Turned(SceneObject o, params string[] extraStates)
    {
        Animated(o, extraStates);
        var anim = o.AddComponent<CircularAnimation>();
        anim.anchors = [0f, 0.25f, 0.5f, 0.75f, 1f];
        anim.wheelClickSound = Click;
        return anim;
    }

    /// <summary>Gives the object an animator whose states ("Turn" first) each turn it once around.</summary>
    public static Animator Animated(SceneObject o, params string[] extraStates)
    {
        var animator = o.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "Turn", Clip = Spin("Turn") });
        foreach (var name in extraStates) animator.States.Add(new AnimatorState { Name = name, Clip = Spin(name) });
        return animator;
    }

    private static AnimationClip Spin(string name) =>
        new(name, 1f, false, [new AnimationCurve("", CurveProperty.Parse("rotation.z"), CurveInterpolation.Linear, [new Keyframe(0f, 0f), new Keyframe(1f, 360f)])]);

    public int Haptics(string pattern) => Host.Haptics.Played.Count(p => p == pattern);

    /// <summary>Presses at the top, turns by the degrees over the frames, holds one more frame so the last step of the turn reaches the drag.</summary>
    public void Turn(float degrees, int frames)
    {
        Host.Pointer.PressAt(Top);
        Host.Pointer.DragAlongArc(Pivot, degrees, frames);
        Host.Step();
    }

    /// <summary>Presses, then hands the drag an exact turned angle (the pointer stays put, so the tick adds nothing).</summary>
    public void TurnExactly(float degrees)
    {
        Host.Pointer.PressAt(Top);
        Controller.mTotalRotation = degrees;
        Host.Step();
    }

    /// <summary>Steps until every circular animation of the world rests, within a budget.</summary>
    public void Settle(int maxFrames = 120) =>
        Host.StepUntil(() => Host.World.FindAll<CircularAnimation>().All(a => a.oneFramePlayback), maxFrames, "the dial to settle");
}
