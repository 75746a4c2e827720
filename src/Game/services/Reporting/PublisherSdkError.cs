namespace Kelto.Reporting;

/// <summary>Why the publisher SDK's settings did not load; logged by name.</summary>
public enum PublisherSdkError
{
    None = 0,
    RemoteConfigMissing = 1,
    RemoteConfigUnreadable = 2,
}
