using Kelto;
using Kelto.UI.Messages;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.State;

/// <summary>
/// One start of the game over a disk: a fresh process state, a world on a manual clock whose local time runs ten
/// hours ahead of UTC, and a start-up component that loads the record with the state manager. Captures the log and
/// every information popup.
/// </summary>
internal sealed class StateStart : IDisposable
{
    public const string AppVersion = "2.0";
    /// <summary>Local time 2024-03-15 05:00: the local date is a day ahead of the UTC date.</summary>
    public static readonly DateTime StartUtc = new(2024, 3, 14, 19, 0, 0, DateTimeKind.Utc);
    public static readonly TimeSpan LocalOffset = TimeSpan.FromHours(10);

    private readonly LogSink log = new(TextWriter.Null);

    /// <param name="utcNow">When the start happens, instead of <see cref="StartUtc"/>.</param>
    /// <param name="zone">The local zone, instead of a fixed <see cref="LocalOffset"/>.</param>
    /// <param name="device">What the platform tells about the device.</param>
    public StateStart(StateDisk disk, Func<string?>? deviceId = null, Func<string?>? userId = null, bool load = true,
        DateTime? utcNow = null, TimeZoneInfo? zone = null, DeviceInfo? device = null)
    {
        CoreStatics.Reset();
        DebugLog.ResetFilter();
        Clock.UtcNow = utcNow ?? StartUtc;
        if (zone is null) Clock.UtcOffset = LocalOffset;
        else Clock.LocalZone = zone;
        log.MessageLogged += (text, _, type) => Lines.Add((type, text));
        var folders = new DataFolders(disk.Root);
        folders.EnsureCreated();
        World = new World(Clock, log, new GlobalRandom(1))
        {
            Folders = folders,
            Preferences = new Preferences(disk.PreferencesFile, log),
            Device = device ?? new DeviceInfo(),
        };
        Manager = new GameStateManager(disk.Files)
        {
            ApplicationVersion = AppVersion,
            GetDeviceId = deviceId ?? (() => "device-1"),
            GetAttributionUserId = userId ?? (() => "user-1"),
        };
        GlobalMessagesHub.Instance.Subscribe<RequestShowInfoMessage>(new PopupRecorder(Popups));
        var model = new GameModel { StateManager = load ? Manager : null };
        World.Scenes.Register("Main", scene => new SceneObject("GameController", scene).AddComponent<GameController>().model = model);
        World.Scenes.LoadScene("Main");
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public GameStateManager Manager { get; }
    public GameState State => GameState.Instance ?? throw new InvalidOperationException("No record is installed");
    public List<(LogType Type, string Text)> Lines { get; } = [];
    public List<string> Popups { get; } = [];

    /// <summary>The log lines without their time prefix.</summary>
    public IEnumerable<string> Messages => Lines.Select(l => l.Text[(l.Text.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Text[(l.Text.IndexOf(": ", StringComparison.Ordinal) + 2)..]);

    public double RealTime => Clock.RealSecondsSinceStart;

    /// <summary>Runs frames of 1/60 s until the real-time clock reaches the time.</summary>
    public void RunUntil(double realSeconds)
    {
        while (Clock.RealSecondsSinceStart < realSeconds - 1e-9) Frame();
    }

    public void Frame()
    {
        Clock.Advance(1.0 / 60.0);
        World.RunFrame();
    }

    public void Dispose()
    {
        World.Dispose();
        log.Dispose();
        CoreStatics.Reset();
    }

    private sealed class PopupRecorder(List<string> popups) : IMessageHandler
    {
        public void OnMessage(object message) => popups.Add(((RequestShowInfoMessage)message).Text);
    }
}
