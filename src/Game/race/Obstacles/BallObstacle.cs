using System.Numerics;
using Kelto;
using Kelto.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Physics;

namespace Product;

/// <summary>
/// A rolling ball, lent by its spawner's pool: it starts rolling at <see cref="launchVelocity"/> from where it is lent,
/// rolls for <see cref="lifetime"/> scaled seconds, then vanishes in a puff (<see cref="DisappearEffect"/>, from its own
/// pool) and goes back to its pool. Its body (<see cref="rollingBall"/>) lives apart, parked between rolls, so the
/// pool switching the ball off and on never binds a new body; and it hands itself back to its pool, since only
/// switching itself off would leave it lent and make the pool grow a ball at every spawn.
/// </summary>
public sealed class BallObstacle : PoolablePositionable
{
    public float lifetime = 8f;
    public SceneObject? DisappearEffect;
    [Required] public BodyParking? rollingBall;
    /// <summary>World velocity it starts rolling with; its spin matches a roll on flat ground.</summary>
    public Vector3 launchVelocity;

    private float vanishTime = -1;
    private GameObjectPool? effectPool;
    private Rigidbody? body;
    private float radius = 0.5f;

    public bool IsRolling => vanishTime >= 0;
    /// <summary>Where the rolling body is.</summary>
    public Vector3 BallPosition => body!.Position;

    protected override void OnCreate()
    {
        var parking = rollingBall!;
        body = parking.GetComponent<Rigidbody>();
        if (parking.GetComponent<SphereCollider>() is { } sphere) radius = sphere.Radius * parking.Transform.LossyScale.Y;
        parking.Transform.SetParent(null);
        parking.Park();
    }

    protected override void OnDestroyed()
    {
        if (rollingBall is { IsDestroyed: false } parking) SceneObject.Destroy(parking.SceneObject);
        base.OnDestroyed();
    }

    public override int Activate(object[] activateParams)
    {
        vanishTime = World.Time.Time + lifetime;
        var used = base.Activate(activateParams);
        var parking = rollingBall!;
        parking.Transform.Position = Position;
        parking.Unpark();
        body!.Velocity = launchVelocity;
        // Rolling, the point on the ground stands still: spin = up x velocity / radius.
        body.AngularVelocity = Vector3.Cross(Vector3.UnitY, launchVelocity) / radius;
        return used;
    }

    public override void ReturnSelf()
    {
        vanishTime = -1;
        rollingBall!.Park();
        base.ReturnSelf();
    }

    protected override void OnUpdate()
    {
        if (vanishTime >= 0 && World.Time.Time >= vanishTime) Vanish();
    }

    private void Vanish()
    {
        if (DisappearEffect is not null)
        {
            if (effectPool is null)
            {
                var request = new GetGameObjectPoolMessage(DisappearEffect, 1, 1);
                GlobalMessagesHub.Instance.Dispatch(request);
                effectPool = request.Pool;
            }
            var effect = effectPool?.BorrowGameObject();
            if (effect is not null) effect.Transform.Position = BallPosition;
        }
        var pool = Transform.Parent?.SceneObject.GetComponent<GameObjectPool>();
        if (pool is not null) pool.ReturnItem(SceneObject, this);
        else ReturnSelf();
    }
}
