/*
 * Frames records whose fields are read and written by the record type's own static IWireRecord
 * methods. Readers prepare the given record, then hand ReadField the first key byte of each field
 * until the stream or the length ends, and return that same record. Length-prefixed and
 * given-length reads meet in ReadLimited; writers build on Write.
 */
using Google.Protobuf;

namespace Kelto;

/// <summary>The framings shared by every saved record: to the end of the stream, length-prefixed, or of a given length.</summary>
internal static class WireMessage
{
    public static T ReadToEnd<T>(Stream stream, T record) where T : class, IWireRecord<T>
    {
        T.PrepareForReading(record);
        var reader = new WireReader(stream);
        // Ending between two fields counts as a normal end, so a file cut there passes; the caller
        // must check for missing fields.
        for (var first = reader.ReadByteOrEnd(); first >= 0; first = reader.ReadByteOrEnd())
            T.ReadField(reader, first, record);
        return record;
    }

    public static T ReadToEnd<T>(byte[] bytes, T record) where T : class, IWireRecord<T> =>
        ReadToEnd(new MemoryStream(bytes, writable: false), record);

    public static T ReadLengthDelimited<T>(Stream stream, T record) where T : class, IWireRecord<T> =>
        ReadLengthDelimited(new WireReader(stream), record);

    public static T ReadLengthDelimited<T>(WireReader reader, T record) where T : class, IWireRecord<T> =>
        ReadLimited(reader, reader.ReadUInt32(), record);

    public static T ReadLength<T>(Stream stream, int length, T record) where T : class, IWireRecord<T> =>
        ReadLimited(new WireReader(stream), length, record);

    /// <summary>Writes the record; bytes written before a failure stay in the stream.</summary>
    public static void Write<T>(Stream stream, T record) where T : class, IWireRecord<T>
    {
        var output = new CodedOutputStream(stream, leaveOpen: true);
        try
        {
            T.WriteFields(output, record);
        }
        catch (MissingRequiredFieldException)
        {
            // The output buffers, so without this flush the fields written before the failure
            // would be lost.
            output.Flush();
            throw;
        }
        output.Flush();
    }

    public static byte[] ToBytes<T>(T record) where T : class, IWireRecord<T>
    {
        using var memory = new MemoryStream();
        Write(memory, record);
        return memory.ToArray();
    }

    public static void WriteLengthDelimited<T>(Stream stream, T record) where T : class, IWireRecord<T>
    {
        // Encoded first because the prefix needs the size; a record that fails to encode leaves
        // the stream untouched.
        var bytes = ToBytes(record);
        var output = new CodedOutputStream(stream, leaveOpen: true);
        output.WriteLength(bytes.Length);
        // The prefix must leave the buffer before the body goes straight to the stream.
        output.Flush();
        stream.Write(bytes);
    }

    private static T ReadLimited<T>(WireReader reader, long length, T record) where T : class, IWireRecord<T>
    {
        T.PrepareForReading(record);
        var limit = reader.Position + length;
        while (reader.Position < limit)
        {
            var first = reader.ReadByteOrEnd();
            if (first < 0) throw new WireFormatException("Stream ended too early");
            T.ReadField(reader, first, record);
        }
        // A field may overrun the limit: with length 5, a one-byte key and a double end at 9 and
        // throw.
        if (reader.Position > limit) throw new WireFormatException("Read past max limit");
        return record;
    }
}
