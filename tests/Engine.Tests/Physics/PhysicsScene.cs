using System.Numerics;
using Sprintfield.Engine.Physics;
using Sprintfield.Engine.Tests.Core;

namespace Sprintfield.Engine.Tests.Physics;

/// <summary>A fresh world whose frames each run exactly one physics step, with builders for bodies and colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TestWorld test = new();

    public World World => test.World;
    public PhysicsWorld Physics => test.World.Physics;
    public string Log => test.Output.ToString();

    public void Steps(int count) => test.Frames(count, GameTime.DefaultFixedDelta);

    /// <summary>A collider with no rigid body: static.</summary>
    public T Static<T>(string name, Vector3 position, Action<T>? setup = null, int layer = 0) where T : Collider, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var collider = new T();
        setup?.Invoke(collider);
        obj.AddComponent(collider);
        return collider;
    }

    /// <summary>A dynamic body of mass 1 with one collider, no gravity unless asked.</summary>
    public Rigidbody Body<T>(string name, Vector3 position, Action<T>? setup = null, int layer = 0, bool gravity = false) where T : Collider, new()
    {
        var collider = Static(name, position, setup, layer);
        var body = collider.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    public static void Ground(BoxCollider box) => box.Size = new Vector3(40, 1, 200);

    public void Dispose() => test.Dispose();
}
