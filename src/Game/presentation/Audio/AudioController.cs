/*
 * Plays the game's sounds and music by answering messages: the model's two tables are looked up
 * first, then the request types. Sound assets do not hold sources; they send a request, the
 * handler writes a pooled source into it, and the asset plays on that. Music goes through one
 * volume routine, which either sets a track's volume at once or starts a fade that the frame
 * update carries on. The saved switches gate both sides: lending stops while sound is off, and
 * tracks stay paused while music is off. The tables must be filled before subscribing, since their
 * keys are the subscribed types.
 */
using System.Globalization;
using Kelto.Animation.Tween;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;

namespace Kelto.Audio;

/// <summary>
/// The audio service: music tracks with volume fades in real time, a pool of sound sources lent to the sound assets,
/// the player's sound and music switches (kept in the saved record, never saved from here), and the message-to-sound
/// and message-to-music tables. It is driven by messages on the global hub only.
///
/// Created: the pool (the sources on <see cref="_soundsSources"/> and its active children) and the tracks (the
/// sources on <see cref="_musicSources"/> itself) are collected, the model's tables are filled, the tracks set to loop
/// and ignore the listener's volume at the master music volume, the listener set to the master sound volume, and the
/// requests and table types subscribed. First frame: the saved sound switch, then the music switch, are applied (each
/// announced), then music 0 starts on track 0 when the model plays music by itself.
/// </summary>
public sealed class AudioController : KeltoBehaviour, IMessageHandler
{
    /// <summary>
    /// A pool position, not a count: the steal search looks no further than position 5, wrapped
    /// round when the pool is smaller.
    /// </summary>
    private const int LastStealCandidate = 5;

    /// <summary>
    /// Used for both subscribing and unsubscribing, so the two stay matched. A new request needs an
    /// entry here as well as a branch in OnMessage.
    /// </summary>
    private static readonly Type[] RequestTypes =
    [
        typeof(GetAudioSourceMessage), typeof(RequestPlayClickSoundMessage), typeof(RequestPlayMusicMessage),
        typeof(RequestSetMusicVolumeMessage), typeof(RequestStopMusicMessage), typeof(RequestToggleSoundMessage),
        typeof(RequestToggleMusicMessage), typeof(RequestPauseMusicMessage), typeof(RequestUnpauseMusicMessage),
        typeof(RequestMuteSoundMessage), typeof(RequestUnMuteSoundMessage), typeof(RequestPlaySimpleAudioEventMessage),
    ];

    [Required] public AudioModel? model;
    [Required] public SceneObject? _soundsSources;
    [Required] public SceneObject? _musicSources;

    /// <summary>
    /// Sources are only ever appended after creation, so a position keeps pointing at the same
    /// source.
    /// </summary>
    private readonly List<AudioSource> soundsSources = [];
    private AudioSource[] musicSources = [];
    /// <summary>
    /// Parallel to the tracks: the fade at an index belongs to the track at that index, and both
    /// arrays are built together with the same length.
    /// </summary>
    private Lerp[] musicVolumeLerps = [];
    private int soundSourceIndex;
    /// <summary>
    /// Null when there is no event whose pitch should follow the time scale.
    /// </summary>
    private SimpleAudioEvent? currentSimpleAudioEvent;
    private float currentSimpleAudioEventStartTime;

    internal IReadOnlyList<AudioSource> SoundSources => soundsSources;
    internal IReadOnlyList<AudioSource> MusicSources => musicSources;

    /// <summary>The pool position handed out last, where the next search starts.</summary>
    internal int SoundSourceIndex { get => soundSourceIndex; set => soundSourceIndex = value; }

    private static GameState State => GameState.Instance ?? throw new InvalidOperationException("The audio service reads the sound and music switches of the saved record, and none is loaded.");

    protected override void OnCreate()
    {
        _soundsSources!.GetComponentsInChildren(soundsSources);
        musicSources = _musicSources!.GetComponents<AudioSource>();
        soundSourceIndex = 0;
        DebugLog.Log(LogTag.Audio, string.Format(CultureInfo.InvariantCulture, "Using {0} sound sources and {1} music sources", soundsSources.Count, musicSources.Length));
        musicVolumeLerps = new Lerp[musicSources.Length];
        for (var i = 0; i < musicVolumeLerps.Length; i++) musicVolumeLerps[i] = new Lerp();
        if (soundsSources.Count == 0) DebugLog.LogError(LogTag.Audio, Name + " has no sound sources to lend: every sound stays silent.");
        currentSimpleAudioEvent = null;
        // Fills the maps whose keys are subscribed further down; subscribing before this would
        // miss the table types.
        model!.Initialize();

        foreach (var track in musicSources)
        {
            track.IgnoreListenerVolume = true;
            track.Loop = true;
            track.Volume = model.masterMusicVolume;
            track.Pitch = 1;
        }
        foreach (var source in soundsSources)
        {
            source.Loop = false;
            source.Pitch = 1;
        }
        World.Audio.ListenerVolume = model.masterSoundVolume;

        var hub = GlobalMessagesHub.Instance;
        foreach (var type in RequestTypes) hub.Subscribe(type, this);
        foreach (var type in model.MessageAndAudioPairs.Keys) hub.Subscribe(type, this);
        foreach (var type in model.MessageAndMusicPairs.Keys) hub.Subscribe(type, this);
    }

    protected override void OnDestroyed()
    {
        var hub = GlobalMessagesHub.Instance;
        foreach (var type in RequestTypes) hub.Unsubscribe(type, this);
        foreach (var type in model!.MessageAndAudioPairs.Keys) hub.Unsubscribe(type, this);
        foreach (var type in model.MessageAndMusicPairs.Keys) hub.Unsubscribe(type, this);
        base.OnDestroyed();
    }

    protected override void OnStart()
    {
        // Writes the saved value back unchanged; the call is there for its other effects, muting
        // or unmuting the pool and announcing the state.
        SetSoundEnabled(State.IsSoundEnabled);
        if (State.IsMusicEnabled) EnableMusic();
        else DisableMusic();
        if (model!.autoPlayMusic) PlayMusic(0, 0, 0);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < musicSources.Length; i++)
        {
            var fade = musicVolumeLerps[i];
            // A finished fade is left alone, so a volume set directly afterwards is not
            // overwritten on the next frame.
            if (!fade.HasReachedTarget && Track(i) is { } track) track.Volume = fade.Update();
        }
        FollowTimeScale();
    }

    public void OnMessage(object message)
    {
        // Both the tables and the branches below compare the exact runtime type, so a class
        // derived from a listed message type does not match.
        var type = message.GetType();
        if (model!.MessageAndAudioPairs.TryGetValue(type, out var sound))
        {
            // A row without a sound still ends the handling here: a type in this table reaches
            // neither the music table nor the request branches.
            sound?.Play();
            return;
        }
        if (model.MessageAndMusicPairs.TryGetValue(type, out var music))
        {
            PlayMusic(music);
            return;
        }

        // The answer travels back inside the message, which AudioEvent.Borrow reads right after
        // dispatching. Null is written too, so a refused loan does not leave the previous source
        // in the shared instance.
        if (type == typeof(GetAudioSourceMessage)) ((GetAudioSourceMessage)message).AudioSource = LendSource();
        else if (type == typeof(RequestPlayClickSoundMessage)) model.click?.Play();
        else if (type == typeof(RequestPlayMusicMessage)) PlayMusic((RequestPlayMusicMessage)message);
        else if (type == typeof(RequestSetMusicVolumeMessage)) SetMusicVolume((RequestSetMusicVolumeMessage)message);
        else if (type == typeof(RequestStopMusicMessage)) StopMusic(((RequestStopMusicMessage)message).TrackIndex);
        else if (type == typeof(RequestToggleSoundMessage)) SetSoundEnabled(!State.IsSoundEnabled);
        else if (type == typeof(RequestToggleMusicMessage)) ToggleMusic();
        else if (type == typeof(RequestPauseMusicMessage)) PauseMusic();
        else if (type == typeof(RequestUnpauseMusicMessage)) ResumeMusic();
        else if (type == typeof(RequestMuteSoundMessage)) SetPoolMuted(true);
        else if (type == typeof(RequestUnMuteSoundMessage)) UnmutePoolIfEnabled();
        else if (type == typeof(RequestPlaySimpleAudioEventMessage)) Remember(((RequestPlaySimpleAudioEventMessage)message).AudioEvent);
    }

    private void PlayMusic(PlayMusicConfig music)
    {
        if (music.musicIndex < 0) return;
        PlayMusic(music.musicIndex, music.trackIndex, music.volumeChangeDuration);
        // A negative fade-out index means no other track is lowered. The lowered track is not
        // stopped: it keeps its clip and plays on at volume 0.
        if (music.fadeOutTrackIndex >= 0) SetTrackVolume(music.fadeOutTrackIndex, 0, music.volumeChangeDuration);
    }

    private void PlayMusic(RequestPlayMusicMessage request)
    {
        if (request.MusicClipIndex < 0)
        {
            DebugLog.LogWarning(LogTag.Audio, "Ignored a request for music " + request.MusicClipIndex + ": music indices start at 0.");
            return;
        }
        PlayMusic(request.MusicClipIndex, request.TrackIndex, request.VolumeChangeDuration);
    }

    private void PlayMusic(int musicIndex, int trackIndex, float duration)
    {
        var clips = model!.musicClips;
        if (musicIndex >= clips.Length)
        {
            DebugLog.Assert(false, string.Format(CultureInfo.InvariantCulture, "Tried to play music clip at index {0} but there are only {1} Music Clips in the AudioController", musicIndex, clips.Length));
        }
        var entry = clips[musicIndex];
        // An entry without a clip leaves the track as it was, its volume included.
        if (entry.clip is null) return;
        SetTrackVolume(trackIndex, entry.volume, duration);
        // The volume has already been changed by now, so asking for the clip a track already holds
        // only adjusts its volume and does not restart the music.
        if (Track(trackIndex) is not { } track || track.Clip == entry.clip) return;
        track.Clip = entry.clip;
        track.PanStereo = entry.stereoPan;
        track.Play();
        // With music switched off the track still takes the clip but waits paused, so that
        // switching music on starts it through ResumeMusic.
        if (!State.IsMusicEnabled) track.Pause();
    }

    private void SetMusicVolume(RequestSetMusicVolumeMessage request)
    {
        if (!request.ShouldSetForAllTracks)
        {
            SetTrackVolume(request.TrackIndex, request.Volume, request.VolumeChangeDuration);
            return;
        }
        for (var i = 0; i < musicSources.Length; i++) SetTrackVolume(i, request.Volume, request.VolumeChangeDuration);
    }

    /// <summary>
    /// Both ways of setting a volume scale it by the master: with a master of 0.5, a requested 0.8
    /// ends at 0.4. A duration of 0 or less applies it at once.
    /// </summary>
    private void SetTrackVolume(int trackIndex, float volume, float duration)
    {
        if (!IsTrackIndex(trackIndex)) return;
        var target = model!.masterMusicVolume * volume;
        var track = Track(trackIndex);
        var fade = musicVolumeLerps[trackIndex];
        if (duration > 0)
        {
            // Starts from the track's present volume, so a fade that replaces an unfinished one
            // carries on without a jump.
            if (track is not null) fade.Reset(track.Volume, target, duration, unscaled: true);
            return;
        }
        // The running fade has to end first, or OnUpdate would overwrite the volume set below.
        fade.Stop();
        if (track is not null) track.Volume = target;
    }

    private void StopMusic(int trackIndex)
    {
        if (!IsTrackIndex(trackIndex) || Track(trackIndex) is not { } track) return;
        track.Stop();
        // PlayMusic skips a clip the track already holds; clearing it lets the same music be
        // started again after a stop.
        track.Clip = null;
    }

    private void ToggleMusic()
    {
        if (State.IsMusicEnabled) DisableMusic();
        else EnableMusic();
    }

    private void EnableMusic()
    {
        // Must come before ResumeMusic, which does nothing while the switch is off. The
        // announcement comes last, so listeners read the new state.
        State.IsMusicEnabled = true;
        ResumeMusic();
        GlobalMessagesHub.Instance.Dispatch(MusicStateChangedMessage.Instance);
    }

    private void DisableMusic()
    {
        State.IsMusicEnabled = false;
        PauseMusic();
        GlobalMessagesHub.Instance.Dispatch(MusicStateChangedMessage.Instance);
    }

    /// <summary>
    /// Leaves the saved switch untouched, so a pause request can be undone by an unpause request
    /// without changing the player's choice.
    /// </summary>
    private void PauseMusic()
    {
        for (var i = 0; i < musicSources.Length; i++)
        {
            if (Track(i) is not { } track) continue;
            track.Pause();
            track.Mute = true;
        }
    }

    private void ResumeMusic()
    {
        // An unpause request must not bring music back for a player who has switched it off.
        if (!State.IsMusicEnabled) return;
        for (var i = 0; i < musicSources.Length; i++)
        {
            if (Track(i) is not { } track) continue;
            track.UnPause();
            track.Mute = false;
        }
    }

    private void SetSoundEnabled(bool enabled)
    {
        State.IsSoundEnabled = enabled;
        SetPoolMuted(!enabled);
        GlobalMessagesHub.Instance.Dispatch(SoundStateChangedMessage.Instance);
    }

    /// <summary>
    /// Ends a temporary mute without overriding the player's switch. During such a mute the switch
    /// may still be on, and then sources are still lent and play muted.
    /// </summary>
    private void UnmutePoolIfEnabled()
    {
        if (State.IsSoundEnabled) SetPoolMuted(false);
    }

    private void SetPoolMuted(bool muted)
    {
        foreach (var source in soundsSources) source.Mute = muted;
    }

    /// <summary>
    /// Nothing marks a source as taken: it counts as free until it is playing, so a borrower has to
    /// start it before the next loan or the same one may be handed out again.
    /// </summary>
    private AudioSource? LendSource()
    {
        if (!State.IsSoundEnabled || soundsSources.Count == 0) return null;
        var source = soundsSources[ChoosePoolPosition()];
        // Undoes the blend of 1 left by an earlier play at a world position.
        source.SpatialBlend = 0;
        return source;
    }

    // Free from the last position on, then free from the start, then a batch of clones while there is room, and last
    // the one furthest through its clip among the few after the last position.
    private int ChoosePoolPosition()
    {
        // Read before the pool can grow, so it is also the position of the first clone. With 8
        // sources and last at 3, the search covers 3 to 7, then 0 to 2, and a successful growth
        // gives position 8.
        var count = soundsSources.Count;
        var last = soundSourceIndex;
        var chosen = FirstFree(last, count);
        if (chosen < 0 && last > 0) chosen = FirstFree(0, last);
        if (chosen < 0 && Grow() is > 0) chosen = count;
        if (chosen < 0) chosen = Steal(last, count);
        soundSourceIndex = chosen;
        return chosen;
    }

    private int FirstFree(int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (!soundsSources[i].IsPlaying) return i;
        }
        return -1;
    }

    private int Grow()
    {
        var count = soundsSources.Count;
        // The batch is cut to the room left: with 18 sources, a maximum of 20 and a batch of 5,
        // two are added, named Source19 and Source20. At the maximum the result is 0 or less and
        // nothing is cloned.
        var added = Math.Min(model!.soundSourcesToAddWhenNeeded, model.maxSoundSources - count);
        if (added <= 0) return 0;
        // Needs a pool with at least one source, which LendSource checks before choosing a
        // position.
        var template = soundsSources[0].SceneObject;
        var parent = template.Transform.Parent;
        for (var j = 1; j <= added; j++)
        {
            var clone = SceneObject.Instantiate(template, parent);
            clone.Name = "Source" + (count + j).ToString(CultureInfo.InvariantCulture);
            var source = clone.GetComponent<AudioSource>()!;
            source.PlayOnAwake = false;
            // A looping source would keep playing and so not become free again by itself.
            source.Loop = false;
            soundsSources.Add(source);
        }
        return added;
    }

    /// <summary>
    /// Reached only when no source is free and the pool did not grow. From position 5 on there are
    /// no candidates, and the last position itself is reused.
    /// </summary>
    private int Steal(int last, int count)
    {
        if (last + 1 > LastStealCandidate) return last;
        var chosen = last;
        var best = 0f;
        for (var j = last + 1; j <= LastStealCandidate; j++)
        {
            // Wraps round a small pool: with 4 sources and last at 2, the candidates 3, 4 and 5
            // are positions 3, 0 and 1.
            var position = j % count;
            var source = soundsSources[position];
            var clip = source.Clip;
            // Such a source has no progress to measure, so it is taken at once; this also keeps a
            // zero length out of the division below.
            if (clip is null || clip.Length <= 0) return position;
            var progress = source.Time / clip.Length;
            // Compares the share played, not the seconds: 0.5 s into a 1 s clip (0.5) beats 1 s
            // into a 4 s clip (0.25). Ties keep the earlier candidate, and if all stand at 0 the
            // last position stays chosen.
            if (progress > best)
            {
                best = progress;
                chosen = position;
            }
        }
        return chosen;
    }

    private void Remember(SimpleAudioEvent audioEvent)
    {
        // Only the latest event is followed; one that does not ask for time-scaled pitch also ends
        // the following of the one before.
        currentSimpleAudioEvent = audioEvent.setPitchByTimescale ? audioEvent : null;
        currentSimpleAudioEventStartTime = World.Time.Time;
    }

    // The event is a shared asset: the pitch written here is used by its later plays, not by the one sounding now.
    private void FollowTimeScale()
    {
        if (currentSimpleAudioEvent is not { } remembered) return;
        // Measured in game time: a 2 s clip remembered at 10 is followed up to 12 and dropped on
        // the first frame after that.
        if (remembered.clip is null || World.Time.Time - currentSimpleAudioEventStartTime > remembered.clip.Length)
        {
            currentSimpleAudioEvent = null;
            return;
        }
        remembered.pitch = World.Time.TimeScale;
    }

    /// <summary>
    /// A destroyed source comes back as null, which callers skip. The index is not checked here and
    /// must lie within the array.
    /// </summary>
    private AudioSource? Track(int index)
    {
        var track = musicSources[index];
        return track.IsDestroyed ? null : track;
    }

    /// <summary>
    /// Valid indices run from 0 to one below the number of tracks; anything else is logged and
    /// refused, so callers simply return.
    /// </summary>
    private bool IsTrackIndex(int index)
    {
        if (index >= 0 && index < musicSources.Length) return true;
        DebugLog.LogWarning(LogTag.Audio, "Ignored a request for music track " + index + ": there are " + musicSources.Length + " tracks.");
        return false;
    }
}
