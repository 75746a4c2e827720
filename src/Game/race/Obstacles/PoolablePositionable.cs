using System.Numerics;
using Kelto;

namespace Product;

/// <summary>A pooled object lent with its world position and, optionally, its world rotation (Euler angles).</summary>
public class PoolablePositionable : KeltoBehaviour, IPoolable
{
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 Rotation
    {
        get => Transform.EulerAnglesDegrees;
        set => Transform.EulerAnglesDegrees = value;
    }

    /// <summary>The position first, then the rotation when given; answers how many arguments it used.</summary>
    public virtual int Activate(object[] activateParams)
    {
        Position = (Vector3)activateParams[0];
        if (activateParams.Length < 2) return 1;
        Rotation = (Vector3)activateParams[1];
        return 2;
    }

    /// <summary>Switches the object off; the pool that takes it back calls this.</summary>
    public virtual void ReturnSelf() => SceneObject.SetActive(false);
}
