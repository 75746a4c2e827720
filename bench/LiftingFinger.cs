using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Input;

namespace Sprintfield.Bench;

/// <summary>
/// A weaker player over another input source: during a race it lifts the finger for <paramref name="pause"/> scaled
/// seconds out of every <paramref name="period"/>, so the runner stops, and presses again where it first pressed,
/// moving on from there as the source moves; everything else passes through as the source gave it.
/// </summary>
internal sealed class LiftingFinger(World world, IInputSource inner, float period, float pause) : IInputSource
{
    private readonly InputState own = new();
    private readonly RacingPlayer player = new(world);
    private Vector2 pressedAt;
    private Vector2 shift;
    private bool resting;

    public void Poll(InputState input, GameTime time)
    {
        inner.Poll(own, time);
        var rest = own.PointerHeld && player.Runner is not null && time.Time % period >= period - pause;
        // The source steers on while the finger is up, so its point may be off the screen by then.
        if (resting && !rest) shift = pressedAt - own.PointerPosition;
        if (!own.PointerHeld) shift = Vector2.Zero;
        else if (!input.PointerHeld && !resting) pressedAt = own.PointerPosition;
        resting = rest;
        input.SetPointer(own.PointerPosition + shift, own.PointerHeld && !rest);
    }
}
