using Kelto;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// Who races, made once per process with the race's assets: the player's account and its controller (woken with the
/// start-up controllers) with the account popup, the rivals' names and the flags of every country a runner can
/// race for.
/// </summary>
public sealed class IdentityAssets
{
    // Ten characters fit a rival's tag: the prefix and four drawn characters, the same length as the longest names.
    private const string AutoNamePrefix = "Runner";
    private const int AutoSuffixLength = 4;

    // The kind of names players pick: first names, nicknames and handles from many countries, none over ten characters.
    private static readonly string[] RivalNames =
    [
        "Ava", "Bram", "Cleo", "Dario", "Elin", "Femi", "Greta", "Hugo", "Ines", "Jonas", "Kira", "Luca", "Mila", "Nico",
        "Olga", "Pavel", "Quinn", "Rosa", "Sami", "Tess", "Umar", "Vera", "Wim", "Yara", "Zeno", "Aiko", "Bjorn", "Chiara",
        "Diego", "Emre", "Freya", "Giulia", "Hana", "Igor", "Jade", "Kofi", "Lena", "Mateo", "Nadia", "Oskar", "Priya",
        "Rafa", "Sofia", "Tomas", "Yusuf", "Zoe", "Ana_B", "Bolt99", "Dash", "Flash", "Jetpack", "KingLeo", "Lil Max",
        "MrZoom", "NinjaKat", "Pixel", "Rocket", "Sprinty", "TurboTom", "Zippy", "jojo", "max2011", "xXLiamXx", "bea.k",
    ];

    public IdentityAssets(World world, GameModel model)
    {
        Account = new PlayerAccountModel();
        Flags = FlagTable.CreateModel(Account);
        Controller = new PlayerAccountController { model = Account, gameStateManager = model.StateManager as GameStateManager };
        model.ScriptableControllers.Add(Controller);
        AccountPopup.Bind(world, this);
    }

    public PlayerAccountModel Account { get; }
    public PlayerAccountController Controller { get; }
    public FlagsModel Flags { get; }
    public NamesModel Names { get; } = new() { autoNamePrefix = AutoNamePrefix, autoSuffixLength = AutoSuffixLength, names = RivalNames };
}
