namespace Module.Stages;

/// <summary>Declared for editor wiring; nothing handles it.</summary>
public sealed class RequestGodModeMessage
{
    public static readonly RequestGodModeMessage Instance = new();
}
