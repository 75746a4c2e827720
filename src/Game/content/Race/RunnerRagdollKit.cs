using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// A runner's ragdoll, built of the same nodes as its figure: a body per body part, six of 10 in all (the hips with
/// the torso, the head, the arms, the legs), each held to the hips by a ball socket with a swing limit about its rest
/// pose (a capsule's or a ball's twist shows next to nothing, so they twist freely, a constraint less each), and the
/// controller that knocks the runner down, with the race's tuning.
/// </summary>
public static class RunnerRagdollKit
{
    // Faster than any running runner (a rival's top speed 4.8 x the hardest banding's 1.8 x a booster's 1.5 is about
    // 13) and than a guest's landing (a 6 m drop is 10.8 down with at most 5 across, about 12), so running into a wall,
    // a rival or the next segment, or dropping in, never knocks a runner down; a ball or a sweeper coming at it does.
    public const float ImpactThreshold = 15f;
    private const float MaxImpact = 25f;
    // A wall met at the threshold gives every part an impulse of 4.5: a tumble, not a throw over the walls.
    private const float DefaultMultiplier = 0.3f;
    private const float RecoveryDuration = 1.5f;
    private const float Friction = 0.6f;
    private const float AngularDamping = 0.05f;

    private static readonly Vector3 TorsoSize = new(0.5f, 0.6f, 0.34f);
    private static readonly Vector3 TorsoCentre = new(0, 0.32f, 0);
    private const float HeadRadius = 0.17f;
    private static readonly Vector3 HeadCentre = new(0, 0.08f, 0);

    public static void Attach(Runner runner, RunnerLook look, RunnerFigure figure, Color bodyColor)
    {
        var root = new SceneObject("Ragdoll", runner.Transform) { Layer = RaceLayers.Ragdolls };
        var (body, hatParent) = look.Body(root.Transform, bodyColor);
        var hips = Part(root.Transform.Find(RunnerAnimations.Hips)!, 3.6f);
        var torso = hips.SceneObject.AddComponent<BoxCollider>();
        torso.Size = TorsoSize;
        torso.Center = TorsoCentre;
        torso.Friction = Friction;
        var head = Part(hips.Transform.Find("Head")!, 1.2f);
        var skull = head.SceneObject.AddComponent<SphereCollider>();
        skull.Radius = HeadRadius;
        skull.Center = HeadCentre;
        skull.Friction = Friction;
        Join(head, hips, Vector3.UnitY, swing: 40);
        foreach (var side in new[] { "Left", "Right" })
        {
            Limb(hips, side + "Arm", RunnerLook.ArmSize, 0.8f, swing: 160);
            Limb(hips, side + "Leg", RunnerLook.LegSize, 1.8f, swing: 75);
        }

        var ragdoll = root.AddComponent<RunnerRagdoll>();
        ragdoll.runner = runner;
        ragdoll.animatedMesh = figure.Geo;
        ragdoll.ragMesh = root.Transform;
        ragdoll.runnerMeshRenderer = body;
        ragdoll.hatParent = hatParent;
        ragdoll.bodyParking = root.AddComponent<BodyParking>();

        var controller = runner.SceneObject.AddComponent<RunnerRagdollController>();
        controller.runner = runner;
        controller.runnerRagdoll = ragdoll;
        controller.rendererComponent = figure.Body;
        controller.runnerRig = figure.Geo.SceneObject;
        controller.animationsController = runner.animationsController;
        controller.impactThreshold = ImpactThreshold;
        controller.maxImapctMagnitude = MaxImpact;
        controller.defaultMagnitudeMultiplier = DefaultMultiplier;
        controller.recoveryDuration = RecoveryDuration;
        runner.ragdollController = controller;
        runner.runnerRagdoll = ragdoll;
    }

    private static Rigidbody Part(Transform node, float mass)
    {
        node.SceneObject.Layer = RaceLayers.Ragdolls;
        var body = node.SceneObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDamping = AngularDamping;
        return body;
    }

    // A limb hangs from its joint: its capsule runs down from the pivot, twice the mesh's height long.
    private static void Limb(Rigidbody hips, string name, Vector3 size, float mass, float swing)
    {
        var limb = Part(hips.Transform.Find(name)!, mass);
        var capsule = limb.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = size.X / 2;
        capsule.Height = 2 * size.Y;
        capsule.Center = new Vector3(0, -size.Y, 0);
        capsule.Friction = Friction;
        Join(limb, hips, -Vector3.UnitY, swing);
    }

    private static void Join(Rigidbody part, Rigidbody to, Vector3 axis, float swing)
    {
        var joint = part.SceneObject.AddComponent<Joint>();
        joint.ConnectedBody = to;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.TwistMin = -180;
        joint.TwistMax = 180;
    }
}
