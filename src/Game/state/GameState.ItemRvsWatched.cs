/*
 * Reads and writes a record of two unsigned numbers in the Protocol Buffers wire format. The
 * public methods hand the work to WireMessage, which reaches the fields through the IWireRecord
 * members. GameState goes past that layer when it saves and calls WriteAsField for each element of
 * its three item lists. Both writing routes end in the same private Write, so the content bytes
 * are equal either way.
 */
using Google.Protobuf;

namespace Kelto;

public sealed partial class GameState
{
    /// <summary>Rewarded videos watched toward unlocking one shop item.</summary>
    public sealed class ItemRvsWatched : IWireRecord<ItemRvsWatched>
    {
        /// <summary>
        /// A key is the field number shifted left by three, plus the wire type: field 1 as a varint
        /// gives 1 &lt;&lt; 3 | 0 = 0x08, and field 2 gives 0x10.
        /// </summary>
        private const byte ItemIdKey = 0x08;
        private const byte RvsWatchedKey = 0x10;

        public uint ItemId { get; set; }
        public uint RvsWatched { get; set; }

        public static ItemRvsWatched Deserialize(Stream stream) => WireMessage.ReadToEnd(stream, new ItemRvsWatched());
        public static ItemRvsWatched Deserialize(Stream stream, ItemRvsWatched instance) => WireMessage.ReadToEnd(stream, instance);
        public static ItemRvsWatched Deserialize(byte[] buffer) => WireMessage.ReadToEnd(buffer, new ItemRvsWatched());
        public static ItemRvsWatched Deserialize(byte[] buffer, ItemRvsWatched instance) => WireMessage.ReadToEnd(buffer, instance);
        public static ItemRvsWatched DeserializeLengthDelimited(Stream stream) => WireMessage.ReadLengthDelimited(stream, new ItemRvsWatched());
        public static ItemRvsWatched DeserializeLengthDelimited(Stream stream, ItemRvsWatched instance) => WireMessage.ReadLengthDelimited(stream, instance);
        public static ItemRvsWatched DeserializeLength(Stream stream, int length) => WireMessage.ReadLength(stream, length, new ItemRvsWatched());
        public static ItemRvsWatched DeserializeLength(Stream stream, int length, ItemRvsWatched instance) => WireMessage.ReadLength(stream, length, instance);
        public static void Serialize(Stream stream, ItemRvsWatched instance) => WireMessage.Write(stream, instance);
        public static byte[] SerializeToBytes(ItemRvsWatched instance) => WireMessage.ToBytes(instance);
        public static void SerializeLengthDelimited(Stream stream, ItemRvsWatched instance) => WireMessage.WriteLengthDelimited(stream, instance);

        /// <summary>Writes the item as a length-delimited field of an enclosing record.</summary>
        internal static void WriteAsField(CodedOutputStream output, int fieldNumber, ItemRvsWatched item)
        {
            output.WriteTag(fieldNumber, WireFormat.WireType.LengthDelimited);
            // The length goes ahead of the content, so it is computed: two one-byte keys plus both
            // varints. ItemId 5 and RvsWatched 300 give 2 + 1 + 2 = 5. Change it together with
            // Write, or a reader would lose its place.
            output.WriteLength(2 + CodedOutputStream.ComputeUInt32Size(item.ItemId) + CodedOutputStream.ComputeUInt32Size(item.RvsWatched));
            Write(output, item);
        }

        static void IWireRecord<ItemRvsWatched>.PrepareForReading(ItemRvsWatched record) { }

        static void IWireRecord<ItemRvsWatched>.ReadField(WireReader reader, int firstKeyByte, ItemRvsWatched record)
        {
            switch (firstKeyByte)
            {
                case ItemIdKey:
                    record.ItemId = reader.ReadUInt32();
                    break;
                case RvsWatchedKey:
                    record.RvsWatched = reader.ReadUInt32();
                    break;
                default:
                    // Unknown fields land here, and so does a known field whose key is spelled in
                    // more than one byte. The rest of the key is read first, as its wire type
                    // tells how much to skip.
                    reader.SkipField(reader.ReadKey(firstKeyByte));
                    break;
            }
        }

        static void IWireRecord<ItemRvsWatched>.WriteFields(CodedOutputStream output, ItemRvsWatched record) => Write(output, record);

        private static void Write(CodedOutputStream output, ItemRvsWatched item)
        {
            // Zeros are written too, which the length in WriteAsField counts on.
            output.WriteRawTag(ItemIdKey);
            output.WriteUInt32(item.ItemId);
            output.WriteRawTag(RvsWatchedKey);
            output.WriteUInt32(item.RvsWatched);
        }
    }
}
