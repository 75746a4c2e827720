using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Rendering;

namespace Product;

/// <summary>
/// Keeps the rigid bodies below its object for later use without binding them again (which makes new bodies each
/// time): parked, they wait hidden and asleep far below where they were; unparked, they wake at rest where their
/// transforms are, and show. A parked body falls asleep only on the second step after it moved away, once the
/// simulation has parted it from whatever it touched: asleep at once, it would take that body to sleep with it.
/// </summary>
public sealed class BodyParking : Component
{
    public const float ParkingDepth = -1000f;
    private const int StepsBeforeSleeping = 2;

    private readonly List<Rigidbody> bodies = new();
    private readonly List<MeshRenderer> renderers = new();
    private bool isParked;
    private int stepsToSleep;

    public bool IsParked => isParked;
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void Park()
    {
        Refresh();
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, ParkingDepth, position.Z);
        foreach (var body in bodies) AtRest(body);
        Show(false);
        stepsToSleep = StepsBeforeSleeping;
        isParked = true;
    }

    public void Unpark()
    {
        Refresh();
        foreach (var body in bodies)
        {
            AtRest(body);
            body.WakeUp();
        }
        Show(true);
        stepsToSleep = 0;
        isParked = false;
    }

    /// <summary>Whether every body has all but stopped, moving and turning.</summary>
    public bool IsAtRest(float speed, float turn)
    {
        foreach (var body in bodies)
            if (body.Velocity.LengthSquared() > speed * speed || body.AngularVelocity.LengthSquared() > turn * turn) return false;
        return true;
    }

    /// <summary>Puts the bodies to sleep where they are, shown: a knock that reaches them wakes them.</summary>
    public void Rest()
    {
        foreach (var body in bodies) body.Sleep();
    }

    /// <summary>Reads the bodies and renderers again, after something was placed under the object or taken away.</summary>
    public void Refresh()
    {
        bodies.Clear();
        SceneObject.GetComponentsInChildren(bodies, includeInactive: true);
        renderers.Clear();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        if (isParked) Show(false);
    }

    // Once the countdown is over, a parked body found awake goes back to sleep, whatever woke it (a body parked next to
    // it settling, among others): far below the track nothing would ever stop its fall, and it would cost every step.
    protected override void OnFixedStep()
    {
        if (!isParked || (stepsToSleep > 0 && --stepsToSleep > 0)) return;
        for (var i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsSleeping) bodies[i].Sleep();
    }

    // Hands the transform's placement to the simulation, standing still.
    private static void AtRest(Rigidbody body)
    {
        body.Position = body.Transform.Position;
        body.Rotation = body.Transform.Rotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private void Show(bool shown)
    {
        foreach (var renderer in renderers) renderer.Enabled = shown;
    }
}
