namespace Sprintfield.Engine.Animation;

/// <summary>One layer's playback: the state it is in, the state it blends into, their times in seconds.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorControllerLayer layer)
    {
        State = layer.DefaultState!;
        Weight = layer.Index == 0 ? 1f : layer.DefaultWeight;
    }

    public AnimatorControllerState State;
    /// <summary>The default state's behaviours have been told it was entered.</summary>
    public bool DefaultEntered;
    /// <summary>Seconds into the state, counted on across loops.</summary>
    public double Time;
    /// <summary>Just entered: an event at the very start time is due.</summary>
    public bool Fresh = true;

    public AnimatorControllerState? Next;
    public double NextTime;
    public bool NextFresh;
    public float BlendElapsed;
    public float BlendDuration;

    public float Weight;
    /// <summary>Changes whenever the game jumps the layer to a state, so an event handler's jump ends the frame's playback.</summary>
    public int Serial;

    public float BlendFraction => BlendDuration > 0 ? Math.Clamp(BlendElapsed / BlendDuration, 0f, 1f) : 1f;

    public void Jump(AnimatorControllerState state, double time)
    {
        State = state;
        Time = time;
        Fresh = true;
        Next = null;
        Serial++;
    }
}
