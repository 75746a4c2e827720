using Raylib_cs;
using Sprintfield.Engine.Audio;

namespace Sprintfield.Desktop.Audio;

/// <summary>
/// What raylib plays for one source: a sound alias sharing its clip's samples, or, for a looping source, a music
/// stream decoding its clip's WAV bytes as it goes, which loops without a gap. Native calls are made only for what
/// changed since the last frame.
/// </summary>
internal sealed unsafe class RaylibVoice
{
    private static readonly sbyte[] WavType = [(sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0];

    private AudioClip? clip;
    private bool streamed;
    private Sound alias;
    private Music music;
    private bool loaded;
    private int playCount = -1;
    private bool sounding;
    private bool held;
    private float volume = -1;
    private float pan = float.NaN;
    private float pitch = -1;

    public bool IsStreamPlaying => loaded && streamed && sounding && !held;

    public void Follow(AudioSource source, in VoiceMix mix, RaylibClips clips)
    {
        if (source.PlayCount != playCount)
        {
            playCount = source.PlayCount;
            if (source.Clip is null) return;
            Bind(source.Clip, source.Loop, clips);
            // Levels first: the mixer runs on its own thread and would start the voice at the old ones.
            ApplyLevels(mix);
            Start();
        }
        if (!loaded) return;
        if (!source.IsPlaying && !source.IsPaused)
        {
            Stop();
            return;
        }
        ApplyLevels(mix);
        ApplyHold(mix);
    }

    /// <summary>Keeps a streamed voice's buffers filled; raylib needs it every frame.</summary>
    public void Feed()
    {
        if (IsStreamPlaying) Raylib.UpdateMusicStream(music);
    }

    public void Stop()
    {
        if (!loaded || !sounding) return;
        if (streamed) Raylib.StopMusicStream(music);
        else Raylib.StopSound(alias);
        sounding = false;
        held = false;
    }

    public void Unload()
    {
        Stop();
        if (!loaded) return;
        if (streamed) Raylib.UnloadMusicStream(music);
        else Raylib.UnloadSoundAlias(alias);
        loaded = false;
        clip = null;
        playCount = -1;
    }

    private void Bind(AudioClip wanted, bool loop, RaylibClips clips)
    {
        if (loaded && clip == wanted && streamed == loop) return;
        Unload();
        clip = wanted;
        streamed = loop;
        if (loop)
        {
            var bytes = clips.WaveBytes(wanted);
            fixed (sbyte* type = WavType)
            {
                // The bytes are pinned for as long as the clips last, which outlives this stream.
                fixed (byte* data = bytes) music = Raylib.LoadMusicStreamFromMemory(type, data, bytes.Length);
            }
            music.Looping = true;
        }
        else
        {
            alias = Raylib.LoadSoundAlias(clips.Sound(wanted));
        }
        loaded = true;
        volume = -1;
        pan = float.NaN;
        pitch = -1;
    }

    private void Start()
    {
        if (streamed)
        {
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            Raylib.PlaySound(alias);
        }
        sounding = true;
        held = false;
    }

    private void ApplyLevels(in VoiceMix mix)
    {
        if (mix.Volume != volume)
        {
            volume = mix.Volume;
            if (streamed) Raylib.SetMusicVolume(music, volume);
            else Raylib.SetSoundVolume(alias, volume);
        }
        if (mix.Pan != pan)
        {
            pan = mix.Pan;
            var raylibPan = RaylibPan.FromStereoPan(pan);
            if (streamed) Raylib.SetMusicPan(music, raylibPan);
            else Raylib.SetSoundPan(alias, raylibPan);
        }
        // A held voice keeps the pitch it had: a pitch of 0 or less never reaches raylib.
        if (mix.Running && mix.Pitch != pitch)
        {
            pitch = mix.Pitch;
            if (streamed) Raylib.SetMusicPitch(music, pitch);
            else Raylib.SetSoundPitch(alias, pitch);
        }
    }

    private void ApplyHold(in VoiceMix mix)
    {
        var hold = !mix.Running;
        if (hold == held || !sounding) return;
        held = hold;
        if (streamed)
        {
            if (hold) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        else
        {
            if (hold) Raylib.PauseSound(alias);
            else Raylib.ResumeSound(alias);
        }
    }
}
