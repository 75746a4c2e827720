using System.Numerics;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Turns the pairs found in each step into trigger and collision events. A pair enters on the first step it is
/// found, stays while it is found again, and exits on the first step it is not, or at once when either collider
/// is unbound. Events go out after the step in the order of the pairs' creation ids, each first to A's side, then
/// to B's; a side is the collider's object and, when different, its body's object. Handlers may deactivate or
/// destroy anything: pairs of a collider unbound meanwhile exit at once and are skipped from then on.
/// </summary>
internal sealed class ContactEvents(ILogSink log)
{
    private enum Phase { Enter, Stay, Exit }

    private readonly Collision collision = new();
    private PairBuffer touching = new(); // pairs whose enter was delivered
    private PairBuffer merged = new();
    private readonly PairBuffer found = new();
    private readonly PairBuffer entered = new();

    public void Record(ColliderShape a, ColliderShape b, Vector3 point, Vector3 normalFromAToB)
    {
        var relative = (a.RigidBody.Velocity - b.RigidBody.Velocity).ToNumerics();
        var swap = a.Owner.CreationId > b.Owner.CreationId;
        var first = swap ? b : a;
        var second = swap ? a : b;
        found.Add(new PairRecord
        {
            A = first.Owner,
            B = second.Owner,
            ShapeA = first,
            ShapeB = second,
            BodyA = first.Owner.Binding.Body,
            BodyB = second.Owner.Binding.Body,
            IsTrigger = a.IsTrigger || b.IsTrigger,
            Point = point,
            Normal = swap ? normalFromAToB : -normalFromAToB,
            RelativeVelocity = swap ? -relative : relative,
            VelocityA = first.RigidBody.Velocity.ToNumerics(),
            Key = PairRecord.KeyOf(first.Owner, second.Owner),
        });
    }

    /// <summary>The most pairs any step has found: the crowd the physics library's own pools have grown to.</summary>
    public int MostPairs { get; private set; }

    /// <summary>Delivers the events of the step just run.</summary>
    public void Dispatch()
    {
        found.SortUnique();
        if (found.Count > MostPairs) MostPairs = found.Count;
        int i = 0, j = 0;
        while (i < touching.Count || j < found.Count)
        {
            var order = i == touching.Count ? 1 : j == found.Count ? -1 : PairRecord.Compare(touching[i], found[j]);
            if (order < 0)
            {
                ref var gone = ref touching[i++];
                if (gone.Dead) continue;
                gone.Dead = true;
                Deliver(Phase.Exit, ref gone);
            }
            else if (order > 0)
            {
                Enter(ref found[j++]);
            }
            else
            {
                ref var held = ref touching[i++];
                ref var again = ref found[j++];
                if (held.Dead)
                {
                    Enter(ref again);
                    continue;
                }
                held.Point = again.Point;
                held.Normal = again.Normal;
                held.RelativeVelocity = again.RelativeVelocity;
                held.VelocityA = again.VelocityA;
                Deliver(Phase.Stay, ref held);
            }
        }
        Compact();
    }

    /// <summary>Exits every pair of a collider that was just unbound.</summary>
    public void Remove(Collider collider)
    {
        ExitAll(touching, collider);
        ExitAll(entered, collider);
    }

    private void Enter(ref PairRecord candidate)
    {
        if (!candidate.IsLive) return;
        Deliver(Phase.Enter, ref entered.Add(candidate));
    }

    private void ExitAll(PairBuffer pairs, Collider collider)
    {
        for (var k = 0; k < pairs.Count; k++)
        {
            ref var pair = ref pairs[k];
            if (pair.Dead || !pair.Involves(collider)) continue;
            pair.Dead = true;
            Deliver(Phase.Exit, ref pair);
        }
    }

    /// <summary>The pairs still touching after this step, in order, for the next one.</summary>
    private void Compact()
    {
        int i = 0, j = 0;
        while (i < touching.Count || j < entered.Count)
        {
            var takeHeld = j == entered.Count || (i < touching.Count && PairRecord.Compare(touching[i], entered[j]) < 0);
            ref var next = ref takeHeld ? ref touching[i++] : ref entered[j++];
            if (!next.Dead) merged.Add(next);
        }
        (touching, merged) = (merged, touching);
        merged.Clear();
        found.Clear();
        entered.Clear();
    }

    private void Deliver(Phase phase, ref PairRecord pair)
    {
        DeliverToSide(phase, ref pair, aSide: true);
        DeliverToSide(phase, ref pair, aSide: false);
    }

    private void DeliverToSide(Phase phase, ref PairRecord pair, bool aSide)
    {
        var self = aSide ? pair.A : pair.B;
        var selfBody = aSide ? pair.BodyA : pair.BodyB;
        DeliverToObject(phase, ref pair, aSide, self.SceneObject);
        if (selfBody is not null && selfBody.SceneObject != self.SceneObject) DeliverToObject(phase, ref pair, aSide, selfBody.SceneObject);
    }

    private void DeliverToObject(Phase phase, ref PairRecord pair, bool aSide, SceneObject target)
    {
        var components = target.ComponentList;
        for (var k = 0; k < components.Count; k++)
        {
            if (phase != Phase.Exit && pair.Dead) return; // a handler ended the pair; its exit went out already
            var component = components[k];
            if (!component.IsActiveAndEnabled || !target.ActiveInHierarchy) continue;
            try
            {
                if (pair.IsTrigger)
                {
                    if (component is ITriggerHandler triggers) Call(triggers, phase, aSide ? pair.B : pair.A);
                }
                else if (component is ICollisionHandler collisions)
                {
                    // Set for each call: a handler's own calls may have refilled the shared instance.
                    var sign = aSide ? 1f : -1f;
                    var ownVelocity = aSide ? pair.VelocityA : pair.VelocityA - pair.RelativeVelocity;
                    collision.Set(aSide ? pair.B : pair.A, aSide ? pair.BodyB : pair.BodyA, pair.RelativeVelocity * sign, ownVelocity,
                        new ContactPoint(pair.Point, pair.Normal * sign));
                    Call(collisions, phase);
                }
            }
            catch (Exception e)
            {
                log.Exception(e);
            }
        }
    }

    private static void Call(ITriggerHandler handler, Phase phase, Collider other)
    {
        switch (phase)
        {
            case Phase.Enter: handler.OnTriggerEnter(other); break;
            case Phase.Stay: handler.OnTriggerStay(other); break;
            case Phase.Exit: handler.OnTriggerExit(other); break;
        }
    }

    private void Call(ICollisionHandler handler, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: handler.OnCollisionEnter(collision); break;
            case Phase.Stay: handler.OnCollisionStay(collision); break;
            case Phase.Exit: handler.OnCollisionExit(collision); break;
        }
    }
}
