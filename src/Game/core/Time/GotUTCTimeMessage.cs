namespace Kelto.Messages;

/// <summary>A server time was just recorded; the server-corrected clock reads it from now on.</summary>
public sealed class GotUTCTimeMessage
{
    public static readonly GotUTCTimeMessage Instance = new();

    private GotUTCTimeMessage() { }

    public override string ToString() => nameof(GotUTCTimeMessage);
}
