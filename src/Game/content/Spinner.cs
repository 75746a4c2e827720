using System.Numerics;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>Turns its object about y at a steady rate; shows that frames advance.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, DegreesPerSecond * World.Time.DeltaTime, 0));
}
