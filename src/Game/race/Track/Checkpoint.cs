using System.Numerics;
using Sprintfield.Engine;

namespace Product;

/// <summary>A respawn area inside a track segment: <see cref="Width"/> along x by <see cref="Length"/> along z, centred on its object.</summary>
public sealed class Checkpoint : Component
{
    public float width = 4f;
    public float length = 2f;

    public float Width => width;
    public float Length => length;
    public Vector3 Position => Transform.Position;
}
