using System.Numerics;
using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>
/// A sound asset that plays itself, in 2D or at a world position, on a source it borrows from the audio service. While
/// sound is switched off, or with no audio service in the scene, no source comes back and nothing plays.
/// </summary>
public abstract class AudioEvent
{
    public string name = "";

    public void Play()
    {
        if (Borrow() is not { } source) return;
        source.Spatialize = false;
        Play(source);
    }

    public void Play(Vector3 position)
    {
        if (Borrow() is not { } source) return;
        source.Spatialize = true;
        source.SpatialBlend = 1;
        source.Transform.Position = position;
        Play(source);
    }

    /// <summary>Puts this sound on the source and starts it.</summary>
    public abstract void Play(AudioSource source);

    public override string ToString() => name;

    /// <summary>A pooled source, lent with a spatial blend of 0; the caller sets everything else.</summary>
    protected static AudioSource? Borrow()
    {
        var request = GetAudioSourceMessage.Instance;
        GlobalMessagesHub.Instance.Dispatch(request);
        return request.AudioSource;
    }

    /// <summary>A content mistake, not a reason to stop the game: said once per play, and nothing plays.</summary>
    protected void WarnNothingToPlay(string why) => DebugLog.LogWarning(LogTag.Audio, "Sound '" + name + "' plays nothing: " + why);
}
