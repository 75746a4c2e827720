/*
 * Checks the version queries of GameState, which compare version texts under the current culture,
 * by asking them inside InEnglish so that the machine's own culture cannot sway the answers.
 */
using System.Globalization;
using Kelto;

namespace Sprintfield.Game.Tests.State;

public class GameStateVersionTests
{
    // Whole texts in culture order, so "1.9" comes after "1.10".
    [Theory]
    [InlineData(true, "1.9", "1.10", false, false, true, true)]
    [InlineData(true, "1.2", "1.2", false, true, false, true)]
    [InlineData(true, "1.2", "1.3", true, true, false, false)]
    [InlineData(false, "1.2", "1.3", false, false, false, false)]
    [InlineData(true, "", "1.3", false, false, false, false)]
    [InlineData(true, null, "1.3", false, false, false, false)]
    public void An_update_is_told_only_on_a_new_version_with_a_recorded_old_one(
        bool newVersion, string? oldVersion, string asked, bool before, bool beforeOrAt, bool after, bool afterOrAt)
    {
        // With NewVersion false, or an old version that is null or empty, all four answers are
        // false, even though 1.2 sorts before 1.3.
        var record = new GameState { NewVersion = newVersion, OldVersion = oldVersion };

        var answers = InEnglish(() => (
            record.HasUpdatedFromBeforeVersion(asked),
            record.HasUpdatedFromBeforeOrAtVersion(asked),
            record.HasUpdatedFromAfterVersion(asked),
            record.HasUpdatedFromAfterOrAtVersion(asked)));

        Assert.Equal((before, beforeOrAt, after, afterOrAt), answers);
    }

    [Theory]
    [InlineData("1.10", "1.9", true, false)]
    [InlineData("2.0", "2.0", true, true)]
    [InlineData("2.1", "2.0", false, true)]
    public void The_current_version_compares_as_text(string version, string asked, bool beforeOrAt, bool afterOrAt)
    {
        // NewVersion is left unset and does not hold these two queries back. 1.10 counts as before
        // 1.9 because the texts first differ at 1 against 9.
        var record = new GameState { Version = version };

        var answers = InEnglish(() => (record.IsBeforeOrAtVersion(asked), record.IsAfterOrAtVersion(asked)));

        Assert.Equal((beforeOrAt, afterOrAt), answers);
    }

    /// <summary>
    /// The query must do its comparing inside the call; the finally block restores the culture even
    /// when it throws.
    /// </summary>
    private static T InEnglish<T>(Func<T> query)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            return query();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
