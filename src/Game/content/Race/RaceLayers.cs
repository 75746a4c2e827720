namespace Sprintfield.Game.Content;

/// <summary>The physics layers of the race: runners cast their ground ray against the ground layer only.</summary>
public static class RaceLayers
{
    public const int Ground = 8;
    public const int Runners = 9;

    public const int GroundMask = 1 << Ground;
}
