using Kelto;
using Kelto.EditorGadgets;
using Kelto.Reporting;
using Kelto.Utils;
using Kelto.Web;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Services;

/// <summary>
/// The shared assets of the services and of the subsystems the race calls before they exist in full: the analytics
/// facade over the SDKs, the connectivity check, the wallet, the arenas, the cosmetic catalogues, names, flags and
/// palettes. Each is the real type with only what the race uses, and content where the race reads it. The content
/// takes what its scenes need from here and lists <see cref="Controllers"/> in the start-up model.
/// </summary>
public sealed class StandIns
{
    // Arena tuning: onboarding first, then the ladder with 9, 11, 13 and 15 rivals.
    private static readonly (string Name, int Rivals)[] ArenaTable =
    [
        ("Meadow", 9), ("Harbour", 9), ("Canyon", 11), ("Glacier", 13), ("Volcano", 15),
    ];

    public StandIns(Sdks sdks)
    {
        Sdks = sdks;
        Analytics = new BIController
        {
            publisherSdk = sdks.Publisher,
            attributionSdk = sdks.Attribution,
            telemetry = sdks.AnalyticsTelemetry,
            remoteBoolKeys = RemoteKeys.Bools,
            remoteFloatKeys = RemoteKeys.Floats,
            remoteIntKeys = RemoteKeys.Ints,
            remoteStringKeys = RemoteKeys.Strings,
        };
        Connectivity = new InternetConnectionChecker { settings = sdks.Settings };
        Wallet = new CurrencyController { bi = Analytics };
        Arenas = CreateArenas();
    }

    public Sdks Sdks { get; }
    public BIController Analytics { get; }
    public InternetConnectionChecker Connectivity { get; }
    public CurrencyController Wallet { get; }
    public AllArenasModel Arenas { get; }
    public ArenasController ArenasController { get; } = new();
    public AllHatsModel Hats { get; } = new();
    public AllSkinsModel Skins { get; } = new();
    public AllAccessoriesModel Accessories { get; } = new();
    public NamesModel Names { get; } = CreateNames();
    public FlagsModel Flags { get; } = CreateFlags();
    /// <summary>Filled by the race content, which owns the materials the looks change.</summary>
    public MaterialPaletteSettings Palettes { get; } = new();

    /// <summary>The controllers among them, in their start-up order, the analytics facade first.</summary>
    public IEnumerable<ScriptableController> Controllers => [Analytics, Connectivity, Wallet, ArenasController, Palettes];

    private static AllArenasModel CreateArenas()
    {
        var arenas = new ArenaModel[ArenaTable.Length];
        for (var i = 0; i < arenas.Length; i++)
        {
            arenas[i] = new ArenaModel
            {
                arenaName = ArenaTable[i].Name,
                paletteIndex = i,
                npcCountPerArena = ArenaTable[i].Rivals,
                maxZDistanceFromPlayer = 30,
            };
        }
        return new AllArenasModel
        {
            arenasMinStageLength = new FloatRange(120, 200),
            onboardingArena = arenas[0],
            arenas = arenas[1..],
        };
    }

    private static NamesModel CreateNames() => new()
    {
        autoNamePrefix = "Runner",
        autoSuffixLength = 4,
        names =
        [
            "Ava", "Bram", "Cleo", "Dario", "Elin", "Femi", "Greta", "Hugo", "Ines", "Jonas", "Kira", "Luca",
            "Mila", "Nico", "Olga", "Pavel", "Quinn", "Rosa", "Sami", "Tess", "Umar", "Vera", "Wim", "Yara", "Zeno",
        ],
    };

    private static FlagsModel CreateFlags()
    {
        string[] codes = ["FR", "DE", "IT", "NL", "BE", "IE", "AT", "RU"];
        var flags = new FlagsModel.Flag[codes.Length];
        for (var i = 0; i < codes.Length; i++)
        {
            var texture = new Texture("textures/flag-" + codes[i].ToLowerInvariant() + ".png");
            flags[i] = new FlagsModel.Flag { countryCode = codes[i], flag = new Sprite(texture) };
        }
        return new FlagsModel { defaultCountry = "FR", flagsCollection = flags };
    }
}
