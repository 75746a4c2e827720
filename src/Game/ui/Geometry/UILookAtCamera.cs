using Sprintfield.Engine;
using Sprintfield.Engine.Mathematics;
using System.Numerics;

namespace Kelto.UI;

/// <summary>
/// Turns a world-space UI to look along the line from the main camera to itself, so it faces away from the camera and
/// reads the right way round. Late in the frame, once the camera has been placed.
/// </summary>
public sealed class UILookAtCamera : Component
{
    protected override void OnLateUpdate()
    {
        if (World.MainCamera is not { } camera) return;
        var away = Transform.Position - camera.Transform.Position;
        if (away.LengthSquared() > 1e-10f) Transform.Rotation = LookRotation.Create(away, Vector3.UnitY);
    }
}
