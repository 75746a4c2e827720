namespace Product;

/// <summary>Declared for editor wiring; nothing sends or handles it.</summary>
public sealed class StartedMovingMessage
{
    public static readonly StartedMovingMessage Instance = new();
}
