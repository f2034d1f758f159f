namespace Morvantic.Engine;

/// <summary>
/// A named call at a time in a clip, sent as a message to the animator's object with at most one argument:
/// a string, an int, a float or an object reference.
/// </summary>
public readonly struct AnimationEvent
{
    /// <summary>Seconds from the clip's start.</summary>
    public readonly float time;

    /// <summary>The method that receives it, on any behaviour of the animator's object.</summary>
    public readonly string function;

    /// <summary>Null, or a boxed string, int, float or engine object.</summary>
    public readonly object? argument;

    AnimationEvent(float time, string function, object? argument)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentException($"Event \"{function}\" needs a time of 0 or more.");
        if (string.IsNullOrEmpty(function)) throw new ArgumentException("An event needs a function name.");
        this.time = time;
        this.function = function;
        this.argument = argument;
    }

    public static AnimationEvent Call(float time, string function) => new(time, function, null);
    public static AnimationEvent Call(float time, string function, string argument) => new(time, function, argument);
    public static AnimationEvent Call(float time, string function, int argument) => new(time, function, argument);
    public static AnimationEvent Call(float time, string function, float argument) => new(time, function, argument);
    public static AnimationEvent Call(float time, string function, EngineObject? argument) => new(time, function, argument);

    public override string ToString() => argument is null ? $"{function}() at {time:0.###}s" : $"{function}({argument}) at {time:0.###}s";
}
