/*
 * Adds up frame time and, each time Interval is reached, passes the higher priority to the next
 * camera, wrapping from last to first.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>Raises one virtual camera after another above the rest, every <see cref="Interval"/> seconds.</summary>
public sealed class VirtualCameraCycler : Component
{
    public VirtualCamera[] Cameras = [];
    public float Interval = 6f;

    private int current;
    private float elapsed;

    protected override void OnStart() => Raise(0);

    protected override void OnUpdate()
    {
        if (Cameras.Length < 2) return;
        elapsed += World.Time.DeltaTime;
        if (elapsed < Interval) return;
        // Subtracting instead of zeroing keeps the overshoot: 6.02 s leaves 0.02 s, so switches do
        // not drift.
        elapsed -= Interval;
        Raise((current + 1) % Cameras.Length);
    }

    private void Raise(int index)
    {
        current = index;
        for (var i = 0; i < Cameras.Length; i++) Cameras[i].Priority = i == index ? 20 : 10;
    }
}
