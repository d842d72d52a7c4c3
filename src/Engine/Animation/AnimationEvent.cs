namespace Engine;

/// <summary>
/// A call a clip makes when the playhead passes <see cref="Time"/>: the method named
/// <see cref="FunctionName"/> on the behaviours of the animator's object, with an optional argument.
/// See <see cref="Animator"/> for when events fire.
/// </summary>
public sealed class AnimationEvent
{
    private readonly object?[] _arguments;

    /// <summary>Builds an event; the argument must be null, a string, a float or an int.</summary>
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        if (!float.IsFinite(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time must be a finite number of seconds, at least 0.");
        if (string.IsNullOrWhiteSpace(functionName)) throw new ArgumentException("An event needs a function name.", nameof(functionName));
        if (argument is not (null or string or float or int))
            throw new ArgumentException($"An event's argument must be a string, a float or an int, not {argument.GetType().Name}.", nameof(argument));
        Time = time;
        FunctionName = functionName;
        Argument = argument;
        _arguments = argument is null ? [] : [argument];
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>Null, a string, a float or an int.</summary>
    public object? Argument { get; }

    /// <summary>The argument's type, or null without one.</summary>
    public Type? ArgumentType => Argument?.GetType();

    /// <summary>The call's argument list, made once so firing does not box.</summary>
    internal object?[] Arguments => _arguments;

    public override string ToString() => Argument is null ? $"{FunctionName}() at {Time} s" : $"{FunctionName}({Argument}) at {Time} s";
}
