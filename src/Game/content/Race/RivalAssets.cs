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

    // From the design notes: normal keeps a rival within 30 of the player and speeds it up to 1.5 behind or slows
    // it to 0.7 ahead; easiest lets rivals fall further back and slows leaders more; hardest keeps them close and fast.
    private static RubberBandingModel CreateBanding() => new()
    {
        teleportOffsetFromPlayer = 10,
        minDistanceToTeleport = 4,
        easiest = Settings(new FloatRange(-40, 15), new FloatRange(-10, 2), new FloatRange(1.2f, 0.5f)),
        normal = Settings(new FloatRange(-30, 30), new FloatRange(-5, 5), new FloatRange(1.5f, 0.7f)),
        hardest = Settings(new FloatRange(-20, 40), new FloatRange(-2, 10), new FloatRange(1.8f, 0.9f)),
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
