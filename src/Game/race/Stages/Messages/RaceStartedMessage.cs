namespace Module.Stages;

/// <summary>The race proper begins (after a start countdown, for instance): the live rank shows.</summary>
public sealed class RaceStartedMessage
{
    public static readonly RaceStartedMessage Instance = new();
}
