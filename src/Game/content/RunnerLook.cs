using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The runner's look: a humanoid of primitives (a body, a head with eyes, arms and legs that swing from their
/// joints), about 1.8 high with its feet on the origin and facing +z, animated by <see cref="RunnerAnimations"/>.
/// One look holds the assets its runners share: the animator controller and the skin, leg and eye materials; each
/// runner's body gets a material of its own colour.
/// </summary>
public sealed class RunnerLook
{
    /// <summary>A limb mesh's scale: its length is twice the height.</summary>
    public static readonly Vector3 ArmSize = new(0.14f, 0.3f, 0.14f);
    public static readonly Vector3 LegSize = new(0.18f, 0.44f, 0.18f);

    public AnimatorController Controller { get; } = RunnerAnimations.CreateController();
    public Material Skin { get; } = new(Color.FromBytes(255, 210, 170), "Runner Skin");
    public Material Legs { get; } = new(Color.FromBytes(50, 56, 74), "Runner Legs");
    public Material Eyes { get; } = new(Color.FromBytes(25, 25, 30), "Runner Eyes");

    /// <summary>Builds the animated figure under <paramref name="parent"/>.</summary>
    public RunnerFigure Dress(Transform parent, Color bodyColor)
    {
        var geo = new SceneObject("Geo", parent).Transform;
        var (body, hat) = Body(geo, bodyColor);
        var animator = geo.SceneObject.AddComponent<Animator>();
        animator.Controller = Controller;
        return new RunnerFigure(geo, animator, body, hat);
    }

    /// <summary>
    /// The figure's nodes and meshes under <paramref name="parent"/>, its hips first: the body's renderer and the node
    /// hats go under. The ragdoll is built of the same nodes, so the two poses match node by node.
    /// </summary>
    public (MeshRenderer Body, Transform HatParent) Body(Transform parent, Color bodyColor)
    {
        var hips = Node(RunnerAnimations.Hips, parent, RunnerAnimations.HipsRest);
        var body = Part("Body", hips, new Vector3(0, 0.32f, 0), new Vector3(0.5f, 0.3f, 0.34f), PrimitiveShape.Capsule, new Material(bodyColor, "Runner Body"));
        var head = Node("Head", hips, new Vector3(0, 0.72f, 0));
        Part("Head Mesh", head, new Vector3(0, 0.08f, 0), new Vector3(0.34f), PrimitiveShape.Sphere, Skin);
        // Eyes are small enough for boxes, which cost a sphere's tenth.
        Part("Left Eye", head, new Vector3(-0.07f, 0.12f, 0.15f), new Vector3(0.06f, 0.07f, 0.04f), PrimitiveShape.Box, Eyes);
        Part("Right Eye", head, new Vector3(0.07f, 0.12f, 0.15f), new Vector3(0.06f, 0.07f, 0.04f), PrimitiveShape.Box, Eyes);
        var hat = Node("Hat", head, new Vector3(0, 0.26f, 0));

        Limb("LeftArm", hips, new Vector3(-0.33f, 0.56f, 0), ArmSize, Skin);
        Limb("RightArm", hips, new Vector3(0.33f, 0.56f, 0), ArmSize, Skin);
        Limb("LeftLeg", hips, new Vector3(-0.13f, 0.02f, 0), LegSize, Legs);
        Limb("RightLeg", hips, new Vector3(0.13f, 0.02f, 0), LegSize, Legs);
        return (body, hat);
    }

    /// <summary>A joint with the limb hanging down from it, its length twice the size's height.</summary>
    private static void Limb(string name, Transform parent, Vector3 joint, Vector3 size, Material material)
    {
        var pivot = Node(name, parent, joint);
        Part(name + " Mesh", pivot, new Vector3(0, -size.Y, 0), size, PrimitiveShape.Capsule, material);
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        return node;
    }

    private static MeshRenderer Part(string name, Transform parent, Vector3 position, Vector3 scale, PrimitiveShape shape, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
