namespace Engine.Tests.Animation;

/// <summary>Builds clips and animated objects in code.</summary>
internal static class Clips
{
    public static AnimationCurve Curve(string path, string property, CurveInterpolation interpolation, params (float Time, float Value)[] keys) =>
        new(path, CurveProperty.Parse(property), interpolation, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);

    public static AnimationCurve Linear(string path, string property, params (float Time, float Value)[] keys) =>
        Curve(path, property, CurveInterpolation.Linear, keys);

    public static AnimationClip Clip(string name, float length, bool loop, params AnimationCurve[] curves) => new(name, length, loop, curves);

    /// <summary>"Move": one second, not looping, x from 0 to 30, so at 30 frames a second x counts the frames.</summary>
    public static AnimationClip Move(bool loop = false, params AnimationEvent[] events) =>
        new("Move", 1f, loop, [Linear("", "position.x", (0f, 0f), (1f, 30f))], events);

    /// <summary>"Spin": one looping second, z rotation from 0 to 360.</summary>
    public static AnimationClip Spin() => new("Spin", 1f, true, [Linear("", "rotation.z", (0f, 0f), (1f, 360f))]);

    /// <summary>An object named "Root" with an animator over the clips (one state per clip, same name) and a probe.</summary>
    public static (Animator Animator, Probe Probe) Animated(GameWorld world, params AnimationClip[] clips) =>
        Animated(world, _ => { }, clips);

    /// <summary>As above, with the animator configured while the scene is built (before it starts).</summary>
    public static (Animator Animator, Probe Probe) Animated(GameWorld world, Action<Animator> configure, params AnimationClip[] clips)
    {
        Animator animator = null!;
        Probe probe = null!;
        world.Build(() =>
        {
            var o = world.CreateObject("Root");
            probe = o.AddComponent<Probe>();
            animator = o.AddComponent<Animator>();
            foreach (var clip in clips) animator.States.Add(new AnimatorState { Name = clip.Name, Clip = clip });
            configure(animator);
        });
        return (animator, probe);
    }
}
