/*
 * Pins the exact bytes GameState writes. Records.ConstructedWithEmptyVersion is the baseline: the
 * table-driven test changes one field, splices the expected difference into that hex and compares
 * the whole output. The failure tests check what is already in the stream when a required text is
 * missing, and the last test reads back records written one after another. Field order is part of
 * what is pinned, and it does not follow the field numbers: field 75 (D804) stands before field 16
 * (8001).
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

public class GameStateWriterTests
{
    [Fact]
    public void A_constructed_record_writes_every_scalar_in_the_fixed_order_and_leaves_absent_texts_out()
    {
        // Version is required, so null would throw; an empty text counts as present and is written
        // with length 0.
        var bytes = GameState.SerializeToBytes(new GameState { Version = "" });

        Assert.Equal(Records.ConstructedWithEmptyVersion, Hex.Of(bytes));
    }

    // Each row changes one thing and names the bytes around it before and after; the rest must stay as it was.
    public static TheoryData<string, Action<GameState>, string, string> Changes => new()
    {
        { "field 16 takes a two-byte key", r => r.Visits = 1, "D80400 800100 880100", "D80400 800101 880100" },
        { "field 22 is a little-endian double", r => r.InstallTime = 1.5, "A80100 B1010000000000000000 B80100", "A80100 B101000000000000F83F B80100" },
        { "a true bool is the one byte 01", r => r.IsMusicEnabled = true, "880100 900100 A00100", "880100 900101 A00100" },
        { "field 41 nests a timeout behind its length", r => r._Timeouts.Add(new() { Id = "a", Time = 2 }), "C00200 800300", "C00200 CA020C 0A0161 110000000000000040 800300" },
        { "field 55 writes a key per element, never packed", r => r.OwnedHatsIds.AddRange([5, 300]), "900400 C80400", "900400 B80305 B803AC02 C80400" },
        { "field 82 nests an item", r => r._AccessoriesRvsWatched.Add(new() { ItemId = 3, RvsWatched = 200 }), "C80400 C00400", "C80400 920505 0803 10C801 C00400" },
        { "items keep list order", r => r._HatsRvsWatched.AddRange([new() { ItemId = 2 }, new() { ItemId = 1 }]), "C80400 C00400", "C80400 8205040802 1000 8205040801 1000 C00400" },
        { "a negative enum takes ten bytes", r => r.UserGender = (GameState.Gender)(-1), "1800 4800 5000", "1800 48FFFFFFFFFFFFFFFFFF01 5000" },
        { "an enum without a member for its value is written as its number", r => r.MonetizationEngagement = GameState.MonetizationEngagementType.SeenRV, "F00100 C80300", "F00114 C80300" },
        { "an empty text is written", r => r.TestId = "", "1800 4800", "1800 2A00 4800" },
        { "a text is its UTF-8 byte length and bytes", r => r.Username = "Zoë", "800300 900300", "800300 8A0304 5A6FC3AB 900300" },
        { "an empty list writes nothing and a list of one empty text writes its key", r => r.ShownTutorials.Add(""), "900200 A902", "900200 A20200 A902" },
        { "a uint32 takes its shortest varint", r => r.Coins = uint.MaxValue, "A00300 A80300", "A003 FFFFFFFF0F A80300" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Writes_the_changed_field_exactly_and_in_place(string because, Action<GameState> change, string before, string after)
    {
        var record = new GameState { Version = "" };
        change(record);

        // The neighbours in before and after pin the place as well as the value. For the timeout,
        // CA02 is the key of field 41 and 0C its length: 3 bytes for the Id plus 1 + 8 for the
        // double. Zoë has length 04 because ë takes two bytes in UTF-8.
        var expected = Hex.Splice(Hex.Bytes(Records.ConstructedWithEmptyVersion), before, after);

        Assert.True(expected.SequenceEqual(GameState.SerializeToBytes(record)), because);
    }

    [Fact]
    public void Nested_records_write_field_one_then_field_two_on_their_own()
    {
        Assert.Equal("0A0161110000000000000040", Hex.Of(GameState.Timeout.SerializeToBytes(new() { Id = "a", Time = 2 })));
        // C801 is the varint of 200: 0x48 + 1 * 128.
        Assert.Equal("080310C801", Hex.Of(GameState.ItemRvsWatched.SerializeToBytes(new() { ItemId = 3, RvsWatched = 200 })));
    }

    [Fact]
    public void An_absent_version_fails_after_field_one_is_already_in_the_stream()
    {
        var stream = new MemoryStream();

        // Output is not rolled back: StateVersion goes out as 0807 before the missing Version is
        // noticed, so a caller that catches this holds a partial record.
        var failure = Assert.Throws<MissingRequiredFieldException>(() => GameState.Serialize(stream, new GameState { StateVersion = 7 }));

        Assert.Equal("Required by proto specification.", failure.Message);
        Assert.Equal("Version", failure.FieldName);
        Assert.Equal("0807", Hex.Of(stream.ToArray()));
    }

    [Fact]
    public void A_timeout_without_id_fails_before_its_key_and_keeps_the_fields_before_it()
    {
        var record = new GameState { Version = "" };
        record._Timeouts.Add(new() { Time = 5 });
        var stream = new MemoryStream();

        var failure = Assert.Throws<MissingRequiredFieldException>(() => GameState.Serialize(stream, record));

        Assert.Equal("Id", failure.FieldName);
        // Field 41 would stand between field 40 (C00200) and field 48 (800300). IndexOf counts hex
        // digits, so adding 6 keeps the three bytes of field 40 and cuts where CA02 would have
        // begun.
        var upToField40 = Records.ConstructedWithEmptyVersion[..(Records.ConstructedWithEmptyVersion.IndexOf("C00200800300", StringComparison.Ordinal) + 6)];
        Assert.Equal(upToField40, Hex.Of(stream.ToArray()));
    }

    [Fact]
    public void Length_delimited_records_follow_one_another_in_one_stream()
    {
        var stream = new MemoryStream();
        GameState.SerializeLengthDelimited(stream, new GameState { Version = "a", Coins = 1 });
        GameState.SerializeLengthDelimited(stream, new GameState { Version = "b", Coins = 2 });
        stream.Position = 0;

        // Plain Deserialize reads on to the end of its stream, so it is the length prefix that
        // makes this call stop where the second record begins.
        var first = GameState.DeserializeLengthDelimited(stream);
        var second = GameState.DeserializeLengthDelimited(stream);

        Assert.Equal(("a", 1u), (first.Version, first.Coins));
        Assert.Equal(("b", 2u), (second.Version, second.Coins));
        Assert.Equal(stream.Length, stream.Position);
    }
}
