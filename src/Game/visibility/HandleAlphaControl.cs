using Engine;
using Game.Puzzle;

namespace Game.Visibility;

/// <summary>
/// The visible handle of one control. While the player holds it (with <see cref="useTimer"/> only after a
/// short hold), the handles of every other control of the level dim, except those of the controls this one
/// moves along (its <c>linkedObjects</c>). The handle pressed last is the <see cref="master"/>: once the
/// finger lifts it brings every handle back to the brightness it had at start.
/// </summary>
public sealed class HandleAlphaControl : Behaviour
{
    /// <summary>Seconds per unit of alpha when restoring.</summary>
    private const float RestoreSpeed = 0.3f;

    public bool hideOthers;
    public SceneObject? itemHandle;
    public SceneObject? controller;
    public SceneObject?[] handleParts = [];
    public AlphaControl?[]? handlePartsAC;
    public float[]? partsLastAlpha;
    public bool useTimer;
    private readonly float _timerTreshold = 0.15f;
    private float _mouseTimer;
    private readonly float _dimAlpha = 0.45f;
    private readonly float _speed = 0.38f;
    public float mRotation;
    public bool mouseDrag;
    private bool _dontChange;
    public AllHandlesList? allHandlesList;
    public float[]? handlesStartAlpha;
    public bool master;
    public bool slave;
    public float monitor;
    public CircularObjectController? circularObjectController;
    public SwipeStackNewBehaviour? swipeStackNewBehaviour;

    protected override void OnStart()
    {
        if (handleParts.Length > 0) handlePartsAC = [.. handleParts.Select(p => p?.GetComponent<AlphaControl>())];
        circularObjectController = GetComponent<CircularObjectController>();
        swipeStackNewBehaviour = GetComponent<SwipeStackNewBehaviour>();
        allHandlesList = World.MainCameraObject?.GetComponent<AllHandlesList>();
        handlesStartAlpha = new float[allHandlesList?.handles.Length ?? 0];
        partsLastAlpha = new float[handleParts.Length];
        for (var j = 0; j < handleParts.Length; j++)
            if (Part(this, j) is { } part) partsLastAlpha[j] = part.renderAlpha;
    }

    protected override void OnPointerPress()
    {
        if (!Enabled) return;
        foreach (var (_, handle) in Handles()) handle.master = false;
        mouseDrag = true;
        master = true;
    }

    protected override void OnPointerDrag() => mouseDrag = true;

    protected override void OnPointerRelease() => mouseDrag = false;

    protected override void OnTick()
    {
        if (circularObjectController is not null) mRotation = circularObjectController.mTotalRotation;
        if (useTimer && mouseDrag) _mouseTimer += Time.DeltaTime;
        else _mouseTimer = 0f;
        var dim = hideOthers && (useTimer ? _mouseTimer >= _timerTreshold : mouseDrag);
        if (dim) DimOthers();
        else if (master) RestoreAll();
    }

    private void DimOthers()
    {
        foreach (var (obj, handle) in Handles())
        {
            _dontChange = false;
            if (obj == SceneObject)
            {
                master = true;
                continue;
            }
            handle.master = false;
            if (circularObjectController is not null) _dontChange = circularObjectController.linkedObjects.Contains(obj);
            else if (swipeStackNewBehaviour is not null) _dontChange = swipeStackNewBehaviour.linkedObjects.Contains(obj);
            if (_dontChange) continue;
            for (var j = 0; j < handle.handleParts.Length; j++)
                if (Part(handle, j) is { } part)
                {
                    // A part normally dimmer than the dimmed level heads for 0, but the step's floor holds it at
                    // the dimmed level: such a part is lifted, never hidden.
                    var target = _dimAlpha < LastAlpha(handle, j) ? _dimAlpha : 0f;
                    Step(part, target, _speed, stopAtTarget: false);
                }
        }
    }

    private void RestoreAll()
    {
        foreach (var (_, handle) in Handles())
            for (var j = 0; j < handle.handleParts.Length; j++)
                if (Part(handle, j) is { } part && part.renderAlpha < LastAlpha(handle, j))
                    Step(part, LastAlpha(handle, j), RestoreSpeed, stopAtTarget: true);
    }

    /// <summary>
    /// One frame of fading toward the target, held within [dimmed level, 1]. A restore stops on the part's own
    /// brightness; without that stop a part of normal brightness 0.9 would overshoot to 1 and stay there.
    /// </summary>
    private void Step(AlphaControl part, float target, float speed, bool stopAtTarget)
    {
        var alpha = part.renderAlpha;
        if (alpha == target) return;
        var sign = target - alpha >= 0f ? 1f : -1f;
        var next = Math.Clamp(alpha + sign * Time.DeltaTime / speed, _dimAlpha, 1f);
        if (stopAtTarget) next = sign > 0f ? Math.Min(next, target) : Math.Max(next, target);
        part.renderAlpha = next;
    }

    /// <summary>The listed handles that carry this component; entries without one are passed over.</summary>
    private ListedHandles Handles() => new(allHandlesList?.handles ?? [], allHandlesList?.handlesHAC ?? []);

    /// <summary>Walks the handle list without allocating: it runs every frame.</summary>
    private struct ListedHandles(SceneObject?[] objects, HandleAlphaControl?[] controls)
    {
        private readonly int _count = Math.Min(objects.Length, controls.Length);
        private int _index = -1;

        public readonly ListedHandles GetEnumerator() => this;

        public readonly (SceneObject Object, HandleAlphaControl Handle) Current => (objects[_index]!, controls[_index]!);

        public bool MoveNext()
        {
            while (++_index < _count)
                if (objects[_index] is not null && controls[_index] is not null) return true;
            return false;
        }
    }

    private static AlphaControl? Part(HandleAlphaControl handle, int j) =>
        handle.handlePartsAC is { } parts && j < parts.Length ? parts[j] : null;

    private static float LastAlpha(HandleAlphaControl handle, int j) =>
        handle.partsLastAlpha is { } last && j < last.Length ? last[j] : 0f;
}
