namespace Product;

/// <summary>The stage's last rival has been spawned.</summary>
public sealed class AllRunnersSpawnedMessage
{
    public static readonly AllRunnersSpawnedMessage Instance = new();
}
