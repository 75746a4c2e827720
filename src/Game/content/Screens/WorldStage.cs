using System.Numerics;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// A 3D set built inside a screen's template: when created it leaves the screen for the scene's root at
/// <see cref="Position"/>, so it keeps world units whatever the canvas's scale, and lives and dies with the screen's scene.
/// </summary>
public sealed class WorldStage : Component
{
    public Vector3 Position;

    protected override void OnCreate()
    {
        Transform.SetParent(null, worldPositionStays: false);
        Transform.LocalPosition = Position;
    }
}
