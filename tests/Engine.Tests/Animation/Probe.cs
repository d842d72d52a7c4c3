/*
 * Serves as the target for curve bindings and named animation events: curves write its fields and
 * properties, and the handlers append to Calls so that a test can compare which ones ran and in
 * what order.
 */
namespace Engine.Tests.Animation;

/// <summary>A behaviour with animatable members of each kind and event handlers that record their calls.</summary>
public sealed class Probe : Behaviour
{
    public float Amount;
    public int Count;
    public bool Flag;
    /// <summary>
    /// Curve bindings refuse this readonly field, the string below and the property without a
    /// setter.
    /// </summary>
    public readonly float Fixed = 7f;
    public string Label = "";

    public float Level { get; set; }

    public float ReadOnlyLevel => Level;

    public List<string> Calls { get; } = [];

    public Action? OnTickAction { get; set; }

    protected internal override void OnTick() => OnTickAction?.Invoke();

    public void ping() => Calls.Add("ping");

    public void say(string text) => Calls.Add($"say {text}");

    public void say() => Calls.Add("say()");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    public void amount(float value) => Calls.Add($"amount {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void count(int value) => Calls.Add($"count {value}");

    public void bare() => Calls.Add("bare");

    private void hidden() => Calls.Add("hidden");

    /// <summary>
    /// Needs an Animator on the same object.
    /// </summary>
    public void turnOnOffAnimator(int on) => GetComponent<Animator>()!.Enabled = on != 0;

    public void fail() => throw new InvalidOperationException("handler failed");
}
