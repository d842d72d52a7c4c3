namespace Engine;

/// <summary>
/// Base of the game's behaviours. The engine creates a behaviour from scene data (field defaults
/// first, then the scene's values) and calls its hooks. One frame runs in this order:
/// <list type="number">
/// <item>Input is sampled: pointer position (world y up), primary button held / went down / went up
/// this frame, Escape and the other keys.</item>
/// <item><see cref="OnStart"/> runs for every behaviour that is enabled on an active object and has not
/// started yet, by ascending <see cref="StartOrder"/>, then in creation order. (Wake-up and enable happen at once, when the object is created or becomes active, or
/// when the behaviour is enabled.)</item>
/// <item>The keyboard's focus (<see cref="FocusNavigator"/>) takes its keys and, while a key plays a
/// pointer gesture, writes that gesture's pointer into the frame's input.</item>
/// <item>Pointer events: <see cref="Pointer"/> takes the frame's input (world points through the pressing
/// camera, the flags, the travel since the press); then a press goes to the single front-most enabled
/// collider on an active object under the pointer (smallest world z; on a tie the later-created collider). Drag, on every held frame after
/// the press frame, and release go to the pressed object wherever the pointer is. Every behaviour on
/// that object receives them, enabled or not (a behaviour that must ignore input while disabled tests
/// <see cref="Component.Enabled"/> itself). Enter and exit follow the hovered collider.</item>
/// <item><see cref="OnTick"/> of every started, enabled behaviour on an active object; then calls
/// scheduled with <see cref="Invoke"/> that have come due; then <see cref="OnLateTick"/>.</item>
/// <item>Animators and particle systems advance and show the states that behaviours positioned.</item>
/// <item>Deferred tree changes are applied: destroyed objects leave their parents, a requested scene
/// is loaded (its objects are woken and enabled, then the scene-loaded notification goes out; their
/// start comes in the next frame).</item>
/// <item>The host draws: cameras, sorting layers and orders, then post-effects.</item>
/// </list>
/// Events come before ticks, and both read the pointer of their own frame. A control that moves its
/// parts in its drag event by what its tick measured (as the dials and stacks do) therefore shows a drag
/// one frame after the pointer moved: a test steps once more before it reads a pose.
/// A hook that throws is logged with the object's path and the behaviour is disabled; under tests the
/// exception is rethrown instead.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> ClassStartOrders = new();

    internal bool Woken;
    internal bool Started;
    internal bool EnabledNotified;

    /// <summary>When the behaviour was queued to start, for the creation-order tie-break.</summary>
    internal long StartTicket;

    protected Behaviour() =>
        StartOrder = ClassStartOrders.GetOrAdd(GetType(), static t =>
            (StartOrderAttribute?)Attribute.GetCustomAttribute(t, typeof(StartOrderAttribute)) is { } a ? a.Order : 0);

    /// <summary>
    /// Behaviours starting in the same frame start by ascending order, then in creation order: 0 unless
    /// the class carries <see cref="StartOrderAttribute"/> or a scene writes <c>startOrder</c>. A start that
    /// must see what another start set is ordered after it here, never by the order of objects in a file.
    /// </summary>
    public int StartOrder { get; set; }

    /// <summary>The clock of this world: delta time, unscaled time, frame count.</summary>
    protected GameClock Time => World.Clock;

    /// <summary>This frame's input snapshot.</summary>
    protected InputSnapshot Input => World.Input;

    /// <summary>
    /// This frame's pointer: world position through the pressing camera, button flags, the pressed object,
    /// the press point and the travel since it. Read it here rather than converting the snapshot's pixels.
    /// </summary>
    protected PointerState Pointer => World.Pointer;

    private protected override void OnEnabledChanged() => World.Lifecycle.RefreshBehaviour(this);

    /// <summary>Once, when the object is first active (after every object of its scene exists).</summary>
    protected internal virtual void OnWake() { }

    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Each time it stops being enabled on an active object, and before it is destroyed.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Once, before the first <see cref="OnTick"/>; partners are found here.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame, after the pointer events.</summary>
    protected internal virtual void OnTick() { }

    /// <summary>Every frame, after all ticks.</summary>
    protected internal virtual void OnLateTick() { }

    /// <summary>The primary button went down over this object's collider.</summary>
    protected internal virtual void OnPointerPress() { }

    /// <summary>Every held frame after the press, wherever the pointer is.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>The button came up after a press on this object, wherever the pointer is.</summary>
    protected internal virtual void OnPointerRelease() { }

    /// <summary>The pointer came over this object's collider.</summary>
    protected internal virtual void OnPointerEnter() { }

    /// <summary>The pointer left this object's collider.</summary>
    protected internal virtual void OnPointerExit() { }

    /// <summary>The application was paused (true) or resumed (false), for example the window minimised.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The object or the behaviour is being destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Calls the named public or private parameterless method of this behaviour after a delay in seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Scheduler.Schedule(this, methodName, delaySeconds);

    /// <summary>Cancels pending calls to the named method, or all of this behaviour's when the name is null.</summary>
    public void CancelInvoke(string? methodName = null) => World.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);
}
