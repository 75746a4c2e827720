using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The rolling ball's template and the puff it vanishes in: a heavy sphere that a runner cannot stop, rolling back down
/// the track fast enough that a runner it meets is knocked down, for a few seconds.
/// </summary>
public static class BallTemplate
{
    public const float Radius = 1.1f;
    // Even a runner standing in its way (waiting out a respawn at a checkpoint in its lane) is met above the knock-down
    // threshold of 15, with room for the little the roll slows it. One met under the threshold is not knocked down but
    // carried back down the track by the ball, tens of metres, with any runner behind it.
    public static readonly Vector3 LaunchVelocity = new(0, 0, -16);
    private const float Lifetime = 4.5f;
    private const float Mass = 40f;
    private static readonly Material Rubber = new(Color.FromBytes(150, 40, 60), "Ball");

    public static BallObstacle Create(World world)
    {
        var template = new SceneObject("Ball", world.Scenes.Templates);
        var ball = template.AddComponent<BallObstacle>();
        ball.lifetime = Lifetime;
        ball.launchVelocity = LaunchVelocity;
        ball.DisappearEffect = Puff(world);

        var rolling = new SceneObject("Rolling Ball", template.Transform);
        rolling.Transform.LocalScale = new Vector3(2 * Radius);
        rolling.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(PrimitiveShape.Sphere);
        rolling.AddComponent<MeshRenderer>().SharedMaterial = Rubber;
        rolling.AddComponent<SphereCollider>().Radius = 0.5f;
        rolling.AddComponent<Rigidbody>().Mass = Mass;
        rolling.AddComponent<RagdollableObstacle>().magnitudeMultiplier = 0.35f;
        ball.rollingBall = rolling.AddComponent<BodyParking>();
        return ball;
    }

    private static SceneObject Puff(World world)
    {
        var template = new SceneObject("Ball Puff", world.Scenes.Templates);
        var puff = template.AddComponent<ParticleSystem>();
        puff.Looping = false;
        puff.Duration = 0.8f;
        puff.RateOverTime = 0;
        puff.Bursts = [new ParticleBurst(0, 30)];
        puff.StartSpeed = 3f;
        puff.ConeAngle = 180;
        puff.ShapeRadius = Radius;
        puff.StartLifetime = 0.7f;
        puff.StartSize = 0.5f;
        puff.StartColor = Color.FromBytes(240, 235, 230, 200);
        puff.MaxParticles = 30;
        puff.ColorOverLifetime = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.White.WithAlpha(0)));
        template.AddComponent<ReturnToPoolAfter>().seconds = 1f;
        return template;
    }
}
