namespace Kelto.Audio;

/// <summary>The audio service's settings: master volumes, the click, the music list, the pool's growth and the two message tables.</summary>
public sealed class AudioModel : InitializableScriptableModel
{
    public float masterMusicVolume = 1;
    /// <summary>The listener's volume: it scales every pooled sound, while music tracks ignore it.</summary>
    public float masterSoundVolume = 1;
    public AudioEvent? click;
    public MessageAndAudioPair[] _messageAndAudioPairs = [];
    public AdjustableAudioClip[] musicClips = [];
    public MessageAndMusicPair[] _messageAndMusicPairs = [];
    public int soundSourcesToAddWhenNeeded = 5;
    public int maxSoundSources = 20;
    /// <summary>Easing toward a pitch target; the pitch stays at 1 in this game, so it changes nothing.</summary>
    public float musicPitchLerpAmount = 1;
    /// <summary>Easing toward a pitch target; the pitch stays at 1 in this game, so it changes nothing.</summary>
    public float soundPitchLerpAmount = 1;
    public bool autoPlayMusic = true;

    private readonly Dictionary<Type, AudioEvent?> messageAndAudioPairs = [];
    private readonly Dictionary<Type, PlayMusicConfig> messageAndMusicPairs = [];

    public float MasterMusicVolume { get => masterMusicVolume; set => masterMusicVolume = value; }
    public float MasterSoundVolume { get => masterSoundVolume; set => masterSoundVolume = value; }
    public AudioEvent? Click => click;
    public IReadOnlyDictionary<Type, AudioEvent?> MessageAndAudioPairs => messageAndAudioPairs;
    public IReadOnlyDictionary<Type, PlayMusicConfig> MessageAndMusicPairs => messageAndMusicPairs;
    public IReadOnlyList<AdjustableAudioClip> MusicClips => musicClips;
    public int SoundSourcesToAddWhenNeeded => soundSourcesToAddWhenNeeded;
    public int MaxSoundSources => maxSoundSources;
    public float MusicPitchLerpAmount => musicPitchLerpAmount;
    public float SoundPitchLerpAmount => soundPitchLerpAmount;
    public bool AutoPlayMusic => autoPlayMusic;

    /// <summary>Fills both tables' maps, in order, so a later row for a type replaces an earlier one.</summary>
    public override void Initialize()
    {
        base.Initialize();
        foreach (var pair in _messageAndAudioPairs)
        {
            if (pair.message is not null) messageAndAudioPairs[pair.message.GetMessageType()] = pair.clip;
        }
        foreach (var pair in _messageAndMusicPairs)
        {
            if (pair.message is not null) messageAndMusicPairs[pair.message.GetMessageType()] = pair.music;
        }
    }
}
