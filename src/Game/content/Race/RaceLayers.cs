using Sprintfield.Engine.Physics;

namespace Sprintfield.Game.Content;

/// <summary>
/// The physics layers of the race: runners cast their ground ray against the ground layer only; ragdolls tumble on
/// the track and against its walls and obstacles, but pass through runners (their own above all) and each other.
/// </summary>
public static class RaceLayers
{
    public const int Ground = 8;
    public const int Runners = 9;
    public const int Ragdolls = 10;

    public const int GroundMask = 1 << Ground;

    public static void Configure(PhysicsWorld physics)
    {
        physics.SetLayerCollision(Ragdolls, Runners, false);
        physics.SetLayerCollision(Ragdolls, Ragdolls, false);
    }
}
