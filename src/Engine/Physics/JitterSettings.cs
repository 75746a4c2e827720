using Jitter2;
using JitterWorld = Jitter2.World;

namespace Sprintfield.Engine.Physics;

/// <summary>The settings every simulation of the engine runs with, in one place so a bare Jitter2 reference can share them.</summary>
internal static class JitterSettings
{
    public static JitterWorld CreateWorld() => new()
    {
        SolveMode = SolveMode.Deterministic,
        AllowDeactivation = false,
        // Extra contact points steady resting boxes; upright capsules on flat ground do without them, for a
        // third less narrow-phase time.
        EnableAuxiliaryContactPoints = false,
    };
}
