namespace Product;

/// <summary>The stage's track has been built from its segments.</summary>
public sealed class StageGeneratedMessage
{
    public static readonly StageGeneratedMessage Instance = new();
}
