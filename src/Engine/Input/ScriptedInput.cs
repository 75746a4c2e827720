using System.Numerics;

namespace Sprintfield.Engine.Input;

/// <summary>
/// Input played from a script instead of a device: each step holds or releases the pointer at a point, or
/// presses the back key, at a given frame. Autoplay and tests drive the game with it.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputStep> steps = new();
    private int next;
    private Vector2 position;
    private bool held;

    public long StartFrame { get; private set; }

    /// <summary>Adds a step, kept in frame order (steps of one frame run in the order added).</summary>
    public ScriptedInput Add(InputStep step)
    {
        var at = steps.Count;
        while (at > next && steps[at - 1].Frame > step.Frame) at--;
        steps.Insert(at, step);
        return this;
    }

    /// <summary>A press and release at a point: down on one frame, up <paramref name="holdFrames"/> later.</summary>
    public ScriptedInput Tap(long frame, Vector2 at, int holdFrames = 2) =>
        Add(new InputStep(frame, InputAction.Press, at)).Add(new InputStep(frame + holdFrames, InputAction.Release, at));

    public bool Finished => next >= steps.Count;

    public void Poll(InputState input, GameTime time)
    {
        if (StartFrame == 0) StartFrame = time.FrameCount;
        var frame = time.FrameCount - StartFrame;
        while (next < steps.Count && steps[next].Frame <= frame)
        {
            var step = steps[next++];
            switch (step.Action)
            {
                case InputAction.Press: held = true; position = step.Position; break;
                case InputAction.Move: position = step.Position; break;
                case InputAction.Release: held = false; position = step.Position; break;
                case InputAction.Back: input.PressBackKey(); break;
            }
        }
        input.SetPointer(position, held);
    }
}
