using Google.Protobuf;

namespace Kelto;

/// <summary>A record written field by field in the saved wire format; <see cref="WireMessage"/> frames it.</summary>
internal interface IWireRecord<TSelf> where TSelf : class, IWireRecord<TSelf>
{
    /// <summary>Runs before any field is read into the record.</summary>
    static abstract void PrepareForReading(TSelf record);

    /// <summary>Reads one field (or skips it) whose key begins with the byte already read.</summary>
    static abstract void ReadField(WireReader reader, int firstKeyByte, TSelf record);

    static abstract void WriteFields(CodedOutputStream output, TSelf record);
}
