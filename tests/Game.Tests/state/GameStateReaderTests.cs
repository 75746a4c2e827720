/*
 * Pins how GameState turns protobuf wire bytes back into a record, with the input spelled out as
 * hex. Tests parse a fresh record through Read, or call the stream overloads that fill an existing
 * record or stop at a length, and then compare single members or the whole list from
 * Records.Fields. The cases split three ways: values that read, junk that is skipped, and input
 * that throws WireFormatException with a fixed text.
 */
using Kelto;

namespace Sprintfield.Game.Tests.State;

public class GameStateReaderTests
{
    private static GameState Read(string hex) => GameState.Deserialize(Hex.Bytes(hex));

    [Fact]
    public void An_empty_stream_reads_as_a_constructed_record()
    {
        var record = Read("");

        Assert.Equal(Records.Fields(new GameState()), Records.Fields(record));
        Assert.Null(record.Version);
        Assert.False(record.IsSoundEnabled);
        Assert.Equal(0, (int)record.MonetizationEngagement);
    }

    [Fact]
    public void A_repeated_scalar_keeps_its_last_value_and_a_repeated_list_field_keeps_every_element_in_file_order()
    {
        // Key 12 is field 2 as text and B803 is field 55 as varint (0x38 + 3 * 128 = 440 = 55 *
        // 8). The two alternate, so the list must collect elements that do not stand together.
        var record = Read("1201 61 B803 01 1201 62 B803 02 B803 03");

        Assert.Equal("b", record.Version);
        Assert.Equal([1u, 2u, 3u], record.OwnedHatsIds);
    }

    [Fact]
    public void Fields_from_16_on_are_recognised_under_a_longer_key_encoding()
    {
        // 80 81 00 is 128, field 16 as varint, spelled in three bytes where 80 01 would do.
        Assert.Equal(3u, Read("808100 03").Visits);
    }

    /// <summary>
    /// A key is the field number times 8 plus the wire type, which decides how much to skip: D205
    /// is 722 = 90 * 8 + 2, so a length and that many bytes follow. Field 1 under the two-byte key
    /// 8800 counts as unknown, unlike field 16 above, so its 9 must not replace the 5.
    /// </summary>
    [Theory]
    [InlineData("field 15, reserved, as text", "7A 02 6869")]
    [InlineData("field 32, reserved, as varint", "8002 9601")]
    [InlineData("field 32 as a varint whose continuation byte is exactly 0x80", "8002 8001")]
    [InlineData("field 90 as delimited", "D205 01 FF")]
    [InlineData("field 90 as fixed32", "D505 01020304")]
    [InlineData("field 90 as fixed64", "D105 0102030405060708")]
    [InlineData("field 17 with the wrong wire type", "8A01 01 01")]
    [InlineData("field 41 with the wrong wire type", "C802 05")]
    [InlineData("field 1 under a two-byte key", "8800 09")]
    [InlineData("field 1 with the wrong wire type", "09 0102030405060708")]
    [InlineData("an unknown varint longer than ten bytes", "8002 FFFFFFFFFFFFFFFFFFFFFF01")]
    public void Unknown_and_mistyped_fields_are_skipped_and_the_fields_around_them_read(string because, string junk)
    {
        var expected = new GameState { StateVersion = 5, OwnedHatsIds = [7] };

        // Known fields stand on both sides of the junk, so skipping a byte too few or too many
        // would spoil the 7 in field 55.
        var record = Read("0805" + junk + "B80307");

        Assert.True(Records.Fields(expected).SequenceEqual(Records.Fields(record)), because);
    }

    /// <summary>
    /// Skipping tolerates a missing payload, even a claimed 4294967295 bytes with none there. The
    /// length itself must be present: a bare 7A fails in the table below.
    /// </summary>
    [Theory]
    [InlineData("7A 05 6869")]
    [InlineData("D205 FFFFFFFF0F")]
    [InlineData("D105 0102")]
    [InlineData("D505 01")]
    public void A_file_that_ends_inside_a_skipped_value_reads_as_if_it_ended_before_that_field(string cutShort)
    {
        var record = Read("0805" + cutShort);

        Assert.Equal(Records.Fields(new GameState { StateVersion = 5 }), Records.Fields(record));
    }

    /// <summary>
    /// For 32 bits the fifth varint byte may be at most 0F, since 10 sets bit 32; for 64 bits the
    /// tenth may be at most 01. "Expected 3 got 2" means three bytes still missing after two were
    /// read of a text of five. A nested length too short for its contents gives "Read past max
    /// limit", while one beyond the end of the stream gives the early end.
    /// </summary>
    [Theory]
    [InlineData("08", "Stream ended too early")]
    [InlineData("08 80", "Stream ended too early")]
    [InlineData("18", "Stream ended too early")]
    [InlineData("B8", "Stream ended too early")]
    [InlineData("B101 0000", "Stream ended too early")]
    [InlineData("7A", "Stream ended too early")]
    [InlineData("18 02", "Invalid boolean value")]
    [InlineData("8801 FF", "Invalid boolean value")]
    [InlineData("00", "Invalid field id: 0, something went wrong in the stream")]
    [InlineData("0805 8000", "Invalid field id: 0, something went wrong in the stream")]
    [InlineData("0B", "Unknown wire type: 3")]
    [InlineData("0C", "Unknown wire type: 4")]
    [InlineData("D605", "Unknown wire type: 6")]
    [InlineData("0F", "Unknown wire type: 7")]
    [InlineData("08 FFFFFFFF10", "Got larger VarInt than 32bit unsigned")]
    [InlineData("08 FFFFFFFFFFFFFFFFFF01", "Got larger VarInt than 32bit unsigned")]
    [InlineData("8080808010", "Got larger VarInt than 32bit unsigned")]
    [InlineData("48 FFFFFFFFFFFFFFFFFF02", "Got larger VarInt than 64 bit unsigned")]
    [InlineData("48 FFFFFFFFFFFFFFFFFFFF01", "Got larger VarInt than 64 bit unsigned")]
    [InlineData("12 05 6162", "Expected 3 got 2")]
    [InlineData("12 FFFFFFFF0F", "Expected 4294967295 got 0")]
    [InlineData("CA02 7F", "Stream ended too early")]
    [InlineData("CA02 05 0A0161", "Stream ended too early")]
    [InlineData("CA02 02 11 0000000000000000", "Read past max limit")]
    [InlineData("CA02 02 0A 05 6162636465", "Read past max limit")]
    [InlineData("CA02 01 00", "Invalid field id: 0, something went wrong in the stream")]
    [InlineData("8205 01 0B", "Unknown wire type: 3")]
    public void Broken_input_fails_with_the_text_that_says_what_broke(string hex, string message)
    {
        var failure = Assert.Throws<WireFormatException>(() => Read(hex));

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void The_largest_uint32_still_reads()
    {
        Assert.Equal(uint.MaxValue, Read("08 FFFFFFFF0F").StateVersion);
    }

    [Fact]
    public void An_enum_keeps_the_low_32_bits_of_its_varint()
    {
        Assert.Equal((GameState.Gender)(-1), Read("48 FFFFFFFFFFFFFFFFFF01").UserGender);
        // The fifth byte 10 adds 2^32 to the 2 and is dropped here, where a uint32 field would
        // throw.
        Assert.Equal((GameState.Gender)2, Read("48 8280808010").UserGender);
    }

    [Fact]
    public void Nested_records_skip_their_unknown_fields_and_a_timeout_reads_without_its_id()
    {
        // Length 0B covers 1805, a field 3 that a timeout does not know, then key 11 and its
        // double: 2 + 1 + 8 = 11. The writer would refuse this timeout for its missing Id.
        var record = Read("CA02 0B 1805 11 000000000000F03F  8205 04 0807 1003");

        var timeout = Assert.Single(record._Timeouts);
        Assert.Null(timeout.Id);
        Assert.Equal(1.0, timeout.Time);
        var item = Assert.Single(record._HatsRvsWatched);
        Assert.Equal((7u, 3u), (item.ItemId, item.RvsWatched));
    }

    [Fact]
    public void Text_that_is_not_utf8_decodes_with_replacement_characters()
    {
        Assert.Equal("a\uFFFDb", Read("1203 61FF62").Version);
    }

    [Fact]
    public void Reading_into_a_record_keeps_absent_fields_appends_to_lists_and_makes_missing_lists()
    {
        var record = new GameState { Coins = 5, Version = "x", OwnedHatsIds = [9], OwnedSkinsIds = null! };

        var same = GameState.Deserialize(new MemoryStream(Hex.Bytes("B80301 1201 79")), record);

        Assert.Same(record, same);
        Assert.Equal(5u, record.Coins);
        Assert.Equal("y", record.Version);
        Assert.Equal([9u, 1u], record.OwnedHatsIds);
        Assert.Empty(record.OwnedSkinsIds);
    }

    [Fact]
    public void A_given_length_reads_exactly_that_many_bytes()
    {
        var stream = new MemoryStream(Hex.Bytes("0805 1201 61"));

        // Two bytes end just after 0805, so the Version bytes stay unread in the stream.
        var record = GameState.DeserializeLength(stream, 2);

        Assert.Equal(5u, record.StateVersion);
        Assert.Null(record.Version);
        Assert.Equal(2, stream.Position);
    }

    [Fact]
    public void A_length_prefix_longer_than_the_stream_fails()
    {
        var failure = Assert.Throws<WireFormatException>(() => GameState.DeserializeLengthDelimited(new MemoryStream(Hex.Bytes("05 0805"))));

        Assert.Equal("Stream ended too early", failure.Message);
    }
}
