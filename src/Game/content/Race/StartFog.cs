using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>Low drifting mist over the starting area while it waits for a field: it stops as the rivals arrive.</summary>
public static class StartFog
{
    private static readonly Color Mist = Color.FromBytes(235, 240, 248, 110);

    public static ParticleSystem Build(Scene scene, Vector3 centre, float radius)
    {
        var obj = new SceneObject("Start Fog", scene);
        obj.Transform.Position = centre;
        var fog = obj.AddComponent<ParticleSystem>();
        fog.Looping = true;
        fog.RateOverTime = 14;
        fog.StartLifetime = 3f;
        fog.StartSpeed = 0.35f;
        fog.ConeAngle = 80;
        fog.ShapeRadius = radius;
        fog.StartSize = 1.4f;
        fog.StartColor = Mist;
        // A slight lift, so the mist rises as it thins.
        fog.GravityModifier = -0.01f;
        fog.MaxParticles = 60;
        fog.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White.WithAlpha(0)), new GradientKey(0.3f, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
        return fog;
    }
}
