using Product;

namespace Sprintfield.Game.Tests.Race;

/// <summary>A player who falls once: halfway down the track the runner falls as into a gap, back to its last checkpoint.</summary>
internal static class HalfwayFall
{
    /// <summary>Makes the racing runner fall once it is halfway; true when it fell.</summary>
    public static bool TryFall(Runner runner)
    {
        if (runner is not { IsAlive: true, DidFinishRace: false, IsRespawnPending: false }) return false;
        // Until the track is built its end is not known.
        if (runner.stageModel!.Checkpoints.Count == 0 || runner.Position.Z < runner.stageModel.RaceEndZ / 2) return false;
        runner.Respawn();
        return true;
    }
}
