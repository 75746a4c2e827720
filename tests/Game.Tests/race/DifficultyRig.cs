using Kelto;
using Kelto.Utils;
using Module.Stages;
using Product;
using Sprintfield.Game.Tests.State;

namespace Sprintfield.Game.Tests.Race;

/// <summary>
/// The difficulty controller awake on a started game: a record loaded over in-memory state files (set up by the test
/// before the controller wakes), the real state manager, and rubber banding with the design notes' three settings.
/// </summary>
internal sealed class DifficultyRig : IDisposable
{
    private readonly StateDisk disk = new();
    private readonly StateStart start;

    /// <param name="saved">Writes the values an earlier run left in the record, before the controller wakes.</param>
    public DifficultyRig(Action<GameState>? saved = null)
    {
        start = new StateStart(disk);
        saved?.Invoke(start.State);
        Controller = new DifficultyController { stateManager = start.Manager, model = Model, rankModel = Ranks, rubberBandingModel = Banding };
        Controller.OnGameAwake();
    }

    public DifficultyModel Model { get; } = new();
    public RunnerRankModel Ranks { get; } = new();
    public RubberBandingModel Banding { get; } = new()
    {
        easiest = Settings(new FloatRange(-40, 15), new FloatRange(-10, 2), new FloatRange(1.2f, 0.5f)),
        normal = Settings(new FloatRange(-30, 30), new FloatRange(-5, 5), new FloatRange(1.5f, 0.7f)),
        hardest = Settings(new FloatRange(-20, 40), new FloatRange(-2, 10), new FloatRange(1.8f, 0.9f)),
    };
    public DifficultyController Controller { get; }
    public GameState State => start.State;
    public StateStart Start => start;

    /// <summary>The record in the state file, as the next start would read it.</summary>
    public GameState OnDisk => disk.Read(disk.StateFile);

    /// <summary>The player finishes a race at this rank, as the race announces it.</summary>
    public void Finish(int rank)
    {
        Ranks.PlayerRank = rank;
        GlobalMessagesHub.Instance.Dispatch(StageClearedMessage.Instance);
    }

    public void Dispose()
    {
        start.Dispose();
        disk.Dispose();
    }

    private static RubberBandingModel.RubberBandingSettings Settings(FloatRange maxZOffset, FloatRange noChange, FloatRange multipliers) => new()
    {
        maxZOffsetFromPlayer = maxZOffset,
        noChangeZOffsetFromPlayer = noChange,
        maxSpeedMultiplierRange = multipliers,
    };
}
