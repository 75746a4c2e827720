namespace Sprintfield.Engine.Rendering;

/// <summary>A scene's lighting floor and fog; the host draws the active scene's.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every side, so faces turned from the sun stay readable.</summary>
    public Color AmbientLight = new(0.45f, 0.47f, 0.55f);

    public bool FogEnabled;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    public float FogStart;
    public float FogEnd = 300f;
    public float FogDensity = 0.01f;

    /// <summary>How much of a point's colour the fog replaces at that distance from the camera: 0 to 1.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled) return 0f;
        var amount = FogMode switch
        {
            FogMode.Exponential => 1f - MathF.Exp(-FogDensity * distance),
            FogMode.ExponentialSquared => 1f - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
            _ => FogEnd > FogStart ? (distance - FogStart) / (FogEnd - FogStart) : (distance >= FogEnd ? 1f : 0f),
        };
        return Math.Clamp(amount, 0f, 1f);
    }
}
