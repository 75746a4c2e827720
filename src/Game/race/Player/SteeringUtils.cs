using Kelto.Utils;

namespace Product;

/// <summary>The swipe steering's turn angle: how a drag turns it and how it relaxes back to straight ahead.</summary>
public static class SteeringUtils
{
    private const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// Adds a share of the screen width, scaled by the sensitivity, to the angle. Near straight ahead the turn first
    /// takes the minimal angle, so a small drag still steers; a drag without horizontal movement turns left.
    /// </summary>
    public static float TurnByDrag(float angle, float horizontalDeltaPixels, float screenWidthPixels, float sensitivity, float minimalTurnAngle, float maxAngle)
    {
        var turn = sensitivity * (horizontalDeltaPixels / screenWidthPixels);
        if (MathF.Abs(angle) <= minimalTurnAngle / 2) angle += turn > 0 ? minimalTurnAngle : -minimalTurnAngle;
        return Math.Clamp(angle + turn, -maxAngle, maxAngle);
    }

    /// <summary>One frame of critically damped smoothing of the angle towards 0; it never overshoots 0.</summary>
    public static float RelaxAngle(float angle, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = MathsUtils.GetAngleOffset(0, angle);
        var t = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * t) * k;
        var result = (change + t) * k;
        if (change > 0 == result > 0) return result;
        velocity = 0;
        return 0;
    }
}
