namespace Engine;

/// <summary>
/// Plays a recorded solution with the keyboard alone: each press, its turns or drags and its release
/// become Tab presses until the focus stands on the control the press hit, then as many arrow presses
/// as the gesture's turn (or drag) holds key steps of that control, each played to its end and left to
/// settle. The checkpoints written after a release (or a wait) are checked as in
/// <see cref="SolutionReplay"/>, and so are the level's completion and its solved keys. A control the
/// focus never reaches, or one that takes no key step, fails naming the file and the line.
/// </summary>
public sealed class KeyboardSolutionReplay(HeadlessHost host, ILevelReadout readout)
{
    /// <summary>Frames a key step is left to glide to rest when the solution waits less.</summary>
    public const int SettleFrames = 40;

    private readonly SolutionReplay _checks = new(host, readout);

    /// <summary>Key steps pressed so far.</summary>
    public int KeySteps { get; private set; }

    public void Play(LevelSolution solution)
    {
        var gestures = solution.Gestures;
        var held = HeldAfter(gestures);
        var checkpoint = 0;
        while (checkpoint < solution.Checkpoints.Count && solution.Checkpoints[checkpoint].AfterGesture == 0)
            _checks.Check(solution, solution.Checkpoints[checkpoint++]);
        for (var i = 0; i < gestures.Count; i++)
        {
            var g = gestures[i];
            if (g.Kind == GestureKind.Press)
            {
                i = PlayHeld(solution, i);
                // The mouse's settling wait, if the solution has one, is spent by the key steps already.
                if (i + 1 < gestures.Count && gestures[i + 1].Kind == GestureKind.Wait) i++;
            }
            else if (g.Kind == GestureKind.Wait) host.Step(g.Frames);
            while (checkpoint < solution.Checkpoints.Count && solution.Checkpoints[checkpoint].AfterGesture <= i + 1)
            {
                var c = solution.Checkpoints[checkpoint++];
                // A checkpoint written while the button is held has no keyboard counterpart.
                if (!held[c.AfterGesture - 1]) _checks.Check(solution, c);
            }
        }
        _checks.FinishSolved(solution);
    }

    /// <summary>For each gesture, whether the button is still held after it.</summary>
    private static bool[] HeldAfter(IReadOnlyList<SolutionGesture> gestures)
    {
        var held = new bool[gestures.Count];
        var down = false;
        for (var i = 0; i < gestures.Count; i++)
        {
            if (gestures[i].Kind == GestureKind.Press) down = true;
            else if (gestures[i].Kind == GestureKind.Release) down = false;
            held[i] = down;
        }
        return held;
    }

    /// <summary>Plays the press at <paramref name="press"/> and what it holds up to its release as keys; returns the release's index.</summary>
    private int PlayHeld(LevelSolution solution, int press)
    {
        var gestures = solution.Gestures;
        var at = gestures[press];
        var control = host.World.HitTest(at.Point)
            ?? throw Failed(solution, at, "the press hits no control");
        FocusOn(solution, at, control);
        var end = press + 1;
        var degrees = 0f;
        var dragX = 0f;
        var from = at.Point;
        for (; end < gestures.Count && gestures[end].Kind != GestureKind.Release; end++)
        {
            var g = gestures[end];
            if (g.Kind == GestureKind.Turn) degrees += g.Degrees;
            else if (g.Kind == GestureKind.Drag)
            {
                dragX += g.Point.X - from.X;
                from = g.Point;
            }
        }
        var motion = degrees != 0f ? degrees : dragX;
        if (motion == 0f) Tap(solution, at);
        else Turn(solution, at, control, motion, degrees != 0f);
        return end;
    }

    private void FocusOn(LevelSolution solution, SolutionGesture at, Collider2D control)
    {
        for (var tabs = 0; tabs < 200 && !ReferenceEquals(host.World.Focus.Focused, control); tabs++)
        {
            host.PressKey(GameKey.Tab);
            host.Step();
        }
        if (!ReferenceEquals(host.World.Focus.Focused, control))
            throw Failed(solution, at, $"Tab never brings the focus to '{control.SceneObject.Path}'");
    }

    private void Tap(LevelSolution solution, SolutionGesture at)
    {
        host.PressKey(GameKey.Enter);
        StepOut(solution, at);
    }

    private void Turn(LevelSolution solution, SolutionGesture at, Collider2D control, float motion, bool isTurn)
    {
        var direction = motion > 0f ? 1 : -1;
        if (control.SceneObject.GetComponent<IKeyTurnable>() is not { } turnable || !turnable.TryKeyStep(direction, out var step))
            throw Failed(solution, at, $"'{control.SceneObject.Path}' takes no key step");
        var per = isTurn ? MathF.Abs(step.Degrees) : MathF.Abs(step.DragBy.X);
        // A gesture shorter than a key step still moved the control one place, or the solution would not hold.
        var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(motion) / per));
        for (var s = 0; s < steps; s++)
        {
            host.PressKey(direction > 0 ? GameKey.Right : GameKey.Left);
            StepOut(solution, at);
            KeySteps++;
        }
    }

    /// <summary>Steps the frame that takes the key, the gesture to its end and the glide after it.</summary>
    private void StepOut(LevelSolution solution, SolutionGesture at)
    {
        host.Step();
        if (!host.World.Focus.GesturePlaying) throw Failed(solution, at, "the key plays no gesture");
        host.StepUntil(() => !host.World.Focus.GesturePlaying, 300, "the key's gesture to end");
        host.Step(SettleFrames);
    }

    private static SolutionCheckFailed Failed(LevelSolution solution, SolutionGesture at, string what) =>
        new($"{solution.Name} line {at.Line}: keys only: {what}.");
}
