using Kelto;
using Sprintfield.Engine.Platform;

namespace Sprintfield.Game.Tests.State;

/// <summary>
/// Damaged state files at start-up: whatever the bytes, the start either fails the specified way (no record, the
/// error line, the popup) or installs a record that saves again; nothing else escapes and nothing hangs.
/// </summary>
public sealed class GameStateBadFileTests : IDisposable
{
    private const int Inputs = 100_000;

    private readonly StateDisk disk = new();
    // The engine's log takes the caller's stack for every error line, which would cost this test most of its time.
    private readonly ErrorLines errors = new();

    public GameStateBadFileTests() => LogOutput.RedirectTo(errors);

    public void Dispose()
    {
        LogOutput.RedirectTo(null);
        disk.Dispose();
    }

    [Fact]
    public void Truncated_bit_flipped_and_random_files_fail_the_start_or_load()
    {
        var good = GameState.SerializeToBytes(Records.Full());
        var backup = StateDisk.Copy(3, 0);
        var random = new Random(7_340_021);
        var outcomes = new int[2];
        using var start = new StateStart(disk, load: false);

        for (var i = 0; i < Inputs; i++)
        {
            var input = (i % 3) switch
            {
                0 => good[..random.Next(good.Length)],
                1 => BadBytes.FlipBits(good, random),
                _ => BadBytes.Random(random),
            };
            disk.Memory.Files.Clear();
            disk.Put(disk.StateFile, input);
            // Beside a good backup half the time: the damaged file must fail the start even then.
            if (i % 2 == 0) disk.Put(disk.BackupFile, backup);
            outcomes[LoadsAsRecord(start, input) ? 0 : 1]++;
        }

        // Both ends must be reached, or the generator is not exercising the start.
        Assert.All(outcomes, count => Assert.True(count > Inputs / 20, $"{outcomes[0]} loaded, {outcomes[1]} failed"));
    }

    private bool LoadsAsRecord(StateStart start, byte[] input)
    {
        start.Popups.Clear();
        errors.Lines.Clear();
        GameState.Instance = null;
        try
        {
            start.Manager.Load();
        }
        catch (Exception e)
        {
            Assert.Fail($"{e.GetType().Name} loading {Hex.Of(input)}: {e}");
        }
        // The quit each failure schedules is not what this test looks at.
        GameController.Instance.StopAllRoutines();

        if (GameState.Instance is not { } loaded)
        {
            Assert.StartsWith("Failed to read state:\n", Assert.Single(start.Popups));
            Assert.Contains("State: Failed to read state file: ", Assert.Single(errors.Lines));
            return false;
        }
        Assert.Empty(start.Popups);
        Assert.False(string.IsNullOrEmpty(loaded.Udid));
        start.Manager.Save();
        Assert.Empty(start.Popups);
        return true;
    }

    private sealed class ErrorLines : ILogSink
    {
        public List<string> Lines { get; } = [];

        public event Action<string, string, LogType>? MessageLogged { add { } remove { } }

        public void Info(string message) { }

        public void Warning(string message) { }

        public void Error(string message) => Lines.Add(message);

        public void Exception(Exception exception) => Lines.Add(exception.ToString());
    }
}
