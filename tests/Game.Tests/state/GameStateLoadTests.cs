/*
 * Checks what a start does with the files on a simulated disk. With none it makes a new record;
 * with a good one it updates visits, days and version; with a damaged one it installs nothing,
 * shows a popup and schedules a quit. Tests put serialized records in place first, then create a
 * StateStart, which loads at once unless told not to, and read the outcome from its state, popups,
 * errors and messages. Clock, time zone and platform ids are fixed by the helper or passed in, so
 * days and ids are predictable.
 */
using System.Text.RegularExpressions;
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>What a start makes of the files it finds: a new record, an updated loaded one, or a failed start.</summary>
public sealed partial class GameStateLoadTests : IDisposable
{
    private static readonly double Now = (StateStart.StartUtc - DateTime.UnixEpoch).TotalSeconds;
    // 2024-03-15 00:00 in the local zone, ten hours ahead of UTC.
    private static readonly double LocalMidnightToday = (new DateTime(2024, 3, 14, 14, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;

    private readonly StateDisk disk = new();

    public void Dispose() => disk.Dispose();

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Guid();

    [Fact]
    public void A_first_start_makes_a_record_with_its_first_values()
    {
        using var start = new StateStart(disk);

        var state = start.State;
        Assert.Equal(1u, state.Visits);
        Assert.True(state.IsSoundEnabled && state.IsMusicEnabled && state.IsVibrationEnabled);
        Assert.Equal(GameState.MonetizationEngagementType.NoVisit, state.MonetizationEngagement);
        // All four times come from the same test clock reading, so they must equal it exactly.
        Assert.All(new[] { state.InstallTime, state.LastUtcTime, state.MatchingDeviceTime, state.StateSaveTime }, t => Assert.Equal(Now, t));
        Assert.Equal(StateStart.AppVersion, state.Version);
        Assert.True(state.NewVersion);
        Assert.True(state.FirstSession);
        Assert.True(state.AllowShowBanners && state.AllowShowInterstitials);
        Assert.Equal(("device-1", "user-1"), (state.Udid, state.UserId));
        Assert.Empty(start.Errors);
    }

    [Theory]
    [InlineData("device-1", "user-1", false)]
    [InlineData(null, "user-1", true)]
    [InlineData("device-1", "None", true)]
    public void A_new_record_is_written_at_once_only_when_an_id_was_made_up(string? deviceId, string? userId, bool writtenAtOnce)
    {
        using var start = new StateStart(disk, () => deviceId, () => userId);

        // With both ids supplied by the platform nothing is written yet. A made-up id could not be
        // obtained again, so that record is on disk as soon as the start is done.
        Assert.Equal(writtenAtOnce, disk.Memory.Files.ContainsKey(disk.StateFile));
        if (!writtenAtOnce) return;
        var written = disk.Read(disk.StateFile);
        Assert.Equal(1u, written.StateVersion);
        Assert.Equal((start.State.Udid, start.State.UserId), (written.Udid, written.UserId));
        // Exactly one of the two ids is made up in each written case; a null device id picks the
        // Udid, otherwise it is the user id that came back as "None".
        Assert.Matches(Guid(), deviceId is null ? written.Udid : written.UserId);
    }

    // Last visits as stored: local midnight, in UTC seconds.
    [Theory]
    [InlineData("yesterday", -1, true, 5u, 8u)]
    [InlineData("three days ago", -3, true, 1u, 8u)]
    [InlineData("earlier today", 0, false, 4u, 7u)]
    [InlineData("never", null, true, 1u, 8u)]
    public void A_loaded_record_counts_the_day_in_local_time(string when, int? daysAgo, bool firstToday, uint consecutive, uint dailyVisits)
    {
        // A null day leaves the last visit at 0, the value for never. From 4 days in a row,
        // yesterday gives 5, while a gap of three days starts again at 1; both raise the daily
        // visits from 7 to 8. Earlier today changes neither.
        var stored = new GameState
        {
            Version = StateStart.AppVersion, Udid = "d", UserId = "u", Visits = 9, ConsecutiveDailyVisits = 4, DailyVisitsNumber = 7,
            LastVisitDate = daysAgo is { } days ? LocalMidnightToday + days * 86400.0 : 0,
        };
        disk.Put(disk.StateFile, GameState.SerializeToBytes(stored));

        using var start = new StateStart(disk);

        var state = start.State;
        Assert.True(state.FirstVisitToday == firstToday, when);
        Assert.Equal((10u, consecutive, dailyVisits), (state.Visits, state.ConsecutiveDailyVisits, state.DailyVisitsNumber));
        // What is stored is the local midnight of the visit's day, not the time of the start, so a
        // later start the same day finds the same value.
        Assert.Equal(LocalMidnightToday, state.LastVisitDate);
        Assert.False(state.FirstSession);
        Assert.Contains($"First visit today? {firstToday} Consecutive visits: {consecutive}", start.Messages);
    }

    // Summer time an hour ahead of a standard time an hour ahead of UTC, from the last Sunday of March to the last
    // Sunday of October: in 2024 from 31 March 02:00 to 27 October 03:00.
    private static readonly TimeZoneInfo SummerTimeZone = ZoneWithSummerTime("summer time at 02:00", new DateTime(1, 1, 1, 2, 0, 0), new DateTime(1, 1, 1, 3, 0, 0));
    // The same, but the clocks jump from 00:00 straight to 01:00, so 31 March 2024 has no midnight.
    private static readonly TimeZoneInfo MidnightJumpZone = ZoneWithSummerTime("summer time at 00:00", new DateTime(1, 1, 1, 0, 0, 0), new DateTime(1, 1, 1, 1, 0, 0));

    /// <summary>
    /// Local days around a change are 23 or 25 hours long, so dividing seconds by 86400 can
    /// miscount them. In the first case both starts fall on 27 October local time, at 00:30 in
    /// summer time and 10:00 in standard time, with the change between them.
    /// </summary>
    public static TheoryData<string, TimeZoneInfo, DateTime, DateTime, bool> StartsAcrossSummerTime => new()
    {
        // name, zone, first start (UTC), second start (UTC), second start is the first of its day
        { "same day, summer time ends between", SummerTimeZone, Utc(2024, 10, 26, 22, 30), Utc(2024, 10, 27, 9, 0), false },
        { "same day, summer time starts between", SummerTimeZone, Utc(2024, 3, 30, 23, 30), Utc(2024, 3, 31, 8, 0), false },
        { "next day, summer time started overnight", SummerTimeZone, Utc(2024, 3, 30, 9, 0), Utc(2024, 3, 31, 8, 0), true },
        { "next day, summer time ended overnight", SummerTimeZone, Utc(2024, 10, 26, 8, 0), Utc(2024, 10, 27, 9, 0), true },
        { "same day without a midnight", MidnightJumpZone, Utc(2024, 3, 30, 23, 30), Utc(2024, 3, 31, 8, 0), false },
    };

    [Theory]
    [MemberData(nameof(StartsAcrossSummerTime))]
    public void Starts_count_their_days_across_a_change_to_or_from_summer_time(string when, TimeZoneInfo zone, DateTime first, DateTime second, bool secondIsFirstToday)
    {
        // Last seen the day before the first start, five days in a row.
        var dayBefore = TimeZoneInfo.ConvertTimeFromUtc(first, zone).Date.AddDays(-1);
        // Local midnight of the day before, converted with the offset in force then. That day has
        // a midnight in both zones; converting the skipped midnight of 31 March in the jump zone
        // would throw.
        var stored = new GameState
        {
            Version = StateStart.AppVersion, Udid = "d", UserId = "u", Visits = 9, ConsecutiveDailyVisits = 5, DailyVisitsNumber = 7,
            LastVisitDate = (TimeZoneInfo.ConvertTimeToUtc(dayBefore, zone) - DateTime.UnixEpoch).TotalSeconds,
        };
        disk.Put(disk.StateFile, GameState.SerializeToBytes(stored));
        using (var start = new StateStart(disk, utcNow: first, zone: zone))
        {
            Assert.Equal((true, 6u, 8u), (start.State.FirstVisitToday, start.State.ConsecutiveDailyVisits, start.State.DailyVisitsNumber));
            // Without this save the second start would read the hand-made record again and not the
            // day the first start counted.
            start.Manager.Save();
        }

        using var next = new StateStart(disk, utcNow: second, zone: zone);

        var state = next.State;
        // The first start left 6 days in a row and 8 daily visits. A new day adds one to each,
        // giving 7 and 9; the same day leaves them.
        var expected = secondIsFirstToday ? (true, 7u, 9u) : (false, 6u, 8u);
        Assert.True(expected == (state.FirstVisitToday, state.ConsecutiveDailyVisits, state.DailyVisitsNumber),
            $"{when}: first today {state.FirstVisitToday}, {state.ConsecutiveDailyVisits} in a row, {state.DailyVisitsNumber} days");
    }

    private static DateTime Utc(int year, int month, int day, int hour, int minute) => new(year, month, day, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// Start and end are wall-clock times as they read just before each change, so the end is given
    /// in summer time: 03:00 there is 02:00 standard.
    /// </summary>
    private static TimeZoneInfo ZoneWithSummerTime(string name, DateTime starts, DateTime ends)
    {
        // Week 5 means the last such weekday of the month, which makes the rule hold for each year
        // without naming dates.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(starts, 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(ends, 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(1), name, "standard", "summer", [rule]);
    }

    [Theory]
    [InlineData(StateStart.AppVersion, false)]
    [InlineData("1.9", true)]
    [InlineData("2.0 ", true)]
    [InlineData(null, true)]
    public void A_loaded_record_notes_a_change_of_application_version(string? recorded, bool newVersion)
    {
        // An absent version cannot be written, so that file is spliced by hand: field 2 left out.
        var stored = new GameState { Version = recorded ?? "x", Udid = "d", UserId = "u" };
        var bytes = GameState.SerializeToBytes(stored);
        disk.Put(disk.StateFile, recorded is null ? Hex.Splice(bytes, "12 01 78", "") : bytes);

        using var start = new StateStart(disk);

        // The recorded version is kept as the old one even when it has not changed, and the record
        // then carries the current version. A trailing space is enough to count as a change.
        Assert.Equal((newVersion, recorded, StateStart.AppVersion), (start.State.NewVersion, start.State.OldVersion, start.State.Version));
        Assert.Contains($"Version recorded: {recorded} Current version: {StateStart.AppVersion}", start.Messages);
    }

    [Theory]
    [InlineData(null, "Null Udid")]
    [InlineData("", "Empty Udid")]
    public void A_loaded_record_without_a_device_id_gets_one_but_is_not_written_for_it(string? udid, string error)
    {
        var stored = GameState.SerializeToBytes(new GameState { Version = "1", Udid = udid, UserId = "u", StateVersion = 3 });
        disk.Put(disk.StateFile, stored);

        using var start = new StateStart(disk, () => null);

        // A loaded record is expected to have its id already, so a missing one is logged as an
        // error, although a replacement is made.
        Assert.Equal([error], start.Errors);
        Assert.Matches(Guid(), start.State.Udid);
        // The file still holds the exact bytes put there, so the made-up id exists only in memory
        // until a later save.
        Assert.Equal(stored, disk.Memory.Files[disk.StateFile]);
    }

    // Each damage: what is put at which candidate, and the text the popup must carry.
    public static TheoryData<string, (int At, string Contents)[], string> Damage => new()
    {
        { "a damaged backup beside a good file", [(3, "good"), (4, "truncated")], "Stream ended too early" },
        { "a file that cannot be opened exclusively", [(1, "locked"), (3, "good")], "locked by another holder" },
        { "the first failure is the one told", [(1, "locked"), (3, "truncated"), (4, "good")], "locked by another holder" },
        { "a copy that fails to start replaces a read failure", [(3, "truncated"), (4, "timeout without id")], "A saved timeout has no Id" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void An_unreadable_candidate_fails_the_start_and_quits_three_seconds_later(string what, (int At, string Contents)[] files, string told)
    {
        // Candidate 3 is the main state file in the private folder and 4 its backup. Good copies
        // beside the damaged one do not rescue the start: a single unreadable candidate fails it.
        foreach (var (at, contents) in files)
        {
            var path = disk.Candidate(at);
            disk.Put(path, DamagedOrGood(contents));
            // The bytes of a locked file are good, so the failure can only come from opening it.
            if (contents == "locked") disk.Memory.Locked.Add(path);
        }
        var raised = 0;
        void Count() => raised++;
        // The event is static, so the handler is removed in the finally block; left in place it
        // would go on counting the failures of other tests.
        GameStateManager.OnStateLoadingError += Count;
        try
        {
            using var start = new StateStart(disk);

            Assert.Null(GameState.Instance);
            Assert.Equal(1, raised);
            var popup = Assert.Single(start.Popups);
            Assert.StartsWith("Failed to read state:\n", popup);
            // Normally the first read failure is told. In the last case candidate 4 reads well and
            // is picked, then fails in Init for lack of a timeout id, and that message takes the
            // place of the one about candidate 3.
            Assert.True(popup.Contains(told, StringComparison.Ordinal), $"{what}: {popup}");
            Assert.Contains(start.Errors, e => e.StartsWith("State: Failed to read state file: ", StringComparison.Ordinal) && e.Contains(told, StringComparison.Ordinal));

            // The two times bracket the three seconds: just before them the game still runs, just
            // after them it has quit and reported a failure.
            start.RunUntil(2.95);
            Assert.False(start.World.QuitRequested);
            start.RunUntil(3.02);
            Assert.True(start.World.QuitRequested && start.World.QuitIsFailure);
            // A failed start leaves the damaged files where they were.
            Assert.All(files, f => Assert.True(disk.Memory.Files.ContainsKey(disk.Candidate(f.At))));
        }
        finally
        {
            GameStateManager.OnStateLoadingError -= Count;
        }
    }

    [Fact]
    public void A_file_cut_at_any_field_boundary_is_damaged_and_does_not_beat_its_backup()
    {
        var whole = GameState.SerializeToBytes(Records.Full());
        var backup = StateDisk.Copy(3, Now, marker: 77);
        // One start serves all the cuts, which is why files, popups and the installed record are
        // cleared by hand before each load.
        using var start = new StateStart(disk, load: false);
        var cuts = 0;

        for (var length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            // Only a cut between two fields still reads; one inside a value fails at once.
            if (!ReadsWithoutFault(cut)) continue;
            // Counts the cuts that reach the real check, so that the test cannot pass by skipping
            // nearly all of them.
            cuts++;
            disk.Memory.Files.Clear();
            disk.Put(disk.StateFile, cut);
            disk.Put(disk.BackupFile, backup);
            start.Popups.Clear();
            // Load failing leaves no record behind, which can be seen only if none was installed
            // beforehand.
            GameState.Instance = null;

            start.Manager.Load();
            // Each failed load schedules a quit on the shared controller; stopping it keeps one
            // cut from affecting the next.
            GameController.Instance.StopAllRoutines();

            Assert.True(GameState.Instance is null, $"the first {length} bytes were installed");
            // These bytes parse without a fault, so the load must notice the missing end by
            // itself. Were the cut file merely skipped, the backup with its 3 saves would be
            // installed and no popup shown.
            Assert.Contains("the file was cut short", Assert.Single(start.Popups));
            Assert.Equal(backup, disk.Memory.Files[disk.BackupFile]);
        }
        // Every field is one boundary, the empty file included.
        Assert.True(cuts > 80, $"{cuts} cuts read without a fault");

        // The counter-check: with the same backup beside it the uncut file loads, so the failures
        // above come from the cuts and not from the record or the setup.
        disk.Put(disk.StateFile, whole);
        GameState.Instance = null;
        start.Popups.Clear();
        start.Manager.Load();
        Assert.Empty(start.Popups);
        Assert.NotNull(GameState.Instance);
    }

    /// <summary>
    /// Only a wire format error counts as unreadable; another exception passes through and fails
    /// the test.
    /// </summary>
    private static bool ReadsWithoutFault(byte[] bytes)
    {
        try
        {
            GameState.Deserialize(bytes);
            return true;
        }
        catch (WireFormatException)
        {
            return false;
        }
    }

    private static byte[] DamagedOrGood(string contents)
    {
        // Four saves, fewer than the 9 of the copy without a timeout id. Dropping the last three
        // bytes ends the file inside a value, so it fails while being read.
        var good = StateDisk.Copy(4, Now);
        return contents switch
        {
            "good" or "locked" => good,
            "truncated" => good[..^3],
            // A timeout cannot be written without an Id: an empty one is written, then taken out.
            "timeout without id" => Hex.Splice(
                GameState.SerializeToBytes(new GameState { Version = "1", StateVersion = 9, _Timeouts = [new GameState.Timeout { Id = "", Time = 1 }] }),
                "CA 02 0B 0A 00 11", "CA 02 09 11"),
            _ => throw new ArgumentOutOfRangeException(nameof(contents)),
        };
    }
}
