namespace Engine;

/// <summary>A clip's curves bound to the objects below one root; made once per clip and root.</summary>
internal sealed class ClipBinding
{
    private readonly CurveBinding[] _curves;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        _curves = new CurveBinding[clip.Curves.Count];
        for (var i = 0; i < _curves.Length; i++) _curves[i] = new CurveBinding(clip, clip.Curves[i], root);
    }

    public void Apply(float seconds)
    {
        foreach (var curve in _curves) curve.Apply(seconds);
    }
}
