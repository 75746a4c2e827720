namespace Sprintfield.Desktop.Tests.Audio;

/// <summary>A test on raylib's real audio device under ALSA; skipped, with the reason, where ALSA is missing.</summary>
public sealed class AudioCaptureFactAttribute : FactAttribute
{
    public AudioCaptureFactAttribute()
    {
        if (!CapturedAudio.CanRun) Skip = CapturedAudio.SkipReason;
    }
}
