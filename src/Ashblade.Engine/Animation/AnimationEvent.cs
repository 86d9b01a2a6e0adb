namespace Ashblade.Engine;

/// <summary>The kind of argument an <see cref="AnimationEvent"/> passes to its receivers.</summary>
public enum AnimationEventArgument
{
    None,
    Int,
    Float,
    String,
}

/// <summary>
/// A call made when playback crosses <see cref="Time"/>: the public method <see cref="FunctionName"/> of every
/// component on the animator's object, with the argument if there is one (a receiver without the parameter
/// is called without it).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName, AnimationEventArgument argument, int intArgument, float floatArgument, string? stringArgument)
    {
        Time = time;
        FunctionName = functionName;
        Argument = argument;
        IntArgument = intArgument;
        FloatArgument = floatArgument;
        StringArgument = stringArgument;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventArgument Argument { get; }

    public int IntArgument { get; }

    public float FloatArgument { get; }

    public string? StringArgument { get; }

    public override string ToString() => Argument switch
    {
        AnimationEventArgument.Int => $"{FunctionName}({IntArgument}) at {Time}s",
        AnimationEventArgument.Float => $"{FunctionName}({FloatArgument}) at {Time}s",
        AnimationEventArgument.String => $"{FunctionName}(\"{StringArgument}\") at {Time}s",
        _ => $"{FunctionName}() at {Time}s",
    };
}
