using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Web;

namespace Sprintfield.Game.Tests.Content;

/// <summary>
/// The whole game installed as the host runs it headless (1/60 s frames on a manual clock, a fixed seed), over a fresh
/// data folder, with no scene loaded yet. Keeps the log's lines; the process-wide statics are reset before and after.
/// </summary>
internal class HeadlessGame : IDisposable
{
    private readonly string data;
    private readonly bool ownsData;
    private readonly ManualClock clock = new();
    private readonly LogSink log = new(TextWriter.Null);

    /// <param name="standIns">The text of <c>stand-ins.json</c>; <paramref name="offline"/> writes one that says offline.</param>
    /// <param name="network">The device's network the host would lend; none by default.</param>
    /// <param name="remoteConfig">The text of <c>remote-config.json</c>, the publisher's remote values.</param>
    /// <param name="developerTools">As the host's --dev flag: the developers' cheats are placed.</param>
    /// <param name="dataFolder">A data folder the caller keeps, for a game started again over what the last one saved; by default a new one, removed at the end.</param>
    public HeadlessGame(bool offline = false, int seed = 1, string? standIns = null, Network? network = null, string? remoteConfig = null, bool developerTools = false, string? dataFolder = null)
    {
        ownsData = dataFolder is null;
        data = dataFolder ?? Directory.CreateTempSubdirectory("sprintfield-game-").FullName;
        GameStatics.Reset();
        if (offline) standIns = "{\"offline\": true}";
        if (standIns is not null) File.WriteAllText(Path.Combine(data, "stand-ins.json"), standIns);
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(data, "remote-config.json"), remoteConfig);
        log.MessageLogged += (text, _, type) => Lines.Add((type, text));
        var folders = new DataFolders(data);
        folders.EnsureCreated();
        World = new World(clock, log, new GlobalRandom(seed)) { Folders = folders, Preferences = new Preferences(folders.PreferencesFilePath, log) };
        if (network is not null) World.Network = network;
        SprintfieldGame.Install(World, developerTools);
    }

    public World World { get; }
    public List<(LogType Type, string Text)> Lines { get; } = [];

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Frame();
        return condition();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public void Dispose()
    {
        World.NotifyQuit();
        World.Dispose();
        log.Dispose();
        GameStatics.Reset();
        if (ownsData) Directory.Delete(data, recursive: true);
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        World.RunFrame();
    }
}
