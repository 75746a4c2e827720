using System.Numerics;

namespace Sprintfield.Engine.Mathematics;

/// <summary>
/// A critically damped spring towards a target: moves a value about as far as it can in <c>smoothTime</c> seconds
/// without overshooting, keeping its velocity between calls. A time step of 0 leaves value and velocity as they are.
/// </summary>
public static class SmoothDamp
{
    private const float ShortestSmoothTime = 0.0001f;

    public static Vector2 Towards(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0) return current;
        var omega = 2f / MathF.Max(ShortestSmoothTime, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Past the target: stop on it.
        if (Vector2.Dot(target - current, output - target) > 0)
        {
            output = target;
            velocity = Vector2.Zero;
        }
        return output;
    }
}
