namespace Sprintfield.Engine.Audio;

/// <summary>
/// Plays one clip at a time, with its own playback clock: the clock runs on real time times the pitch while the
/// source plays, stops a clip that has no loop at its end, and holds while the source is paused or its pitch is 0 or
/// less (the time scale written into a pitch pauses the sound). The settings are plain values, copied when the source's
/// object is cloned; the playback state belongs to the instance, so a clone starts silent.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1;
    private float panStereo;
    private float spatialBlend;
    private readonly Playback playback = new();

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Speed and tone together; 0 or less holds the sound where it is.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>-1 is all left, 1 all right.</summary>
    public float PanStereo { get => panStereo; set => panStereo = Math.Clamp(value, -1f, 1f); }

    /// <summary>0 is heard as set (2D), 1 from where the source stands relative to the listener (3D).</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Math.Clamp(value, 0f, 1f); }

    /// <summary>Off, the source is heard as set (2D) whatever its spatial blend.</summary>
    public bool Spatialize { get; set; }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The listener's volume does not scale this source (music).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>In 3D, full volume up to this distance, then falling off as its inverse.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>In 3D, silent beyond this distance.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => playback.Playing && !playback.Paused;

    public bool IsPaused => playback.Playing && playback.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => playback.Time;
        set => playback.Time = Clip is null ? 0 : Math.Clamp(value, 0f, Clip.Length);
    }

    /// <summary>Counts the plays: a device that sees it change starts its voice again from the beginning.</summary>
    public int PlayCount => playback.PlayCount;

    /// <summary>The audio device's own bookkeeping for this source; -1 until the device gives it a voice.</summary>
    public int DeviceHandle { get => playback.DeviceHandle; set => playback.DeviceHandle = value; }

    /// <summary>Starts the clip from its beginning, also when it was playing or paused. A disabled source stays silent.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"{this}: cannot play a disabled audio source.");
            return;
        }
        if (Clip is null) return;
        playback.Playing = true;
        playback.Paused = false;
        playback.Time = 0;
        playback.PlayCount++;
    }

    public void Pause()
    {
        if (playback.Playing) playback.Paused = true;
    }

    public void UnPause() => playback.Paused = false;

    public void Stop()
    {
        playback.Playing = false;
        playback.Paused = false;
        playback.Time = 0;
    }

    protected override void OnEnable()
    {
        World.Audio.Add(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        World.Audio.Remove(this);
    }

    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Pitch <= 0 || Clip is null) return;
        var length = Clip.Length;
        var time = playback.Time + realSeconds * Pitch;
        if (time < length)
        {
            playback.Time = time;
        }
        else if (Loop && length > 0)
        {
            playback.Time = time % length;
        }
        else
        {
            Stop();
        }
    }

    private sealed class Playback
    {
        public bool Playing;
        public bool Paused;
        public float Time;
        public int PlayCount;
        public int DeviceHandle = -1;
    }
}
