using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Ties the rigid body on its object to <see cref="ConnectedBody"/> at <see cref="Anchor"/> (in this object's local
/// frame): a ball socket whose <see cref="Axis"/> may swing up to <see cref="SwingLimit"/> degrees away from the
/// connected body's and twist about itself between <see cref="TwistMin"/> and <see cref="TwistMax"/> degrees.
/// A swing limit of 0 makes it a hinge about the axis, turning between the twist limits; a swinging joint whose twist
/// limits span -180 to 180 twists freely and costs the simulation one constraint less. Angles count from the pose the
/// two bodies have when the joint is bound (when both are enabled), and settings take effect the next time it is.
/// </summary>
public sealed class Joint : Component
{
    internal readonly JointBinding Binding = new();

    private float swingLimit = 45f;
    private float twistMin = -45f;
    private float twistMax = 45f;

    public Rigidbody? ConnectedBody;
    public Vector3 Anchor;
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>Degrees from 0 (a hinge) to below 180.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set => swingLimit = value is >= 0 and < 180 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A swing limit is 0 to below 180 degrees.");
    }

    /// <summary>Degrees from -180 to <see cref="TwistMax"/>.</summary>
    public float TwistMin
    {
        get => twistMin;
        set => twistMin = value >= -180 && value <= twistMax ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A twist minimum is -180 degrees to the maximum.");
    }

    /// <summary>Degrees from <see cref="TwistMin"/> to 180.</summary>
    public float TwistMax
    {
        get => twistMax;
        set => twistMax = value <= 180 && value >= twistMin ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A twist maximum is the minimum to 180 degrees.");
    }

    public Rigidbody? Body => GetComponent<Rigidbody>();
    public bool TwistsFreely => SwingLimit > 0 && twistMin <= -180 && twistMax >= 180;
    public bool IsBound => Binding.IsBound;

    protected override void OnEnable() => World.Physics.Add(this);
    protected override void OnDisable() => World.Physics.Remove(this);
}
