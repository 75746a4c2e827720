using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using JitterWorld = Jitter2.World;

namespace Sprintfield.Engine.Physics;

/// <summary>The settings every simulation of the engine runs with, in one place so a bare Jitter2 reference can share them.</summary>
internal static class JitterSettings
{
    /// <summary>
    /// Jitter2 keeps its broad phase's pairs in an open-addressed table of at least 16,384 slots and walks every slot
    /// each step: half the narrow phase of a small race. A race holds a few hundred pairs, so the table starts at
    /// this size; a scene with more than half as many pairs grows it back to Jitter2's own size by itself.
    /// </summary>
    public const int PairSlots = 2048;

    public static JitterWorld CreateWorld()
    {
        var world = new JitterWorld
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
            // Extra contact points steady resting boxes; upright capsules on flat ground do without them, for a
            // third less narrow-phase time.
            EnableAuxiliaryContactPoints = false,
        };
        ResizePairTable(world.DynamicTree, PairSlots);
        return world;
    }

    // The table is internal to Jitter2 (pinned at 2.13.0), so it is reached by reflection, once per world before
    // anything is in it. Its size stays a power of two, as its hashing needs.
    private static void ResizePairTable(DynamicTree tree, int slots)
    {
        var table = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(tree)
            ?? throw new InvalidOperationException("Jitter2's broad phase has no pair table where this engine expects one.");
        var field = table.GetType().GetField("Slots", BindingFlags.Instance | BindingFlags.Public)
            ?? throw new InvalidOperationException("Jitter2's pair table has no slots where this engine expects them.");
        var current = (Array)field.GetValue(table)!;
        if (current.Length > slots) field.SetValue(table, Array.CreateInstance(current.GetType().GetElementType()!, slots));
    }
}
