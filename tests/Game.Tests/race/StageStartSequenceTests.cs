using Kelto;
using Kelto.UI.Messages;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Engine.Platform;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The stage start in the whole game, as a journal of what the other subsystems are told: the menu change, the stage
/// and then the race announced in the same frame, and after the spawner's delay a guest's drop, the track and the
/// field of rivals.
/// </summary>
public sealed class StageStartSequenceTests
{
    private const int Burst = 3;

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void A_tap_changes_the_menu_starts_the_stage_then_the_race_and_after_the_delay_spawns_the_field(float hostChance, bool guest)
    {
        using var game = new RaceGame();
        var spawner = game.World.FindFirst<RunnersSpawnController>()!;
        spawner.hostChance = hostChance;
        spawner.initialRunnersIfHosting = spawner.initialRunnersIfJoining = new IntRange(Burst, Burst + 1);
        using var journal = new Journal(game);

        Assert.True(game.StartStage());
        Assert.True(game.RunUntil(() => journal.Contains(nameof(AllRunnersSpawnedMessage)), 60 * 5), "the whole field spawns");

        var rivals = spawner.NumberOfRunners;
        List<string> expected =
        [
            "RequestShowUIMessage " + GameScreens.InGameMenu,
            "RootUIHiddenMessage " + GameScreens.BeforeGameMenu,
            "RootUIShownMessage " + GameScreens.InGameMenu,
            nameof(StageStartedMessage),
            nameof(RaceStartedMessage),
        ];
        if (guest) expected.Add(Journal.PlayerDrop);
        expected.Add(nameof(StageGeneratedMessage));
        expected.AddRange(Enumerable.Repeat(nameof(RunnerSpawnedMessage), rivals));
        expected.Add(nameof(AllRunnersSpawnedMessage));
        Assert.Equal(expected, journal.Entries.Select(entry => entry.Text));

        // The start is one frame; the drop, the track and the burst come together, the spawner's delay later.
        var entries = journal.Entries;
        var started = entries[0].Time;
        Assert.All(entries.Take(5), entry => Assert.Equal(started, entry.Time));
        var generated = entries.Single(entry => entry.Text == nameof(StageGeneratedMessage)).Time;
        Assert.InRange(generated - started, spawner.delayToStartSpawning, spawner.delayToStartSpawning + 1 / 60f + 1e-4f);
        var spawns = entries.Where(entry => entry.Text == nameof(RunnerSpawnedMessage)).ToList();
        Assert.All(spawns.Take(Burst), entry => Assert.Equal(generated, entry.Time));
        Assert.All(entries.Skip(5), entry => Assert.True(entry.Time >= generated, entry.Text + " before the track"));
        if (guest) Assert.Equal(generated, entries.Single(entry => entry.Text == Journal.PlayerDrop).Time);
        Assert.Equal(spawns[^1].Time, entries[^1].Time);
        Assert.True(game.Player.textContainer!.ActiveSelf, "the race shows the rank above the runner");
    }

    // The in-game menu is hidden and shown again between stages, and refreshed while up: none of that announces a race.
    [Fact]
    public void Every_stage_announces_the_race_once_and_after_the_stage()
    {
        using var game = new RaceGame();
        using var journal = new Journal(game);

        for (var stage = 0; stage < 3; stage++)
        {
            Assert.True(game.StartStage());
            game.Frames(30);
            GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
            game.Frames(2);
        }

        Assert.Equal(
            Enumerable.Repeat(new[] { nameof(StageStartedMessage), nameof(RaceStartedMessage) }, 3).SelectMany(pair => pair),
            journal.Entries.Select(entry => entry.Text).Where(text => text is nameof(StageStartedMessage) or nameof(RaceStartedMessage)));
    }

    /// <summary>The messages of the stage start, with the scaled game time each arrived at, and a guest's drop from its log line.</summary>
    private sealed class Journal : IMessageHandler, IDisposable
    {
        public const string PlayerDrop = "player drops in";

        private static readonly Type[] Recorded =
        [
            typeof(RequestShowUIMessage), typeof(RootUIHiddenMessage), typeof(RootUIShownMessage), typeof(StageStartedMessage),
            typeof(RaceStartedMessage), typeof(StageGeneratedMessage), typeof(RunnerSpawnedMessage), typeof(AllRunnersSpawnedMessage),
        ];

        private readonly RaceGame game;
        private readonly LogSink log;

        public Journal(RaceGame game)
        {
            this.game = game;
            foreach (var type in Recorded) GlobalMessagesHub.Instance.Subscribe(type, this);
            log = (LogSink)game.World.Log;
            log.MessageLogged += OnLogged;
        }

        public List<(string Text, float Time)> Entries { get; } = [];

        public bool Contains(string text) => Entries.Any(entry => entry.Text == text);

        public void OnMessage(object message)
        {
            var name = message.GetType().Name;
            Add(message is UIMessageBase ui ? name + " " + ui.RootUIPrefab?.Name : name);
        }

        public void Dispose()
        {
            log.MessageLogged -= OnLogged;
            foreach (var type in Recorded) GlobalMessagesHub.Instance.Unsubscribe(type, this);
        }

        private void OnLogged(string text, string stack, LogType type)
        {
            if (text.EndsWith("Spawning player!", StringComparison.Ordinal)) Add(PlayerDrop);
        }

        private void Add(string text) => Entries.Add((text, game.World.Time.Time));
    }
}
