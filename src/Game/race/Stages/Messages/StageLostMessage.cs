namespace Module.Stages;

/// <summary>The stage is lost; only editor-wired generators send it.</summary>
public sealed class StageLostMessage
{
    public static readonly StageLostMessage Instance = new();
}
