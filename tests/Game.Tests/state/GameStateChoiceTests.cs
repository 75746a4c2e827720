/*
 * Puts copies of the state on a simulated disk and checks which one a start installs. One theory
 * lays out copies that differ in save count, save time and Udid, loads them, and reads the winner
 * back from the coins stored in it. The other skips loading and compares the list of paths the
 * manager would search, for several values of the path preference. Both use the same disk helper,
 * whose candidate numbers follow that search order, so a number in the first theory is a position
 * in the second.
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>Which stored copy a start installs, and where it looks.</summary>
public sealed class GameStateChoiceTests : IDisposable
{
    private const double Day = 86400;
    /// <summary>
    /// Unix seconds of the moment the test clock starts at, so that an age in the table is measured
    /// against the time the start itself sees.
    /// </summary>
    private static readonly double Now = (StateStart.StartUtc - DateTime.UnixEpoch).TotalSeconds;

    private readonly StateDisk disk = new();

    public void Dispose() => disk.Dispose();

    // Each copy: (candidate number, save count, seconds before now, has a Udid). The winner is named by its candidate number.
    public static TheoryData<string, (int At, uint Saves, double Age, bool Udid)[], int> Copies => new()
    {
        { "more saves win", [(3, 10, 0, true), (4, 9, 0, true)], 3 },
        { "more saves but two days older lose", [(1, 5, 0, true), (3, 20, 2 * Day, true)], 1 },
        { "fewer saves never replace the best", [(1, 20, 2 * Day, true), (3, 5, 0, true)], 1 },
        { "fewer saves lose even when newer", [(3, 7, 100, true), (4, 6, 0, true)], 3 },
        { "more saves exactly a day older win", [(3, 7, 0, true), (4, 8, Day, true)], 4 },
        { "more saves a day and a second older lose", [(3, 7, 0, true), (4, 8, Day + 1, true)], 3 },
        { "equal saves go to the later save time", [(3, 7, 0, true), (4, 7, 10, true)], 3 },
        { "equal saves go to the later save time, later in the order", [(3, 7, 10, true), (4, 7, 0, true)], 4 },
        { "a complete tie goes to the later candidate", [(1, 7, 0, true), (3, 7, 0, true)], 3 },
        { "a better copy without a Udid loses to one with", [(3, 7, 0, true), (4, 8, 0, false)], 3 },
        { "a better copy with a Udid beats one without", [(3, 7, 0, false), (4, 8, 0, true)], 4 },
        { "the first readable copy qualifies without a Udid and with no saves", [(2, 0, 5 * Day, false)], 2 },
        { "copies at the path in the preferences count", [(3, 7, 0, true), (5, 9, 0, true), (6, 8, 0, true)], 5 },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void The_best_copy_is_installed(string rule, (int At, uint Saves, double Age, bool Udid)[] copies, int winner)
    {
        disk.SetStatePathPreference(disk.OtherFile);
        // The candidate number goes in as the marker and comes back as Coins, which is how the
        // installed copy is recognised: in "more saves win" candidate 3 carries 3 coins, so 3
        // coins prove it beat candidate 4.
        foreach (var (at, saves, age, udid) in copies)
            disk.Put(disk.Candidate(at), StateDisk.Copy(saves, Now - age, udid ? "device-" + at : null, marker: (uint)at));

        using var start = new StateStart(disk);

        Assert.True(start.State.Coins == winner, $"{rule}: installed candidate {start.State.Coins}, expected {winner}");
        Assert.Empty(start.Popups);
    }

    /// <summary>
    /// A preference naming a path already in the list adds nothing for that path. With
    /// "private.bak" the path itself is a duplicate and is dropped, but its own backup,
    /// "private.bak.bak", is new and comes last.
    /// </summary>
    public static TheoryData<string, string[]> PreferenceValues => new()
    {
        { "none", ["persistent", "persistent.bak", "private", "private.bak"] },
        { "other", ["persistent", "persistent.bak", "private", "private.bak", "other", "other.bak"] },
        { "private", ["persistent", "persistent.bak", "private", "private.bak"] },
        { "persistent", ["persistent", "persistent.bak", "private", "private.bak"] },
        { "private.bak", ["persistent", "persistent.bak", "private", "private.bak", "private.bak.bak"] },
    };

    [Theory]
    [MemberData(nameof(PreferenceValues))]
    public void The_candidates_come_in_order_with_duplicates_dropped(string preference, string[] expected)
    {
        var names = new Dictionary<string, string>
        {
            ["persistent"] = disk.PersistentFile,
            ["private"] = disk.StateFile,
            ["other"] = disk.OtherFile,
        };
        // Strips one ".bak" per call and puts it back on the resolved path, so "private.bak.bak"
        // becomes the state file's path with ".bak" twice.
        string Resolve(string name) => name.EndsWith(".bak", StringComparison.Ordinal) ? Resolve(name[..^4]) + ".bak" : names[name];
        if (preference != "none") disk.SetStatePathPreference(Resolve(preference));
        using var start = new StateStart(disk, load: false);

        Assert.Equal(expected.Select(Resolve), GameStateManager.GetPossibleStatePaths());
    }
}
