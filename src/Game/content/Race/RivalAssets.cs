using Kelto;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Services;

namespace Sprintfield.Game.Content;

/// <summary>
/// The rivals' shared assets, made once per process with the race's: the rubber banding with its tuning, the
/// difficulty the rivals read (its controller, woken with the start-up controllers, chooses the banding in use), the
/// flag controller (woken with the start-up controllers) (the rivals wear the shop's catalogue). Both runner templates leave a spawn repellent where they wait to respawn.
/// </summary>
public sealed class RivalAssets
{
    // Flag weights: the neighbours of the default country come up most in the weighted draw.
    private static readonly (string Code, float Chance)[] FlagWeights =
    [
        ("FR", 3), ("DE", 3), ("IT", 2), ("BE", 2), ("NL", 1), ("AT", 1), ("IE", 1), ("RU", 1),
    ];

    public RivalAssets(World world, GameModel model, StandIns standIns, FlagsModel flags, Runner playerRunner, Runner rivalRunner)
    {
        Banding = CreateBanding();
        Flags = CreateFlagController(flags);
        model.ScriptableControllers.Add(Flags);
        var spawnRepellent = FlockingZoneKit.SpawnRepellent(world.Scenes.Templates);
        playerRunner.spawnRepellentPointPrefab = spawnRepellent;
        rivalRunner.spawnRepellentPointPrefab = spawnRepellent;
    }

    public RubberBandingModel Banding { get; }
    // A fresh install races at the neutral difficulty; its first race teaches the rivals where the player stands.
    public DifficultyModel Difficulty { get; } = new() { initialDifficulty = 0 };
    public NpcsFlagController Flags { get; }

    // Normal, from the design notes, keeps a rival within 30 of the player and speeds it up to 1.5 behind or slows it
    // to 0.7 ahead: a runner who never falls wins most races there. A rival's own 4.8 against the player's 5 decides
    // little by itself, while within the no-change band it decides the race, so the extremes move that band past the
    // player. At the hardest a rival is sped up until it is 30 ahead (up to 2 times from 25 behind), enough to bring
    // most of the field past a runner who never falls even on the short first stages, where it starts 10 to 20 behind
    // a host. Twice the rival's speed on a booster stays under the knock-down threshold, so a wall never fells it. The
    // largest gap behind stays 25: a rival teleported ahead lands at least 10 behind the player and stands for 1.5 s,
    // so a tighter gap teleported it again before it ran. At the easiest a rival is slowed from 20 behind the player
    // (to 0.2 by 10 behind), so one who stops now and then, or falls once, catches the field again; halfway there
    // (-0.5) such a player places mid-field, where the adaptive difficulty has room to work.
    private static RubberBandingModel CreateBanding() => new()
    {
        teleportOffsetFromPlayer = 10,
        minDistanceToTeleport = 4,
        easiest = Settings(new FloatRange(-40, -10), new FloatRange(-30, -20), new FloatRange(1.2f, 0.2f)),
        normal = Settings(new FloatRange(-30, 30), new FloatRange(-5, 5), new FloatRange(1.5f, 0.7f)),
        hardest = Settings(new FloatRange(-25, 40), new FloatRange(30, 40), new FloatRange(2f, 1f)),
    };

    private static RubberBandingModel.RubberBandingSettings Settings(FloatRange maxZOffset, FloatRange noChange, FloatRange multipliers) => new()
    {
        maxZOffsetFromPlayer = maxZOffset,
        noChangeZOffsetFromPlayer = noChange,
        maxSpeedMultiplierRange = multipliers,
    };

    private static NpcsFlagController CreateFlagController(FlagsModel flags)
    {
        var weights = new NpcsFlagController.CountriesWithChances[FlagWeights.Length];
        for (var i = 0; i < weights.Length; i++)
            weights[i] = new NpcsFlagController.CountriesWithChances { value = FlagWeights[i].Code, chance = FlagWeights[i].Chance };
        return new NpcsFlagController { flagsModel = flags, randomCountryChance = 0.2f, countriesWithChances = weights };
    }
}
