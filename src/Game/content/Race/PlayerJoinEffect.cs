using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>The template of the puff that marks where a guest drops in: one burst of sparks each time it is lent.</summary>
public static class PlayerJoinEffect
{
    public static SceneObject Create(World world)
    {
        var template = new SceneObject("Player Join Effect", world.Scenes.Templates);
        var sparks = template.AddComponent<ParticleSystem>();
        sparks.Looping = false;
        sparks.Duration = 1f;
        sparks.RateOverTime = 0;
        sparks.Bursts = [new ParticleBurst(0, 40)];
        sparks.StartSpeed = 4f;
        sparks.ConeAngle = 180;
        sparks.ShapeRadius = 0.3f;
        sparks.StartLifetime = 0.9f;
        sparks.StartSize = 0.22f;
        sparks.StartColor = Color.FromBytes(255, 225, 90);
        sparks.GravityModifier = 0.6f;
        sparks.MaxParticles = 40;
        sparks.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
        return template;
    }
}
