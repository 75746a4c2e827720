using System.Text.Json;
using Kelto;
using Kelto.Reporting;
using Kelto.ServiceProviders.Facebook;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Services;
using Sprintfield.Game.Services.Local;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>
/// A wallet awake on a started game: a loaded record over in-memory state files, the real state manager, and an
/// analytics facade whose currency events land in a telemetry file. Given a disk, it starts from what that disk holds and
/// leaves it for the next start.
/// </summary>
internal sealed class WalletRig : IDisposable
{
    private const string CurrencyOperation = "GameAnalytics.EventVirtualCurrency";

    private readonly StateDisk disk;
    private readonly bool ownsDisk;
    private readonly StateStart start;
    private readonly LogSink telemetryLog = new(TextWriter.Null);
    private readonly Sdks sdks;
    private readonly BIController bi;

    public WalletRig(StateDisk? disk = null)
    {
        ownsDisk = disk is null;
        this.disk = disk ?? new StateDisk();
        HalvarinEvents.ResetForTests();
        start = new StateStart(this.disk);
        sdks = new Sdks(this.disk.Root, TelemetryFolder, start.World.Time, telemetryLog, new StandInSettings());
        bi = new BIController
        {
            publisherSdk = sdks.Publisher,
            eventAnalyticsSdk = sdks.EventAnalytics,
            facebookController = new FacebookController { sdk = sdks.SocialNetwork },
            telemetry = sdks.AnalyticsTelemetry,
            remoteIntKeys = RemoteKeys.Ints,
        };
        bi.Init();
        Wallet = new CurrencyController { gameStateManager = start.Manager, bi = bi };
        Wallet.OnGameAwake();
    }

    public CurrencyController Wallet { get; }
    public BIController Analytics => bi;
    public StateStart Start => start;
    public GameState State => start.State;

    /// <summary>The balance in the state file, as the next start would read it.</summary>
    public uint CoinsOnDisk => SavedState.Coins;

    /// <summary>The record in the state file, as the next start would read it.</summary>
    public GameState SavedState => disk.Read(disk.StateFile);

    private string TelemetryFolder => Path.Combine(disk.Root, "telemetry");

    public void RunFor(double realSeconds) => start.RunUntil(start.RealTime + realSeconds);

    /// <summary>The publisher's settings load over this remote-config text, as at start-up.</summary>
    public void DeliverRemoteConfig(string json)
    {
        File.WriteAllText(Path.Combine(disk.Root, RemoteConfigFile.FileName), json);
        bi.Halvarin.Start();
        RunFor(sdks.Settings.SettingsLoadDelay);
        sdks.Pump();
    }

    /// <summary>The messages of every analytics error event so far.</summary>
    public List<string?> ErrorEvents() => [.. TelemetryLines("GameAnalytics.EventError").Select(args => args.GetProperty("message").GetString())];

    /// <summary>Every currency event so far: flow, currency, amount, item type and item id.</summary>
    public List<(string? Flow, string? Currency, double Amount, string? ItemType, string? ItemId)> CurrencyEvents()
    {
        var events = new List<(string?, string?, double, string?, string?)>();
        foreach (var args in TelemetryLines(CurrencyOperation))
        {
            events.Add((args.GetProperty("flow").GetString(), args.GetProperty("currency").GetString(), args.GetProperty("amount").GetDouble(),
                args.GetProperty("itemType").GetString(), args.GetProperty("itemId").GetString()));
        }
        return events;
    }

    // The arguments of every analytics call of that operation so far.
    private List<JsonElement> TelemetryLines(string operation)
    {
        var lines = new List<JsonElement>();
        var path = Path.Combine(TelemetryFolder, sdks.AnalyticsTelemetry.Name + ".jsonl");
        if (!File.Exists(path)) return lines;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("op").GetString() == operation) lines.Add(root.GetProperty("args").Clone());
        }
        return lines;
    }

    public void Dispose()
    {
        sdks.Dispose();
        telemetryLog.Dispose();
        start.Dispose();
        if (ownsDisk) disk.Dispose();
        HalvarinEvents.ResetForTests();
    }
}
