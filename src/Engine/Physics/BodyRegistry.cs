/*
 * Ties bodies, colliders and joints to a Jitter2 world through the Binding object each of them
 * carries. Add only marks a binding Pending and queues its component; Flush turns the queues into
 * Jitter2 objects, and joints come last because they need two bound bodies. Remove clears the mark
 * but leaves the queue entry, which the next flush skips. SyncBeforeStep and SyncAfterStep belong
 * on either side of a simulation step and share the synced placement and target flags in each
 * binding. Neither of them flushes, so Flush has to run first for newly enabled components to take
 * part.
 */
using System.Numerics;
using Jitter2;
using JitterWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Sprintfield.Engine.Physics;

/// <summary>
/// Keeps Jitter2's bodies, shapes and constraints in step with the enabled components. Enabling queues a
/// component, and the queue is bound before the next step or query (bodies first, so colliders find them);
/// disabling unbinds at once and reports the exits. Each step, transforms the game moved are handed to the
/// simulation before it runs, and the simulated placements are written back to the transforms after it.
/// </summary>
internal sealed class BodyRegistry(ContactFilter filter, ContactEvents events) : IDisposable
{
    /// <summary>
    /// InsertionIndex keeps this order. SyncAfterStep relies on it: a parent written after its
    /// child would carry the child away from its simulated place.
    /// </summary>
    private readonly List<Rigidbody> bodies = new(); // bound, parents before children, then by creation
    private readonly List<Collider> statics = new(); // bound colliders without a body
    private readonly List<Joint> joints = new();
    private readonly List<Rigidbody> pendingBodies = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<Joint> pendingJoints = new(); // also those waiting for their bodies
    /// <summary>
    /// Scratch list for Bind(Rigidbody), a field so that binding a body allocates no new list.
    /// </summary>
    private readonly List<Collider> adoptable = new();
    /// <summary>
    /// Emptied lists for Remove(Rigidbody). A stack rather than one shared list, because reporting
    /// an exit can lead to another body's removal while the first list is still being walked.
    /// </summary>
    private readonly Stack<List<Collider>> spareLists = new();
    private readonly List<Jitter2.Collision.Shapes.RigidBodyShape> shapeBuffer = new();
    /// <summary>
    /// Set when a joint is queued or a body has been bound, the events that can let a waiting joint
    /// bind.
    /// </summary>
    private bool jointsToTry;
    private bool flushing;
    private Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>Made when the first component is bound, so worlds without physics cost nothing.</summary>
    public JitterWorld? Jitter { get; private set; }

    /// <summary>
    /// Tests jointsToTry rather than the joint queue's length, so a joint whose bodies stay away
    /// does not cause a fresh attempt at every flush.
    /// </summary>
    public bool HasPending => pendingBodies.Count > 0 || pendingColliders.Count > 0 || jointsToTry;

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            // Before the world exists the value only rests in the field; CreateJitter hands it
            // over later.
            if (Jitter is not null) Jitter.Gravity = value.ToJitter();
        }
    }

    public void Add(Collider collider)
    {
        var binding = collider.Binding;
        // Makes a repeated Add harmless: a bound or already queued component is not queued twice.
        if (binding.IsBound || binding.Pending) return;
        binding.Pending = true;
        pendingColliders.Add(collider);
    }

    public void Add(Rigidbody body)
    {
        var binding = body.Binding;
        if (binding.IsBound || binding.Pending) return;
        binding.Pending = true;
        pendingBodies.Add(body);
    }

    public void Add(Joint joint)
    {
        var binding = joint.Binding;
        if (binding.IsBound || binding.Pending) return;
        binding.Pending = true;
        pendingJoints.Add(joint);
        jointsToTry = true;
    }

    public void Remove(Collider collider)
    {
        // The queue entry stays behind. If the collider is added again before the flush it has two
        // entries; the first binds it and clears Pending, so the second is skipped.
        collider.Binding.Pending = false;
        if (!collider.Binding.IsBound) return;
        Detach(collider);
        // Reported after Detach, so the collider is already out of the simulation when the exits
        // go out.
        events.Remove(collider);
    }

    public void Remove(Rigidbody body)
    {
        var binding = body.Binding;
        binding.Pending = false;
        if (binding.Body is not { } jitterBody) return;

        // Walks backwards because Unbind takes the joint out of this very list.
        for (var i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            if (joint.Binding.Body != body && joint.Binding.Connected != body) continue;
            // Has to come before Add, which ignores a joint that is still bound.
            Unbind(joint);
            Add(joint); // binds again once both bodies are back
        }

        // Taken from the pool, since binding.Colliders is cleared before the exits are reported
        // below.
        var detached = spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>();
        foreach (var collider in binding.Colliders)
        {
            // Forget rather than Detach: the shapes leave together with the Jitter2 body, and
            // Detach would change binding.Colliders while it is being enumerated.
            Forget(collider);
            detached.Add(collider);
        }
        binding.Colliders.Clear();
        Jitter!.Remove(jitterBody);
        bodies.Remove(body);
        // From here NearestBody passes over this body, so its colliders, queued again below, find
        // one further up or become static.
        binding.Body = null;
        binding.Asleep = false;
        binding.Velocity = binding.AngularVelocity = Vector3.Zero;
        binding.HasTargetPosition = binding.HasTargetRotation = false;

        foreach (var collider in detached)
        {
            events.Remove(collider);
            // Checked after the exits are reported, and through the hierarchy too, so a collider
            // going down with its object is not queued again.
            if (collider.IsActiveAndEnabled && collider.SceneObject.ActiveInHierarchy) Add(collider); // static now, or a parent's
        }
        detached.Clear();
        spareLists.Push(detached);
    }

    /// <summary>Its whole island sleeps: Jitter2's own deactivation is off, so only a forced one sends bodies to sleep.</summary>
    public void Sleep(Rigidbody body)
    {
        // Does nothing for an unbound body; Bind(Rigidbody) looks at the Asleep flag and calls
        // this once there is a Jitter2 body.
        if (body.Binding.Body is { } jitterBody) Jitter!.ForceSleepIsland(jitterBody.Island);
    }

    public void Remove(Joint joint)
    {
        joint.Binding.Pending = false;
        if (joint.Binding.IsBound) Unbind(joint);
    }

    /// <summary>Binds what was enabled since the last call. A query from a handler called meanwhile sees what is bound so far.</summary>
    public void Flush()
    {
        // The flushing test keeps a nested call from walking and clearing queues that the outer
        // call is still working through.
        if (!HasPending || flushing) return;
        flushing = true;
        try
        {
            BindPending();
        }
        finally
        {
            // Reset even when binding throws, or no later flush would do anything.
            flushing = false;
        }
    }

    private void BindPending()
    {
        Jitter ??= CreateJitter();

        if (pendingBodies.Count > 0)
        {
            // Indexed rather than foreach: binding a body can report exits, and a body enabled in
            // response is appended to this list and bound in the same pass.
            for (var i = 0; i < pendingBodies.Count; i++)
            {
                var body = pendingBodies[i];
                if (!body.Binding.Pending) continue;
                body.Binding.Pending = false;
                Bind(body);
            }
            pendingBodies.Clear();
            // A joint left waiting earlier may now have both its bodies.
            jointsToTry = true;
        }

        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var collider = pendingColliders[i];
            if (!collider.Binding.Pending) continue;
            collider.Binding.Pending = false;
            Bind(collider);
        }
        pendingColliders.Clear();

        if (!jointsToTry) return;
        // Cleared before the attempts, so joints that fail now rest until another body is bound or
        // another joint is added.
        jointsToTry = false;
        var waiting = 0;
        for (var i = 0; i < pendingJoints.Count; i++)
        {
            var joint = pendingJoints[i];
            if (!joint.Binding.Pending) continue;
            if (TryBind(joint)) joint.Binding.Pending = false;
            else pendingJoints[waiting++] = joint;
        }
        pendingJoints.RemoveRange(waiting, pendingJoints.Count - waiting);
    }

    public void SyncBeforeStep(float dt)
    {
        foreach (var body in bodies)
        {
            var binding = body.Binding;
            var jitterBody = binding.Body!;
            // Asleep it goes nowhere: a transform the game moved meanwhile is handed over when it wakes. Reading a
            // nested transform costs the walk up its parents, for every kept body at every step.
            if (binding.Asleep && !jitterBody.IsActive && !binding.HasTargetPosition && !binding.HasTargetRotation) continue;
            var transform = body.Transform;
            var position = transform.Position;
            var rotation = transform.Rotation;
            // Exact comparison works because SyncAfterStep stores what the transform itself reads
            // back, so an untouched transform compares equal.
            if (position != binding.SyncedPosition || rotation != binding.SyncedRotation)
            {
                jitterBody.Position = position.ToJitter();
                jitterBody.Orientation = rotation.ToJitter();
            }
            if (body.IsKinematic)
            {
                // A kinematic body is moved by velocity: a target 0.1 away with a dt of 0.02 gives
                // 5 units per second. dt is a divisor, so it must not be zero. The target flags
                // stay set for SyncAfterStep, which puts the body exactly on its target.
                jitterBody.Velocity = binding.HasTargetPosition ? ((binding.TargetPosition - jitterBody.Position.ToNumerics()) / dt).ToJitter() : JVector.Zero;
                jitterBody.AngularVelocity = binding.HasTargetRotation
                    ? JitterMath.AngularVelocity(jitterBody.Orientation.ToNumerics(), binding.TargetRotation, dt).ToJitter()
                    : JVector.Zero;
                continue;
            }
            // A dynamic body is placed on its target at once and keeps its velocity. The flags are
            // cleared here, or SyncAfterStep would pull it back and undo the step's movement.
            if (binding.HasTargetPosition) jitterBody.Position = binding.TargetPosition.ToJitter();
            if (binding.HasTargetRotation) jitterBody.Orientation = binding.TargetRotation.ToJitter();
            binding.HasTargetPosition = binding.HasTargetRotation = false;
        }

        foreach (var collider in statics)
        {
            // Track colliders never move: most steps their transforms have not even been written.
            var transform = collider.Transform;
            var stamp = transform.WorldStamp;
            if (stamp == collider.Binding.StaticStamp) continue;
            // Stored before the poses are compared, so a transform written with the same values
            // costs the matrix comparison only once.
            collider.Binding.StaticStamp = stamp;
            var pose = transform.LocalToWorld;
            if (pose == collider.Binding.StaticPose) continue;
            collider.Binding.StaticPose = pose;
            var staticBody = collider.Binding.StaticBody!;
            // Only position and rotation are passed on; the shape keeps the scale it was bound
            // with.
            staticBody.Position = transform.Position.ToJitter();
            staticBody.Orientation = transform.Rotation.ToJitter();
        }
    }

    public void SyncAfterStep()
    {
        foreach (var body in bodies)
        {
            var binding = body.Binding;
            var jitterBody = binding.Body!;
            if (!jitterBody.IsActive && !binding.HasTargetPosition && !binding.HasTargetRotation)
            {
                // Asleep, the simulation moved nothing: the transform stays, and so does what the game last put there.
                binding.SyncedPosition = jitterBody.Position.ToNumerics();
                binding.SyncedRotation = jitterBody.Orientation.ToNumerics();
                continue;
            }
            if (binding.HasTargetPosition) jitterBody.Position = binding.TargetPosition.ToJitter(); // exactly where it was sent
            if (binding.HasTargetRotation) jitterBody.Orientation = binding.TargetRotation.ToJitter();
            binding.HasTargetPosition = binding.HasTargetRotation = false;

            var transform = body.Transform;
            transform.Position = jitterBody.Position.ToNumerics();
            transform.Rotation = jitterBody.Orientation.ToNumerics();
            // Read back from the transform rather than copied from the simulation: a nested
            // transform can round the value, and the difference would look like a move by the
            // game.
            binding.SyncedPosition = transform.Position;
            binding.SyncedRotation = transform.Rotation;
        }
    }

    public void Dispose() => Jitter?.Dispose();

    private JitterWorld CreateJitter()
    {
        var world = JitterSettings.CreateWorld();
        world.Gravity = gravity.ToJitter();
        // One filter serves both phases, so it is asked about candidate pairs and again about
        // actual contacts.
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        return world;
    }

    private void Bind(Rigidbody body)
    {
        var binding = body.Binding;
        var transform = body.Transform;
        var jitterBody = Jitter!.CreateRigidBody();
        ContactStorage.Reserve(jitterBody);
        jitterBody.Tag = body;
        jitterBody.Position = transform.Position.ToJitter();
        jitterBody.Orientation = transform.Rotation.ToJitter();
        jitterBody.Friction = 0;
        jitterBody.Damping = (body.LinearDamping, body.AngularDamping);
        jitterBody.AffectedByGravity = body.UseGravity;
        jitterBody.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jitterBody.AllowedMotion = body.AllowedMotion;
        jitterBody.SetMassInertia(body.Mass);
        jitterBody.Velocity = binding.Velocity.ToJitter();
        jitterBody.AngularVelocity = binding.AngularVelocity.ToJitter();
        // Set before the calls below that depend on it: Sleep needs the Jitter2 body, and
        // NearestBody only finds bound ones.
        binding.Body = jitterBody;
        if (binding.Asleep) Sleep(body);
        binding.SyncedPosition = transform.Position;
        binding.SyncedRotation = transform.Rotation;
        // Has to be known before InsertionIndex, which sorts by it.
        binding.Depth = DepthOf(transform);
        bodies.Insert(InsertionIndex(body), body);

        // Colliders below that were bound before this body existed move onto it.
        adoptable.Clear();
        body.SceneObject.GetComponentsInChildren(adoptable);
        foreach (var collider in adoptable)
        {
            // Skips unbound colliders, those already here, and those with a nearer bound body
            // between them and this one.
            if (!collider.Binding.IsBound || collider.Binding.Body == body || NearestBody(collider) != body) continue;
            Remove(collider);
            // Bound directly rather than queued, and checked again because Remove has just
            // reported exits.
            if (collider.IsActiveAndEnabled && collider.SceneObject.ActiveInHierarchy) Bind(collider);
        }
        adoptable.Clear();
    }

    private void Bind(Collider collider)
    {
        var body = NearestBody(collider);
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        // In the static case the body stands at the collider's own transform, so the scaled centre
        // is the whole offset.
        var centre = collider.Center * scale;
        var translation = centre;
        var rotation = Quaternion.Identity;
        if (body is not null)
        {
            // The conjugate undoes the body's rotation, giving the collider's pose in the body's
            // frame. With no rotation, a body at (5, 0, 0), a collider at (5, 1, 0) and a scaled
            // centre of (0, 1, 0), the translation is (0, 2, 0).
            var toBody = Quaternion.Conjugate(body.Transform.Rotation);
            rotation = toBody * transform.Rotation;
            translation = Vector3.Transform(transform.Position - body.Transform.Position, toBody) + Vector3.Transform(centre, rotation);
        }
        shapeBuffer.Clear();
        collider.CreateShapes(scale, shapeBuffer);
        if (shapeBuffer.Count == 0) return; // nothing to meet: it stays unbound until reshaped
        var binding = collider.Binding;
        var placement = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        foreach (var made in shapeBuffer)
        {
            var shape = new ColliderShape(made, translation.ToJitter(), placement, collider, collider.IsTrigger, isStatic: body is null);
            binding.Shapes.Add(shape);
            // Set after the shape joins the list, so the first shape finds itself there.
            shape.Primary = binding.Shapes[0];
        }
        binding.Shape = binding.Shapes[0];
        shapeBuffer.Clear();

        if (body is not null)
        {
            binding.Body = body;
            body.Binding.Colliders.Add(collider);
            var jitterBody = body.Binding.Body!;
            // Preserve puts off the mass work for each shape; Reweigh does it once for them all.
            foreach (var shape in binding.Shapes) jitterBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Reweigh(body);
            return;
        }

        var staticBody = Jitter!.CreateRigidBody();
        ContactStorage.Reserve(staticBody);
        staticBody.Tag = collider;
        staticBody.Position = transform.Position.ToJitter();
        staticBody.Orientation = transform.Rotation.ToJitter();
        foreach (var shape in binding.Shapes) staticBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        staticBody.Friction = collider.Friction;
        staticBody.MotionType = MotionType.Static;
        binding.StaticBody = staticBody;
        binding.StaticPose = transform.LocalToWorld;
        binding.StaticStamp = transform.WorldStamp;
        statics.Add(collider);
    }

    private bool TryBind(Joint joint)
    {
        var body = joint.Body;
        var connected = joint.ConnectedBody;
        // Tested before anything is created, so a failed attempt leaves nothing to undo.
        if (body?.Binding.Body is not { } first || connected?.Binding.Body is not { } second || first == second) return false;

        var transform = joint.Transform;
        var anchor = transform.TransformPoint(joint.Anchor).ToJitter();
        var axisWorld = transform.TransformDirection(joint.Axis);
        // An axis too short to normalise, below a length of about 0.00001, gives way to the
        // transform's up direction.
        var axis = (axisWorld.LengthSquared() > 1e-10f ? Vector3.Normalize(axisWorld) : transform.Up).ToJitter();

        var binding = joint.Binding;
        var twist = AngularLimit.FromDegree(joint.TwistMin, joint.TwistMax);
        var socket = Jitter!.CreateConstraint<BallSocket>(first, second);
        socket.Initialize(anchor);
        binding.Constraints.Add(socket);
        // No swing leaves a hinge with the twist range as its angle. Otherwise a cone bounds the
        // swing, 0 to 30 degrees for a limit of 30, and twist gets its own constraint unless it is
        // free.
        if (joint.SwingLimit == 0)
        {
            var hinge = Jitter.CreateConstraint<HingeAngle>(first, second);
            hinge.Initialize(axis, twist);
            binding.Constraints.Add(hinge);
        }
        else
        {
            var cone = Jitter.CreateConstraint<ConeLimit>(first, second);
            cone.Initialize(axis, AngularLimit.FromDegree(0, joint.SwingLimit));
            binding.Constraints.Add(cone);
            if (!joint.TwistsFreely)
            {
                var twistLimit = Jitter.CreateConstraint<TwistAngle>(first, second);
                twistLimit.Initialize(axis, axis, twist);
                binding.Constraints.Add(twistLimit);
            }
        }
        binding.Body = body;
        binding.Connected = connected;
        joints.Add(joint);
        // Joining islands wakes them; a body asked to sleep goes back to sleep with what it is now joined to.
        if (body.Binding.Asleep || connected.Binding.Asleep) Jitter.ForceSleepIsland(first.Island);
        return true;
    }

    private void Unbind(Joint joint)
    {
        var binding = joint.Binding;
        foreach (var constraint in binding.Constraints) Jitter!.Remove(constraint);
        binding.Constraints.Clear();
        binding.Body = binding.Connected = null;
        joints.Remove(joint);
    }

    /// <summary>Takes a collider out of the simulation without reporting anything yet.</summary>
    private void Detach(Collider collider)
    {
        var binding = collider.Binding;
        if (binding.Body is { } body)
        {
            // Needs binding.Shapes and binding.Body intact, which is why Forget comes last.
            foreach (var shape in binding.Shapes) body.Binding.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.Binding.Colliders.Remove(collider);
            Reweigh(body);
        }
        else
        {
            Jitter!.Remove(binding.StaticBody!);
            statics.Remove(collider);
        }
        Forget(collider);
    }

    private static void Forget(Collider collider)
    {
        var binding = collider.Binding;
        // IsBound reads this field, so clearing it is what marks the collider unbound.
        binding.Shape = null;
        binding.Shapes.Clear();
        binding.Body = null;
        binding.StaticBody = null;
    }

    /// <summary>Mass stays as set; inertia follows the shapes; friction is the largest of the colliders'.</summary>
    private static void Reweigh(Rigidbody body)
    {
        var jitterBody = body.Binding.Body!;
        jitterBody.SetMassInertia(body.Mass);
        // Starting from 0 leaves a body without colliders frictionless. With 0.2 and 0.6 the
        // result is 0.6, and it drops to 0.2 when the second collider leaves.
        var friction = 0f;
        foreach (var collider in body.Binding.Colliders) friction = MathF.Max(friction, collider.Friction);
        jitterBody.Friction = friction;
    }

    private static Rigidbody? NearestBody(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<Rigidbody>();
            // A disabled or still queued body is passed over and the search goes on upwards.
            if (body is not null && body.Binding.IsBound) return body;
        }
        return null;
    }

    private static int DepthOf(Transform transform)
    {
        // 0 for a root, 2 for a grandchild.
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }

    private int InsertionIndex(Rigidbody body)
    {
        // Scans from the end, so a body that sorts last stops at once. Among depths 0, 1 and 2, a
        // later-created body of depth 1 lands at index 2.
        var index = bodies.Count;
        while (index > 0 && Before(body, bodies[index - 1])) index--;
        return index;
    }

    private static bool Before(Rigidbody a, Rigidbody b) =>
        a.Binding.Depth != b.Binding.Depth ? a.Binding.Depth < b.Binding.Depth : a.CreationId < b.CreationId;
}
