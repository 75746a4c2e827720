namespace Kelto;

/// <summary>A saved record whose bytes break the wire format; the message says where it broke.</summary>
public sealed class WireFormatException(string message) : Exception(message);
