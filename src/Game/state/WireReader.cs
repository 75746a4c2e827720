using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Kelto;

/// <summary>
/// Decodes the saved record's wire values from a stream, one byte of look-ahead at most. Stricter than a general
/// protobuf decoder where saved files demand it: a bool is exactly 0 or 1 and a uint32 never takes more than 32 bits.
/// </summary>
internal sealed class WireReader(Stream stream)
{
    private const int FirstTextChunk = 4096;
    private const int SkipChunk = 256;

    /// <summary>Bytes consumed since the reader was made; a skip past the end still counts in full.</summary>
    public long Position { get; private set; }

    /// <summary>The next byte, or -1 at the end of the stream.</summary>
    public int ReadByteOrEnd()
    {
        var value = stream.ReadByte();
        if (value >= 0) Position++;
        return value;
    }

    /// <summary>The rest of a key whose first byte has been read; field number 0 means the stream is off track.</summary>
    public uint ReadKey(int firstByte)
    {
        var key = ReadUInt32From(firstByte);
        if (key >> 3 == 0) throw new WireFormatException("Invalid field id: 0, something went wrong in the stream");
        return key;
    }

    public uint ReadUInt32() => ReadUInt32From(ReadRequiredByte());

    /// <summary>An enum is a sign-extended 64-bit varint of which the low 32 bits count.</summary>
    public int ReadEnum() => unchecked((int)ReadUInt64());

    public bool ReadBool() => ReadRequiredByte() switch
    {
        0 => false,
        1 => true,
        _ => throw new WireFormatException("Invalid boolean value"),
    };

    public double ReadDouble()
    {
        Span<byte> bytes = stackalloc byte[sizeof(double)];
        var read = 0;
        while (read < bytes.Length)
        {
            var got = stream.Read(bytes[read..]);
            if (got == 0) throw new WireFormatException("Stream ended too early");
            read += got;
            Position += got;
        }
        return BinaryPrimitives.ReadDoubleLittleEndian(bytes);
    }

    /// <summary>UTF-8 text; bad sequences become U+FFFD.</summary>
    public string ReadText()
    {
        var length = ReadUInt32();
        if (length == 0) return string.Empty;
        // A damaged length can claim gigabytes: grow the buffer only as bytes actually arrive.
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(length, FirstTextChunk));
        var read = 0;
        try
        {
            while (read < length)
            {
                if (read == buffer.Length) buffer = Grow(buffer, (int)Math.Min(length, Math.Min(2L * read, Array.MaxLength)));
                var got = stream.Read(buffer, read, (int)Math.Min(length - read, buffer.Length - read));
                if (got == 0) throw new WireFormatException($"Expected {length - read} got {read}");
                read += got;
                Position += got;
            }
            return Encoding.UTF8.GetString(buffer, 0, read);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Passes over a value of the key's wire type; a fixed or delimited value may run past the end.</summary>
    public void SkipField(uint key)
    {
        var wireType = key & 7;
        switch (wireType)
        {
            case 0:
                while (ReadRequiredByte() >= 0x80) { }
                break;
            case 1:
                Pass(8);
                break;
            case 2:
                Pass(ReadUInt32());
                break;
            case 5:
                Pass(4);
                break;
            default:
                throw new WireFormatException("Unknown wire type: " + wireType);
        }
    }

    private int ReadRequiredByte()
    {
        var value = ReadByteOrEnd();
        if (value < 0) throw new WireFormatException("Stream ended too early");
        return value;
    }

    private uint ReadUInt32From(int value)
    {
        var result = 0u;
        for (var shift = 0; ; shift += 7)
        {
            // The fifth byte holds the top four bits; anything above them, or a sixth byte, is no uint32.
            if (shift == 28 && (value & 0xF0) != 0) throw new WireFormatException("Got larger VarInt than 32bit unsigned");
            result |= (uint)(value & 0x7F) << shift;
            if (value < 0x80) return result;
            value = ReadRequiredByte();
        }
    }

    private ulong ReadUInt64()
    {
        var result = 0ul;
        var value = ReadRequiredByte();
        for (var shift = 0; ; shift += 7)
        {
            // The tenth byte holds only the top bit.
            if (shift == 63 && (value & 0xFE) != 0) throw new WireFormatException("Got larger VarInt than 64 bit unsigned");
            result |= (ulong)(value & 0x7F) << shift;
            if (value < 0x80) return result;
            value = ReadRequiredByte();
        }
    }

    private void Pass(long count)
    {
        Position += count;
        Span<byte> sink = stackalloc byte[SkipChunk];
        while (count > 0)
        {
            var got = stream.Read(sink[..(int)Math.Min(count, SkipChunk)]);
            if (got == 0) return;
            count -= got;
        }
    }

    private static byte[] Grow(byte[] buffer, int size)
    {
        var larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.AsSpan().CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }
}
