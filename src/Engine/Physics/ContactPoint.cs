using System.Numerics;

namespace Sprintfield.Engine.Physics;

/// <summary>Where two colliders touch; the normal points from the other collider towards the one receiving the event.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
