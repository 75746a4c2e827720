/*
 * Funnels six physics callbacks into one generic method, Relay. Each callback passes only when its
 * group switch and its own switch are both on; otherwise nothing happens, and the action does not
 * run either. The type argument picks which handler interface to look for on the target, and a
 * static lambda that captures nothing picks the method to call on it.
 */
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Kelto.Gameplay;

/// <summary>
/// Passes this object's trigger and collision notifications on to the components of another object (a child
/// collider reporting to its parent's logic, say), each kind by its group switch and its own, then runs
/// <see cref="action"/>.
/// </summary>
public sealed class CollisionRelayer : Component, ITriggerHandler, ICollisionHandler
{
    public SceneObject? relayerTo;
    public bool relayTrigger;
    public bool relayCollision;
    public bool relayTriggerEnter;
    public bool relayTriggerStay;
    public bool relayTriggerExit;
    public bool relayCollisionEnter;
    public bool relayCollisionStay;
    public bool relayCollisionExit;
    public Action? action;

    public void OnTriggerEnter(Collider other)
    {
        if (relayTrigger && relayTriggerEnter) Relay<ITriggerHandler, Collider>(other, static (h, c) => h.OnTriggerEnter(c));
    }

    public void OnTriggerStay(Collider other)
    {
        if (relayTrigger && relayTriggerStay) Relay<ITriggerHandler, Collider>(other, static (h, c) => h.OnTriggerStay(c));
    }

    public void OnTriggerExit(Collider other)
    {
        if (relayTrigger && relayTriggerExit) Relay<ITriggerHandler, Collider>(other, static (h, c) => h.OnTriggerExit(c));
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (relayCollision && relayCollisionEnter) Relay<ICollisionHandler, Collision>(collision, static (h, c) => h.OnCollisionEnter(c));
    }

    public void OnCollisionStay(Collision collision)
    {
        if (relayCollision && relayCollisionStay) Relay<ICollisionHandler, Collision>(collision, static (h, c) => h.OnCollisionStay(c));
    }

    public void OnCollisionExit(Collision collision)
    {
        if (relayCollision && relayCollisionExit) Relay<ICollisionHandler, Collision>(collision, static (h, c) => h.OnCollisionExit(c));
    }

    private void Relay<THandler, TArgument>(TArgument argument, Action<THandler, TArgument> notify) where THandler : class
    {
        // A null or destroyed target skips only the forwarding; the action below still runs.
        if (relayerTo is { IsDestroyed: false } target)
        {
            var components = target.Components;
            // Count is read again on each pass and destroyed components are skipped, since a
            // handler may change the list or destroy a later one. Skipping this component stops
            // endless recursion when the target is its own object.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is THandler handler && components[i] != this && !components[i].IsDestroyed) notify(handler, argument);
        }
        // Runs once per relayed notification, after the handlers, however many matched.
        action?.Invoke();
    }
}
