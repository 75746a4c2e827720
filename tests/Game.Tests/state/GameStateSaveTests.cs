using System.Globalization;
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>When saves reach the file: at once, folded into one delayed save, or at quit; and what a failed one leaves.</summary>
public sealed class GameStateSaveTests : IDisposable
{
    private readonly StateDisk disk = new();

    public void Dispose() => disk.Dispose();

    private uint SavesOnDisk => disk.Read(disk.StateFile).StateVersion;

    [Fact]
    public void Requests_within_a_second_of_a_write_fold_into_one_delayed_write()
    {
        using var start = new StateStart(disk);
        start.RunUntil(9.5);
        start.Manager.Save();
        Assert.Equal(1u, SavesOnDisk);

        start.RunUntil(10);
        start.State.Coins = 1;
        start.Manager.Save();
        start.RunUntil(10.1);
        start.State.Coins = 2;
        start.Manager.Save();
        start.RunUntil(10.3);
        start.State.Coins = 3;
        start.Manager.Save();

        var delay = Assert.Single(start.Messages, m => m.StartsWith("State: Delaying save in ", StringComparison.Ordinal));
        Assert.Equal(0.55, double.Parse(delay.Split(' ')[4], CultureInfo.InvariantCulture), 0.02);
        while (SavesOnDisk == 1) start.Frame();
        Assert.InRange(start.RealTime, 10.55, 10.55 + 1 / 60.0 + 0.02);
        Assert.Equal(3u, disk.Read(disk.StateFile).Coins);

        // The delayed write moved the limit on; a request after it passed writes at once.
        start.RunUntil(11.5);
        Assert.Equal(2u, SavesOnDisk);
        start.RunUntil(11.6);
        start.Manager.Save();
        Assert.Equal(3u, SavesOnDisk);
    }

    [Theory]
    [InlineData(true, 5u)]
    [InlineData(false, 1u)]
    public void Quitting_writes_a_save_still_held_back_and_nothing_else(bool heldBack, uint coinsOnDisk)
    {
        using var start = new StateStart(disk);
        start.State.Coins = 1;
        start.Manager.Save();
        start.RunUntil(0.5);
        start.State.Coins = 5;
        if (heldBack) start.Manager.Save();

        start.World.NotifyQuit();

        Assert.Equal(coinsOnDisk, disk.Read(disk.StateFile).Coins);
        Assert.Equal(heldBack ? 2u : 1u, SavesOnDisk);
    }

    [Fact]
    public void A_delayed_save_ended_with_its_host_does_not_block_later_saves()
    {
        using var start = new StateStart(disk);
        start.Manager.Save();
        start.State.Coins = 8;
        start.Manager.Save();
        GameController.Instance.RemoveAllCoroutines();
        start.RunUntil(2);
        Assert.Equal(1u, SavesOnDisk);

        start.Manager.Save();

        Assert.Equal(2u, SavesOnDisk);
        Assert.Equal(8u, disk.Read(disk.StateFile).Coins);
    }

    [Fact]
    public void A_save_without_a_record_does_nothing()
    {
        using var start = new StateStart(disk, load: false);

        start.Manager.Save();

        Assert.Empty(disk.Memory.Steps);
    }

    // Faults: which step of the third save fails, the popup and error line that follow, whether the record's count
    // was raised, and the save count left in the backup. The state file always keeps the second save.
    [Theory]
    [InlineData("open {state}", "Backup Failed: Injected failure at open ", "State: Error creating backup: ", false, 1u)]
    [InlineData("write {backup}.tmp", "Backup Failed: Injected failure at write ", "State: Error creating backup: ", false, 1u)]
    [InlineData("replace {backup}", "Backup Failed: Injected failure at replace ", "State: Error creating backup: ", false, 1u)]
    [InlineData("write {state}.tmp", "Save Failed: Injected failure at write ", "State: Failed to save file: ", true, 2u)]
    [InlineData("replace {state}", "Save Failed: Injected failure at replace ", "State: Failed to save file: ", true, 2u)]
    public void A_failed_save_is_told_and_leaves_whole_files(string step, string popup, string error, bool countRaised, uint backupSaves)
    {
        using var start = new StateStart(disk);
        start.Manager.Save();
        start.RunUntil(2);
        start.Manager.Save();
        start.RunUntil(4);
        disk.Memory.InjectWhen(step.Replace("{backup}", disk.BackupFile).Replace("{state}", disk.StateFile), FileFault.Fail);

        start.Manager.Save();

        Assert.StartsWith(popup, Assert.Single(start.Popups));
        Assert.StartsWith(error, Assert.Single(start.Errors));
        // A write that failed still raised the record's count; a failed backup never got that far.
        Assert.Equal(countRaised ? 3u : 2u, start.State.StateVersion);
        Assert.Equal(2u, SavesOnDisk);
        Assert.Equal(backupSaves, disk.Read(disk.BackupFile).StateVersion);
        Assert.DoesNotContain(disk.Memory.Files.Keys, path => path.EndsWith(".tmp", StringComparison.Ordinal));

        // The limit moved on all the same.
        start.Manager.Save();
        Assert.Contains(start.Messages, m => m.StartsWith("State: Delaying save in ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_that_installed_the_backup_keeps_it_until_the_state_file_holds_a_whole_save()
    {
        // The state file lost to its backup, which has more saves.
        var loser = StateDisk.Copy(4, 0, marker: 4);
        disk.Put(disk.StateFile, loser);
        disk.Put(disk.BackupFile, StateDisk.Copy(9, 0, marker: 9));
        using var start = new StateStart(disk);
        Assert.Equal(9u, start.State.Coins);

        disk.Memory.InjectWhen("write " + disk.StateFile + ".tmp", FileFault.Fail);
        start.Manager.Save();
        Assert.Equal(loser, disk.Memory.Files[disk.StateFile]);
        Assert.Equal(9u, disk.Read(disk.BackupFile).Coins);

        start.RunUntil(2);
        start.Manager.Save();
        Assert.Equal((11u, 9u), (SavesOnDisk, disk.Read(disk.StateFile).Coins));
        Assert.Equal(9u, disk.Read(disk.BackupFile).StateVersion);

        // From then on each save backs up the one before.
        start.RunUntil(4);
        start.Manager.Save();
        Assert.Equal((12u, 11u), (SavesOnDisk, disk.Read(disk.BackupFile).StateVersion));
    }
}
