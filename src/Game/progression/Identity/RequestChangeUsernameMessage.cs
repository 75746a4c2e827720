namespace Product;

/// <summary>Asks to save the name in the account popup's name field.</summary>
public sealed class RequestChangeUsernameMessage
{
    public static readonly RequestChangeUsernameMessage Instance = new();

    public override string ToString() => nameof(RequestChangeUsernameMessage);
}
