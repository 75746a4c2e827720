using Sprintfield.Engine;

namespace Kelto.Animation.Tween;

/// <summary>
/// A tween driven by scaled game time from the moment it is enabled: each frame it hands its progress (elapsed over
/// <see cref="duration"/>) to <see cref="UpdateTween"/>. Without <see cref="loop"/> the last update gets exactly 1
/// and the component disables itself, so enabling it again starts over; with it, each frame past the end starts the
/// next period (one period per frame, so a long frame can hand on a progress above 1).
/// </summary>
public abstract class TweenBase : Component
{
    public float duration = 1f;
    public bool loop;

    protected float startTime;

    protected override void OnEnable() => startTime = World.Time.Time;

    protected override void OnUpdate()
    {
        var elapsed = World.Time.Time - startTime;
        if (elapsed >= duration)
        {
            if (!loop)
            {
                UpdateTween(1f);
                Enabled = false;
                return;
            }
            startTime += duration;
            elapsed -= duration;
        }
        UpdateTween(elapsed / duration);
    }

    protected abstract void UpdateTween(float progress);
}
