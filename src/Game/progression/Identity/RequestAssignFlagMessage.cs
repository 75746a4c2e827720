namespace Product;

/// <summary>Asks for a flag on a new rival: the default country's, or one chosen by the flag controller.</summary>
public sealed class RequestAssignFlagMessage(Runner runner, bool isDefault)
{
    public Runner Runner { get; } = runner;
    public bool IsDefault { get; set; } = isDefault;
}
