using Kelto;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// Puts a difficulty in force by hand, as the difficulty controller does after a race: the record's value and the
/// rivals' banding blended by it. Set before a stage starts, it holds for that race.
/// </summary>
internal static class HeldDifficulty
{
    public static void Apply(World world, float difficulty)
    {
        GameState.Instance!.Difficulty = difficulty;
        world.FindFirst<NpcsController>()!.rubberBandingModel!.UpdateSettingsToMatchDifficulty(difficulty);
    }
}
