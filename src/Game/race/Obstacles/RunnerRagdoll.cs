using System.Numerics;
using Kelto;
using Kelto.Utils;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Product;

/// <summary>
/// The physical copy of one runner that tumbles while it is knocked down: a hierarchy named like the runner's animated
/// one, with a rigid body per body part joined to the next. It wears the runner's looks. Between knock-downs it is
/// kept, not rebuilt: parked (<see cref="BodyParking"/>), so a knock-down makes no bodies. Activated, it takes the
/// runner's place and current pose and wakes.
/// </summary>
public sealed class RunnerRagdoll : KeltoBehaviour
{
    [Required] public Runner? runner;
    [Required] public Transform? animatedMesh;
    [Required] public Transform? ragMesh;
    [Required] public MeshRenderer? runnerMeshRenderer;
    [Required] public Transform? hatParent;
    [Required] public BodyParking? bodyParking;

    // Slower than this a lying ragdoll shows no movement worth simulating.
    private const float RestSpeed = 0.15f;
    private const float RestTurn = 0.5f;

    private readonly List<Transform> animatedBodyParts = new();
    private readonly List<Transform> bodyParts = new();
    private SceneObject? currentHat;
    private SceneObject? currentAccessory;

    /// <summary>Where the ragdoll is: its first node below the root, which carries the main body.</summary>
    public Vector3 Position => bodyParts[1].Position;
    public bool IsActive => !bodyParking!.IsParked;
    public IReadOnlyList<Rigidbody> Rigidbodies => bodyParking!.Bodies;
    public SceneObject? CurrentHat => currentHat;
    public SceneObject? CurrentAccessory => currentAccessory;

    protected override void OnCreate() => ReadNodeLists();

    /// <summary>At the runner's body with the rotation of its visual node, in the pose its animation has now, awake and shown.</summary>
    public void Activate()
    {
        ReadNodeLists();
        var root = ragMesh!;
        root.Position = runner!.Position;
        root.Rotation = runner.Rotation;
        CopyPose();
        bodyParking!.Unpark();
    }

    /// <summary>Hidden and parked.</summary>
    public void Deactivate()
    {
        ReadNodeLists();
        bodyParking!.Park();
    }

    /// <summary>Once it lies still it costs the simulation nothing more until it is knocked again or parked.</summary>
    public void RestIfStill()
    {
        if (bodyParking!.IsAtRest(RestSpeed, RestTurn)) bodyParking.Rest();
    }

    /// <summary>The same impulse to every body part, at the world position of the hit.</summary>
    public void ApplyForce(Vector3 force, Vector3 hitPosition)
    {
        // Indexed: a foreach over the read-only list would box its enumerator at every knock-down.
        var bodies = bodyParking!.Bodies;
        for (var i = 0; i < bodies.Count; i++) bodies[i].AddImpulseAtPosition(force, hitPosition);
    }

    public void SetMainColor(Color color)
    {
        var material = runnerMeshRenderer!.Material;
        if (material is not null) material.Color = color;
    }

    public void SetTexture(Material? material, Texture? texture)
    {
        runnerMeshRenderer!.Material = material;
        if (material is not null) material.MainTexture = texture;
    }

    public void ResetTexture(Material? material) => runnerMeshRenderer!.Material = material;

    public void SetHat(SceneObject? hat) => Place(ref currentHat, hat);

    public void SetAccessory(SceneObject? accessory) => Place(ref currentAccessory, accessory);

    public void ResetHat() => Place(ref currentHat, null);

    public void ResetAccessory() => Place(ref currentAccessory, null);

    /// <summary>Every node of both hierarchies, roots included, in hierarchy order.</summary>
    private void ReadNodeLists()
    {
        animatedBodyParts.Clear();
        bodyParts.Clear();
        AddNodes(animatedMesh!, animatedBodyParts);
        AddNodes(ragMesh!, bodyParts);
    }

    private static void AddNodes(Transform node, List<Transform> nodes)
    {
        nodes.Add(node);
        for (var i = 0; i < node.ChildCount; i++) AddNodes(node.GetChild(i), nodes);
    }

    // Each animated node's local placement goes to the first ragdoll node of its name.
    private void CopyPose()
    {
        foreach (var animated in animatedBodyParts)
        {
            var name = animated.SceneObject.Name;
            foreach (var part in bodyParts)
            {
                if (part.SceneObject.Name != name) continue;
                part.LocalPosition = animated.LocalPosition;
                part.LocalRotation = animated.LocalRotation;
                break;
            }
        }
    }

    // The old copy leaves the hierarchy at once, so the node lists never hold it while it waits to be destroyed.
    private void Place(ref SceneObject? placed, SceneObject? template)
    {
        if (placed is not null)
        {
            placed.Transform.SetParent(null);
            SceneObject.Destroy(placed);
        }
        placed = template is null ? null : ComponentUtils.InstantiatePrefab(template, hatParent!, createActive: true);
        ReadNodeLists();
        bodyParking!.Refresh();
    }
}
