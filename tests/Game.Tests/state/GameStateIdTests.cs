/*
 * Calls the manager's id filling directly on hand-made records and checks the id, whether one was
 * made up, and the errors logged. The platform's answers are supplied as delegates, so each case
 * can return a value, nothing or an exception. Fill runs the call on a start that has loaded no
 * state, and Check compares the result either with an exact text or with the shape of a GUID.
 */
using System.Text.RegularExpressions;
using Kelto;

namespace Sprintfield.Game.Tests.State;

/// <summary>How missing ids are filled: from the platform where it has one, else with a made-up GUID.</summary>
public sealed partial class GameStateIdTests : IDisposable
{
    /// <summary>
    /// Markers for the case tables, not real ids: this one as an answer makes the platform delegate
    /// throw, and the next as an expectation accepts whatever matches the GUID pattern.
    /// </summary>
    private const string Throws = "<throws>";
    private const string Guid = "<guid>";

    private readonly StateDisk disk = new();

    public void Dispose() => disk.Dispose();

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidPattern();

    // stored: the record's Udid; answer: the platform's; then whether the ids should already be set.
    [Theory]
    [InlineData(null, "android-7", true, "android-7", false, "Null Udid")]
    [InlineData("", "android-7", true, "android-7", false, "Empty Udid")]
    [InlineData(null, "android-7", false, "android-7", false, null)]
    [InlineData(null, null, false, Guid, true, null)]
    [InlineData(null, "", false, Guid, true, null)]
    [InlineData(null, "None", false, Guid, true, null)]
    [InlineData(null, Throws, false, Guid, true, "Failed to get ANDROID_ID: System.InvalidOperationException: no bridge")]
    [InlineData("None", "android-7", true, "None", false, null)]
    [InlineData("kept", "android-7", true, "kept", false, null)]
    public void The_device_id(string? stored, string? answer, bool shouldBeSet, string expected, bool made, string? error)
    {
        // The user id is already set, so only the device id can cause an error or be made up. A
        // stored "None" is kept as it is, while "None" as the platform's answer counts as no
        // answer and leads to a GUID.
        var (state, madeId, errors) = Fill(new GameState { Udid = stored, UserId = "u" }, shouldBeSet, deviceId: () => answer == Throws ? throw new InvalidOperationException("no bridge") : answer);

        Check(expected, state.Udid);
        Assert.Equal(made, madeId);
        Assert.Equal(error is null ? 0 : 1, errors.Count);
        // Only the beginning is compared, since a logged exception may carry more text, such as
        // its stack trace, after the message.
        if (error is not null) Assert.StartsWith(error, errors[0]);
    }

    [Theory]
    [InlineData(null, "attribution-7", true, "attribution-7", false, "Null UserId")]
    [InlineData("", "attribution-7", true, "attribution-7", false, "Empty UserId")]
    [InlineData(null, "None", false, Guid, true, null)]
    [InlineData(null, null, false, Guid, true, null)]
    [InlineData("None", null, true, "None", false, null)]
    public void The_user_id(string? stored, string? answer, bool shouldBeSet, string expected, bool made, string? error)
    {
        // Here the device id is the one already set, so the flag and the errors speak for the user
        // id alone.
        var (state, madeId, errors) = Fill(new GameState { Udid = "d", UserId = stored }, shouldBeSet, userId: () => answer);

        Check(expected, state.UserId);
        Assert.Equal(made, madeId);
        Assert.Equal(error is null ? [] : [error], errors);
    }

    [Fact]
    public void Each_made_up_id_is_new()
    {
        var (state, madeId, _) = Fill(new GameState(), shouldBeSet: false, deviceId: () => null, userId: () => null);

        Assert.True(madeId);
        Check(Guid, state.Udid);
        Check(Guid, state.UserId);
        Assert.NotEqual(state.Udid, state.UserId);
    }

    /// <summary>
    /// The record is changed in place and handed back with the result. The errors are copied to a
    /// list before the start is disposed.
    /// </summary>
    private (GameState State, bool Made, List<string> Errors) Fill(GameState state, bool shouldBeSet, Func<string?>? deviceId = null, Func<string?>? userId = null)
    {
        using var start = new StateStart(disk, deviceId, userId, load: false);
        var made = start.Manager.SetUserAndDeviceId(state, shouldBeSet);
        return (state, made, start.Errors.ToList());
    }

    private static void Check(string expected, string? actual)
    {
        if (expected == Guid) Assert.Matches(GuidPattern(), actual);
        else Assert.Equal(expected, actual);
    }
}
