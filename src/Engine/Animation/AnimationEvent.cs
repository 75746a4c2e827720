namespace Sprintfield.Engine.Animation;

/// <summary>
/// A call at a time of a clip (seconds from its start), made once each time playback passes that time, to every
/// <see cref="IAnimationEventHandler"/> on the animator's object. The handler tells events apart by
/// <see cref="FunctionName"/> and reads the argument it expects.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, int intParameter = 0, float floatParameter = 0f, string stringParameter = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!(time >= 0) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is a finite number of seconds from the clip's start.");
        Time = time;
        FunctionName = functionName;
        IntParameter = intParameter;
        FloatParameter = floatParameter;
        StringParameter = stringParameter;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public int IntParameter { get; }
    public float FloatParameter { get; }
    public string StringParameter { get; }

    public override string ToString() => $"{FunctionName} at {Time} s";
}
