using System.Numerics;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// The world's physics, over Jitter2: deterministic, single-threaded, bodies asleep only when the game puts them to
/// sleep, gravity (0, -9.81, 0). Each fixed step (<see cref="Engine.World.RunFrame"/>): components enabled since the
/// last step are bound, moved transforms are handed to the simulation, Jitter2 steps, dynamic bodies' placements are
/// written back to their transforms, then the step's trigger and collision events go out in a stable order.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public const int AllLayers = ~0;

    private readonly LayerMatrix layers = new();
    private readonly ContactEvents events;
    private readonly BodyRegistry registry;
    private readonly PhysicsQueries queries = new();

    internal PhysicsWorld(ILogSink log)
    {
        events = new ContactEvents(log);
        registry = new BodyRegistry(new ContactFilter(layers, events), events);
    }

    public Vector3 Gravity
    {
        get => registry.Gravity;
        set => registry.Gravity = value;
    }

    public bool GetLayerCollision(int layerA, int layerB)
    {
        LayerMatrix.Check(layerA);
        LayerMatrix.Check(layerB);
        return layers.Collide(layerA, layerB);
    }

    /// <summary>Whether colliders on the two layers touch, as solids or as triggers; all pairs do by default.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide) => layers.Set(layerA, layerB, collide);

    /// <summary>
    /// The closest collider on <paramref name="layerMask"/> along the ray within <paramref name="maxDistance"/>
    /// (infinity for no limit); triggers only when asked. A ray that starts inside a collider hits it at distance 0
    /// with a zero normal.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        registry.Flush();
        return queries.Raycast(registry.Jitter, origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on <paramref name="layerMask"/> that reach into the sphere,
    /// triggers excepted, in creation order, and returns how many; when more reach in than fit, the first created are kept.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers)
    {
        registry.Flush();
        return queries.OverlapSphere(registry.Jitter, center, radius, results, layerMask);
    }

    public void Dispose() => registry.Dispose();

    /// <summary>The simulation itself, for measuring it against a bare copy; null until the first component is bound.</summary>
    internal Jitter2.World? Simulation => registry.Jitter;

    internal void Flush() => registry.Flush();
    internal void Add(Collider collider) => registry.Add(collider);
    internal void Remove(Collider collider) => registry.Remove(collider);
    internal void Add(Rigidbody body) => registry.Add(body);
    internal void Remove(Rigidbody body) => registry.Remove(body);
    internal void Add(Joint joint) => registry.Add(joint);
    internal void Remove(Joint joint) => registry.Remove(joint);
    internal void Sleep(Rigidbody body) => registry.Sleep(body);

    /// <summary>
    /// The most touching pairs (contacts and trigger overlaps) any step has had. Jitter2 grows its pools to the largest
    /// crowd it has seen, so a step that sets a new mark may allocate once; steady-state checks leave those out.
    /// </summary>
    public int MostContactPairs => events.MostPairs;

    internal void Step(float dt)
    {
        registry.Flush();
        if (registry.Jitter is not { } jitter) return;
        registry.SyncBeforeStep(dt);
        jitter.Step(dt, multiThread: false);
        registry.SyncAfterStep();
        events.Dispatch();
    }
}
