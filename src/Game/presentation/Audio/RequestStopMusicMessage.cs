namespace Kelto.Audio;

/// <summary>Stops a music track and clears its clip, so the next request for that music starts it afresh.</summary>
public sealed class RequestStopMusicMessage(int trackIndex)
{
    public int TrackIndex { get; } = trackIndex;

    public override string ToString() => nameof(RequestStopMusicMessage) + "(track " + TrackIndex + ")";
}
