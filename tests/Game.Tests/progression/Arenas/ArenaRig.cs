using Kelto;
using Kelto.Advertising;
using Kelto.UI;
using Kelto.UI.Messages;
using Module.Stages;
using Modules.Collection;
using Product;
using Sprintfield.Game.Tests.Progression;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core.Messages;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression.Arenas;

/// <summary>
/// The arenas controller awake on a started game: a loaded record and the real state manager (over in-memory files
/// unless given the disk), a ladder of an onboarding arena and three more, one hat as the reward of every arena, the
/// wallet, and a journal of the input switches, the screens asked for and the reward announcements.
/// </summary>
internal sealed class ArenaRig : IDisposable
{
    private readonly StateDisk disk;
    private readonly bool ownsDisk;

    public ArenaRig(StateDisk? disk = null)
    {
        ownsDisk = disk is null;
        this.disk = disk ?? new StateDisk();
        Start = new StateStart(this.disk);
        var templates = Start.World.Scenes.Templates;
        CompletedPopup = Screen(templates, "ArenaCompletedPopup");
        NewArenaPopup = Screen(templates, "NewArenaPopup");
        Wallet = new CurrencyController { gameStateManager = Start.Manager };
        Hats = ItemCatalogues.Hats(Reward);
        (Hats.gameStateManager, Hats.currencyController) = (Start.Manager, Wallet);
        Arenas = new AllArenasModel
        {
            newArenaCoinsReward = 25,
            itemOwnedCoinsReward = 40,
            onboardingArena = Arena("Onboarding"),
            arenas = [Arena("First"), Arena("Second"), Arena("Third")],
        };
        Controller = new ArenasController
        {
            allArenasModel = Arenas,
            allHatsModel = Hats,
            allSkinsModel = new AllSkinsModel(),
            allAccessoriesModel = new AllAccessoriesModel(),
            currencyController = Wallet,
            runnerRankModel = Ranks,
            gameStateManager = Start.Manager,
            ads = Videos,
            arenaRewardPlacement = "ArenaReward",
            arenaCompletedPopup = CompletedPopup,
            newArenaReachedPopup = NewArenaPopup,
        };
        Hats.Initialize();
        Controller.OnGameAwake();
        Controller.OnGameLateAwake();
        var probe = new HubProbe("hub", Journal);
        foreach (var type in new[] { typeof(RequestDisableInputMessage), typeof(RequestEnableInputMessage), typeof(RequestShowUIMessage), typeof(ArenaCompletedCoinsRewardedMessage) })
            GlobalMessagesHub.Instance.Subscribe(type, probe);
        GlobalMessagesHub.Instance.Subscribe<RequestShowUIMessage>(new ScreenRecorder(Screens));
    }

    public StateStart Start { get; }
    public GameState State => Start.State;
    public RunnerRankModel Ranks { get; } = new();
    public VideoSwitch Videos { get; } = new();
    public HatModel Reward { get; } = new() { itemId = 7, displayName = "Crown" };
    public AllHatsModel Hats { get; }
    public AllArenasModel Arenas { get; }
    public CurrencyController Wallet { get; }
    public ArenasController Controller { get; }
    public MenuController CompletedPopup { get; }
    public MenuController NewArenaPopup { get; }
    public List<string> Journal { get; } = [];
    /// <summary>The name of every screen asked for, in order.</summary>
    public List<string> Screens { get; } = [];

    /// <summary>The record as the next start would read it.</summary>
    public GameState OnDisk => disk.Read(disk.StateFile);

    /// <summary>A race finished at the rank, as the race announces it.</summary>
    public void Finish(int rank)
    {
        Ranks.PlayerRank = rank;
        GlobalMessagesHub.Instance.Dispatch(StageClearedMessage.Instance);
    }

    /// <summary>Frames of 1/60 s until that much game time has passed.</summary>
    public void RunFor(double seconds) => Start.RunUntil(Start.RealTime + seconds);

    public void Dispose()
    {
        Start.Dispose();
        if (ownsDisk) disk.Dispose();
    }

    private ArenaModel Arena(string name) => new() { arenaName = name, _rewards = [Reward] };

    private static MenuController Screen(Scene templates, string name) => SceneObject.CreateUI(name, templates).AddComponent<MenuController>();

    /// <summary>Whether a rewarded video can be shown, as the test sets it; remembers the placements asked about.</summary>
    internal sealed class VideoSwitch : IRewardedVideoAvailability
    {
        public bool Available { get; set; } = true;
        public List<string> Asked { get; } = [];

        public bool CanShowRewardedVideo(string placement)
        {
            Asked.Add(placement);
            return Available;
        }
    }

    private sealed class ScreenRecorder(List<string> screens) : IMessageHandler
    {
        public void OnMessage(object message) => screens.Add(((RequestShowUIMessage)message).MenuUIPrefab?.Name ?? "-");
    }
}
