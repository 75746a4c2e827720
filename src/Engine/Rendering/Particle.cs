using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space, as the host draws it.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    /// <summary>Seconds since it was born.</summary>
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }
    /// <summary>Width of the square the host draws, in world units.</summary>
    public float Size { get; internal set; }
    public Color Color { get; internal set; }

    internal float StartSize { get; set; }
    internal Color StartColor { get; set; }
}
