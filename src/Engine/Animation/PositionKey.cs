using System.Numerics;

namespace Sprintfield.Engine.Animation;

/// <summary>A local position at a time of a clip, in seconds.</summary>
public readonly record struct PositionKey(float Time, Vector3 Value);
