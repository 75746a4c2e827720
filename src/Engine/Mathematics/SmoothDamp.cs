using System.Numerics;

namespace Sprintfield.Engine.Mathematics;

/// <summary>
/// Critically damped smoothing towards a target: the value closes in without overshooting, reaching the target in
/// roughly <c>smoothTime</c> seconds, and the caller keeps the velocity between calls. A step of no time (a time scale
/// of 0) leaves both the value and the velocity as they were.
/// </summary>
public static class SmoothDamp
{
    private const float ShortestSmoothTime = 1e-4f;

    public static float Towards(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0)) return current;
        var (omega, decay) = Coefficients(smoothTime, deltaTime);
        var maxChange = maxSpeed * MathF.Max(ShortestSmoothTime, smoothTime);
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    public static Vector2 Towards(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var v = new Vector3(velocity, 0);
        var result = Towards(new Vector3(current, 0), new Vector3(target, 0), ref v, smoothTime, deltaTime, maxSpeed);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(result.X, result.Y);
    }

    public static Vector3 Towards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!(deltaTime > 0)) return current;
        var (omega, decay) = Coefficients(smoothTime, deltaTime);
        var change = current - target;
        var maxChange = maxSpeed * MathF.Max(ShortestSmoothTime, smoothTime);
        var length = change.Length();
        if (length > maxChange) change *= maxChange / length;
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;
        // Past the target: stop on it rather than swing back.
        if (Vector3.Dot(target - current, output - target) > 0)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    // The spring's frequency, and a polynomial fit of exp(-omega dt) that stays stable for long steps.
    private static (float Omega, float Decay) Coefficients(float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(ShortestSmoothTime, smoothTime);
        var x = omega * deltaTime;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
