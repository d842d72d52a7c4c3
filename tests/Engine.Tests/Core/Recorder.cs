/*
 * Gives the core tests a way to see which engine hooks ran and in what order. Each hook override
 * passes its name to one method that appends an entry to the journal, and several recorders may
 * share one list to get a single sequence across objects. Start and Tick also run an optional
 * callback, which lets a test act from inside a hook.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal as "object:Hook".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a private list; entries written before a shared list is assigned stay behind in
    /// it.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? OnStartAction { get; set; }

    public Action<Recorder>? OnTickAction { get; set; }

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}:{hook}");

    protected internal override void OnWake() => Note("Wake");
    protected internal override void OnEnabled() => Note("Enable");
    protected internal override void OnDisabled() => Note("Disable");
    /// <summary>
    /// The entry is written before the callback runs, so whatever the callback sets off is
    /// journalled after Start.
    /// </summary>
    protected internal override void OnStart() { Note("Start"); OnStartAction?.Invoke(this); }
    protected internal override void OnTick() { Note("Tick"); OnTickAction?.Invoke(this); }
    protected internal override void OnLateTick() => Note("LateTick");
    protected internal override void OnPointerPress() => Note("Press");
    protected internal override void OnPointerDrag() => Note("Drag");
    protected internal override void OnPointerRelease() => Note("Release");
    protected internal override void OnPointerEnter() => Note("Enter");
    protected internal override void OnPointerExit() => Note("Exit");
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected internal override void OnApplicationQuit() => Note("Quit");
    protected internal override void OnDestroyed() => Note("Destroyed");

    public void Later() => Note("Later");
}
