using System.Numerics;
using Engine;
using Game.Core;
using Game.Puzzle;

namespace Game.Text;

/// <summary>
/// A level's English text, drawn as part of the picture, whose animator is scrubbed frame by frame by the
/// level's progress so that its words change as the puzzle advances: one segment of the clip per progress
/// unit (<see cref="animationKeys"/>, or <see cref="steps"/> when no keys are given), each shown in
/// <see cref="amountOfFrames"/> discrete frames. The text starts to move once the level's progress passes
/// <see cref="startGlobalProgress"/>, from <see cref="ProgressOffset"/>.
/// </summary>
public sealed class TextAnimation : Behaviour
{
    /// <summary>The scene object whose screen adaptation scales level texts, when a scene has one.</summary>
    public const string CameraResizeName = "CameraResize";

    public float progressCounter;
    public int[] animationKeys = [];
    public int steps;
    public float amountOfFrames;
    public float animationProgress;
    public float ProgressOffset;
    public float startGlobalProgress;
    public Animator? animator;
    public LevelMainProgress? LevelMainProgressScript;
    // Scene data may set this; nothing here reads it.
    public IScreenLayout? AspectRatioAndSizeScript;

    protected override void OnStart()
    {
        if (World.Find(CameraResizeName)?.GetComponent<IScreenLayout>() is { } resize)
        {
            var scale = Transform.LocalScale.X * resize.levelTextScale;
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        LevelMainProgressScript = World.MainCameraObject?.GetComponent<LevelMainProgress>();
        animator = GetComponent<Animator>();
        if (animator is null) return;
        animator.Speed = 0f;
        animator.Play("", 0, 0f);
    }

    protected override void OnTick()
    {
        if (animator is null) return;
        var level = LevelMainProgressScript?.levelProgress ?? 0f;
        progressCounter = ProgressOffset + MathF.Max(0f, level - startGlobalProgress);
        var segments = animationKeys.Length > 0 ? animationKeys.Length : steps;
        animationProgress = TextFrames.NormalizedTime(getFrame(progressCounter), amountOfFrames, segments);
        animator.Play("", 0, animationProgress);
    }

    /// <summary>The frame shown at <paramref name="progress"/>: progress times frames per unit, rounded half to even.</summary>
    public float getFrame(float progress) => TextFrames.Frame(progress, amountOfFrames);
}
