using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>
/// A save cut short at any of its file steps, by a failure the game survives or by the process dying there: the next
/// start must install the newest whole copy, the one before this save, and never start over while one exists.
/// </summary>
public sealed class GameStateCrashTests
{
    public enum Cut
    {
        Fails,
        Crashes,
        FailsThenCrashes,
    }

    public static TheoryData<int, Cut> Scenarios()
    {
        var data = new TheoryData<int, Cut>();
        foreach (var earlierSaves in new[] { 0, 1, 2 })
            foreach (var cut in Enum.GetValues<Cut>())
                data.Add(earlierSaves, cut);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_next_start_installs_the_copy_from_before_the_cut_save(int earlierSaves, Cut cut)
    {
        var steps = StepsOfSave(earlierSaves);
        // Without a backup a save creates, writes, flushes and renames; with one it first copies the same way.
        Assert.Equal(earlierSaves == 0 ? 4 : 9, steps);

        for (var step = 0; step < steps; step++)
        {
            using var disk = new StateDisk();
            var before = SaveTimes(disk, earlierSaves);
            var first = disk.Memory.StepCount + step;
            disk.Memory.InjectAt(first, cut == Cut.Crashes ? FileFault.Crash : FileFault.Fail);
            if (cut == Cut.FailsThenCrashes) disk.Memory.InjectAt(first + 1, FileFault.Crash);

            using (var start = new StateStart(disk))
            {
                start.State.Coins = (uint)earlierSaves + 1;
                try
                {
                    start.Manager.Save();
                }
                catch (SimulatedCrashException)
                {
                }
            }
            disk.Memory.Revive();

            using var next = new StateStart(disk);
            var where = $"{cut} at step {step} ({disk.Memory.Steps[first]}) after {earlierSaves} saves";
            Assert.True(next.Popups.Count == 0, $"{where}: {string.Join(" | ", next.Popups)}");
            Assert.True(next.State.Coins == before, $"{where}: installed the copy with {next.State.Coins} coins, expected {before}");
            Assert.True(next.State.Visits == earlierSaves + 1, $"{where}: {next.State.Visits} visits");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_uncut_save_is_the_one_installed(int earlierSaves)
    {
        using var disk = new StateDisk();
        SaveTimes(disk, earlierSaves);
        using (var start = new StateStart(disk))
        {
            start.State.Coins = 99;
            start.Manager.Save();
        }

        using var next = new StateStart(disk);

        Assert.Equal(99u, next.State.Coins);
        Assert.DoesNotContain(disk.Memory.Files.Keys, path => path.EndsWith(".tmp", StringComparison.Ordinal));
    }

    // Each earlier start saves once with its own number of coins; returns the coins of the last one.
    private static uint SaveTimes(StateDisk disk, int saves)
    {
        for (var i = 1; i <= saves; i++)
        {
            using var start = new StateStart(disk);
            start.State.Coins = (uint)i;
            start.Manager.Save();
        }
        return (uint)saves;
    }

    private static int StepsOfSave(int earlierSaves)
    {
        using var disk = new StateDisk();
        SaveTimes(disk, earlierSaves);
        var before = disk.Memory.StepCount;
        using var start = new StateStart(disk);
        start.Manager.Save();
        return disk.Memory.StepCount - before;
    }
}
