using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// A shape of its object, in the object's local frame around <see cref="Center"/>, sized by the object's scale as
/// it is when the collider is enabled. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object or
/// an ancestor; without one it is static. The object's <see cref="SceneObject.Layer"/> filters what it meets and
/// its <see cref="SceneObject.Tag"/> tells what it is. A trigger reports overlaps and never pushes.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private float friction;
    internal readonly ColliderBinding Binding = new();

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Reshape();
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Reshape();
        }
    }

    /// <summary>Friction against other colliders; a contact uses the larger of the two bodies' values. 0 by default, so nothing slows a runner.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "Friction cannot be negative.");
            friction = value;
            Reshape();
        }
    }

    public Rigidbody? AttachedRigidbody => Binding.Body;
    public int Layer => SceneObject.Layer;
    public string Tag => SceneObject.Tag;
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>
    /// Adds the collider's shapes, centred on its origin and sized for the given world scale: one convex shape, or
    /// several for an outline that no one convex shape covers; none when it has no shape to give.
    /// </summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes);

    protected sealed override void OnEnable() => World.Physics.Add(this);
    protected sealed override void OnDisable() => World.Physics.Remove(this);

    /// <summary>Rebuilds the shape of a live collider after one of its settings changed.</summary>
    protected void Reshape()
    {
        if (SceneObject is null || !IsActiveAndEnabled) return;
        World.Physics.Remove(this);
        World.Physics.Add(this);
    }

    /// <summary>Scaled lengths stay positive: Jitter2 rejects empty shapes.</summary>
    private protected static float Positive(float length) => MathF.Max(MathF.Abs(length), 1e-4f);

    private protected static void RequirePositive(float value, string name)
    {
        if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "The size must be positive.");
    }
}
