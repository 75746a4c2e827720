namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// One autoplayed race per seed, raced the first time a test asks for it and then read by every property of it: a
/// seed races the same way each time, so racing it once per property would only repeat the same frames.
/// </summary>
public sealed class AutoplayedRaces
{
    private readonly Dictionary<int, AutoplayedRace> races = [];

    internal AutoplayedRace Of(int seed)
    {
        if (!races.TryGetValue(seed, out var race)) races.Add(seed, race = AutoplayedRace.Run(seed, AutoplayedRace.AfterFinishFrames));
        return race;
    }
}
