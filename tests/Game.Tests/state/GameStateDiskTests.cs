/*
 * Runs starts and saves against real files, to confirm what the other tests see on a simulated
 * disk. One test chains three starts, each reading what the one before saved; the other holds the
 * file open while a start tries to read it.
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>The state files on the real file system.</summary>
public sealed class GameStateDiskTests : IDisposable
{
    private readonly StateDisk disk = new(PhysicalStateFileSystem.Instance);

    public void Dispose() => disk.Dispose();

    [Fact]
    public void Saves_reach_the_disk_with_a_backup_and_no_leftovers_and_the_next_start_reads_them()
    {
        using (var first = new StateStart(disk))
        {
            first.State.Coins = 10;
            first.Manager.Save();
        }
        using (var second = new StateStart(disk))
        {
            // The first start made a record with one visit and saved it; loading it counts the
            // second visit.
            Assert.Equal((2u, 10u), (second.State.Visits, second.State.Coins));
            second.State.Coins = 20;
            second.Manager.Save();
        }

        // Each save raises the version by one, and the backup keeps the copy from the save before.
        Assert.Equal(2u, disk.Read(disk.StateFile).StateVersion);
        Assert.Equal(1u, disk.Read(disk.BackupFile).StateVersion);
        Assert.Equal(["dat.a", "dat.a.bak"], Directory.GetFiles(Path.GetDirectoryName(disk.StateFile)!).Select(Path.GetFileName).Order());
        using var third = new StateStart(disk);
        Assert.Equal((3u, 20u), (third.State.Visits, third.State.Coins));
    }

    [Fact]
    public void A_state_file_held_open_by_someone_else_fails_the_start()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(disk.StateFile)!);
        File.WriteAllBytes(disk.StateFile, StateDisk.Copy(1, 0));
        // Sharing only for reading makes the start fail even though the bytes are good, because it
        // asks for more than shared read access.
        using var holder = new FileStream(disk.StateFile, FileMode.Open, FileAccess.Read, FileShare.Read);

        using var start = new StateStart(disk);

        Assert.Null(GameState.Instance);
        Assert.StartsWith("Failed to read state:\n", Assert.Single(start.Popups));
    }
}
