/*
 * Reads and writes a text and a double in the Protocol Buffers wire format, through WireMessage
 * for a standalone record and through WriteAsField for an element of the list in GameState. Both
 * writing routes pass RequiredId first and then share Write. Reading accepts a record without an
 * Id, which GameState.AfterDeserialization later refuses.
 */
using Google.Protobuf;

namespace Kelto;

public sealed partial class GameState
{
    /// <summary>A named end time on the server-corrected UTC clock, in seconds.</summary>
    public sealed class Timeout : IWireRecord<Timeout>
    {
        /// <summary>
        /// Field 1 as length-delimited text has the key 1 &lt;&lt; 3 | 2 = 0x0A, and field 2 as an
        /// eight-byte value has 2 &lt;&lt; 3 | 1 = 0x11.
        /// </summary>
        private const byte IdKey = 0x0A;
        private const byte TimeKey = 0x11;

        public string? Id { get; set; }
        public double Time { get; set; }

        public static Timeout Deserialize(Stream stream) => WireMessage.ReadToEnd(stream, new Timeout());
        public static Timeout Deserialize(Stream stream, Timeout instance) => WireMessage.ReadToEnd(stream, instance);
        public static Timeout Deserialize(byte[] buffer) => WireMessage.ReadToEnd(buffer, new Timeout());
        public static Timeout Deserialize(byte[] buffer, Timeout instance) => WireMessage.ReadToEnd(buffer, instance);
        public static Timeout DeserializeLengthDelimited(Stream stream) => WireMessage.ReadLengthDelimited(stream, new Timeout());
        public static Timeout DeserializeLengthDelimited(Stream stream, Timeout instance) => WireMessage.ReadLengthDelimited(stream, instance);
        public static Timeout DeserializeLength(Stream stream, int length) => WireMessage.ReadLength(stream, length, new Timeout());
        public static Timeout DeserializeLength(Stream stream, int length, Timeout instance) => WireMessage.ReadLength(stream, length, instance);
        public static void Serialize(Stream stream, Timeout instance) => WireMessage.Write(stream, instance);
        public static byte[] SerializeToBytes(Timeout instance) => WireMessage.ToBytes(instance);
        public static void SerializeLengthDelimited(Stream stream, Timeout instance) => WireMessage.WriteLengthDelimited(stream, instance);

        /// <summary>Writes the timeout as a length-delimited field of an enclosing record.</summary>
        internal static void WriteAsField(CodedOutputStream output, int fieldNumber, Timeout timeout)
        {
            // Checked before the tag goes out, so a missing Id throws with no part of this field
            // written.
            var id = RequiredId(timeout);
            output.WriteTag(fieldNumber, WireFormat.WireType.LengthDelimited);
            // Two one-byte keys, the text with its own length prefix, and eight bytes of time. The
            // Id "gift" gives 1 + (1 + 4) + 1 + 8 = 15.
            output.WriteLength(1 + CodedOutputStream.ComputeStringSize(id) + 1 + sizeof(double));
            Write(output, id, timeout.Time);
        }

        static void IWireRecord<Timeout>.PrepareForReading(Timeout record) { }

        // The reader does not insist on an Id; only writing does.
        static void IWireRecord<Timeout>.ReadField(WireReader reader, int firstKeyByte, Timeout record)
        {
            switch (firstKeyByte)
            {
                case IdKey:
                    record.Id = reader.ReadText();
                    break;
                case TimeKey:
                    record.Time = reader.ReadDouble();
                    break;
                default:
                    // The first byte may be just the start of a longer key; ReadKey completes it,
                    // and its wire type tells SkipField how much to pass over.
                    reader.SkipField(reader.ReadKey(firstKeyByte));
                    break;
            }
        }

        static void IWireRecord<Timeout>.WriteFields(CodedOutputStream output, Timeout record) =>
            Write(output, RequiredId(record), record.Time);

        private static void Write(CodedOutputStream output, string id, double time)
        {
            output.WriteRawTag(IdKey);
            output.WriteString(id);
            output.WriteRawTag(TimeKey);
            output.WriteDouble(time);
        }

        /// <summary>
        /// Only null is refused; an empty Id is written as a text of length zero.
        /// </summary>
        private static string RequiredId(Timeout timeout) => timeout.Id ?? throw new MissingRequiredFieldException("Id");
    }
}
