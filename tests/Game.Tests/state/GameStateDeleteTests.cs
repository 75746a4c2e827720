/*
 * Checks what deleting the state does to the files, the installed record and the running game.
 * Most tests send the delete request through the global message hub, as the game would, after a
 * start has subscribed its manager; the last calls the manager directly to choose its options. The
 * simulated disk shows which files are left and can make a chosen deletion fail.
 */
using Kelto;
using Kelto.Messages;

namespace Sprintfield.Game.Tests.State;

/// <summary>Deleting the saved state on request: every copy goes, a fresh record takes over, and the game quits.</summary>
public sealed class GameStateDeleteTests : IDisposable
{
    private readonly StateDisk disk = new();

    public void Dispose() => disk.Dispose();

    /// <summary>
    /// Fills all six candidate paths, the last two of which exist only through the preference, and
    /// adds a leftover temporary file. The 40 coins tell a loaded record from a fresh one, which
    /// has none.
    /// </summary>
    private void PutEveryCopy()
    {
        disk.SetStatePathPreference(disk.OtherFile);
        for (var at = 1; at <= 6; at++) disk.Put(disk.Candidate(at), StateDisk.Copy(5, 0, marker: 40));
        disk.Put(disk.StateFile + ".tmp", StateDisk.Copy(6, 0, marker: 40));
    }

    [Fact]
    public void The_request_deletes_every_copy_installs_a_fresh_unsaved_record_and_quits()
    {
        PutEveryCopy();
        using var start = new StateStart(disk);
        Assert.Equal(40u, start.State.Coins);

        GlobalMessagesHub.Instance.Dispatch(RequestDeleteStateMessage.Instance);

        Assert.Empty(disk.Memory.Files);
        Assert.Equal((0u, 1u), (start.State.Coins, start.State.Visits));
        Assert.True(start.State.NewVersion);
        Assert.True(start.World.QuitRequested);
        Assert.Empty(start.Popups);
    }

    [Fact]
    public void A_save_held_back_before_the_request_does_not_bring_the_deleted_record_back()
    {
        using var start = new StateStart(disk);
        start.Manager.Save();
        start.Manager.Save();

        GlobalMessagesHub.Instance.Dispatch(RequestDeleteStateMessage.Instance);
        // Running on to two seconds and then quitting gives a held-back save two occasions to
        // write, so the disk stays empty only if the deletion discarded it.
        start.RunUntil(2);
        start.World.NotifyQuit();

        Assert.Empty(disk.Memory.Files);
    }

    [Fact]
    public void A_file_that_cannot_be_deleted_stops_the_deletion_there()
    {
        PutEveryCopy();
        using var start = new StateStart(disk);
        var loaded = start.State;
        // The fault is tied to the text of the step, so it strikes the deletion of candidate 3
        // wherever that falls in the sequence.
        disk.Memory.InjectWhen("delete " + disk.Candidate(3), FileFault.Fail);

        Assert.Throws<IOException>(() => GlobalMessagesHub.Instance.Dispatch(RequestDeleteStateMessage.Instance));

        // Candidates 1 and 2 are already gone and 3 to 6 remain, which also pins the order of
        // deletion. The temporary file is left out of the comparison.
        Assert.Equal(Enumerable.Range(3, 4).Select(disk.Candidate).Order(), disk.Memory.Files.Keys.Where(k => !k.EndsWith(".tmp", StringComparison.Ordinal)).Order());
        Assert.Same(loaded, GameState.Instance);
        Assert.False(start.World.QuitRequested);
    }

    [Fact]
    public void Deleting_with_the_information_shows_it_and_can_stay_running()
    {
        using var start = new StateStart(disk);

        start.Manager.Delete(quit: false, showInfo: true);

        Assert.Equal("DATA DELETED!\nWait a while for server data to\nbe purged, then restart the game", Assert.Single(start.Popups));
        Assert.False(start.World.QuitRequested);
    }
}
