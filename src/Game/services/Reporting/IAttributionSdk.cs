namespace Kelto.Reporting;

/// <summary>The outside attribution SDK, as far as the game calls it directly: in-app events with text parameters.</summary>
public interface IAttributionSdk
{
    void TrackInAppEvent(string eventName, IReadOnlyDictionary<string, string> parameters);
}
