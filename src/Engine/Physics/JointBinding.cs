using Jitter2.Dynamics.Constraints;

namespace Sprintfield.Engine.Physics;

/// <summary>A joint's run-time link to the simulation; a readonly field of the joint, so clones start unbound.</summary>
internal sealed class JointBinding
{
    public readonly List<Constraint> Constraints = new(3);
    public Rigidbody? Body;
    public Rigidbody? Connected;
    public bool Pending;

    public bool IsBound => Constraints.Count > 0;
}
