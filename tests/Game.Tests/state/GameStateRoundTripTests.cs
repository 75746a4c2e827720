/*
 * Writes records with the GameState serializers and reads them back, comparing values instead of
 * bytes, so that the writer and the reader are held to one another.
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

public class GameStateRoundTripTests
{
    [Fact]
    public void Every_stored_field_survives_a_file_round_trip()
    {
        var record = Records.Full();
        var file = new MemoryStream();

        GameState.Serialize(file, record);
        // Writing leaves the position at the end, and Deserialize reads from where the stream
        // stands.
        file.Position = 0;
        var read = GameState.Deserialize(file);

        Assert.Equal(Records.Fields(record), Records.Fields(read));
    }

    [Fact]
    public void A_new_record_reads_back_equal_and_counts_as_a_first_session()
    {
        var record = new GameState
        {
            Version = "1.0", NewVersion = true, UserId = "user", Udid = "device",
            IsSoundEnabled = true, IsMusicEnabled = true, IsVibrationEnabled = true,
            InstallTime = 1.7e9, LastUtcTime = 1.7e9, MatchingDeviceTime = 1.7e9, StateSaveTime = 1.7e9,
            Visits = 1, MonetizationEngagement = GameState.MonetizationEngagementType.NoVisit,
        };

        var read = GameState.Deserialize(GameState.SerializeToBytes(record));
        read.Init();

        // The comparison comes after Init, so it also shows that Init changed none of the compared
        // fields.
        Assert.Equal(Records.Fields(record), Records.Fields(read));
        Assert.True(read.FirstSession);
    }

    [Fact]
    public void Nested_records_round_trip_on_their_own()
    {
        // The byte arrays carry no length prefix; that belongs to the enclosing record, which
        // needs it to find where a nested one ends.
        var timeout = GameState.Timeout.Deserialize(GameState.Timeout.SerializeToBytes(new() { Id = "gift", Time = 1.25 }));
        var item = GameState.ItemRvsWatched.Deserialize(GameState.ItemRvsWatched.SerializeToBytes(new() { ItemId = 300, RvsWatched = 4 }));

        Assert.Equal(("gift", 1.25), (timeout.Id, timeout.Time));
        Assert.Equal((300u, 4u), (item.ItemId, item.RvsWatched));
    }
}
