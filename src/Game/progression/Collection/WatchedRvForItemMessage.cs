namespace Modules.Collection;

/// <summary>A rewarded video counted toward a video item of the module's own unlock.</summary>
public sealed class WatchedRvForItemMessage
{
    public static readonly WatchedRvForItemMessage Instance = new();

    public override string ToString() => nameof(WatchedRvForItemMessage);
}
