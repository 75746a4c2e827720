namespace Kelto.Config;

/// <summary>The publisher SDK reports ready.</summary>
public sealed class HalvarinReadyMessage
{
    public static readonly HalvarinReadyMessage Instance = new();

    public override string ToString() => nameof(HalvarinReadyMessage);
}
