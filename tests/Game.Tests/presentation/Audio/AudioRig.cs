using Kelto;
using Kelto.Audio;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation.Audio;

/// <summary>
/// An audio service awake in a scene of its own: a pool of sources named Source1 and on under one parent, music
/// tracks on one object, the start-up component (host of delayed sounds) and a saved record with both switches on.
/// Clips of whole seconds at 60 samples a second, so one frame of the world is one sample.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    public const string SceneName = "Audio";

    private readonly List<object> heard = [];
    private readonly Recorder recorder;

    public AudioRig(AudioModel model, int poolSize = 5, int tracks = 2, bool soundOn = true, bool musicOn = true)
    {
        CoreStatics.Reset();
        Test = new CoreTestWorld();
        GameState.Instance = new GameState { IsSoundEnabled = soundOn, IsMusicEnabled = musicOn };
        Model = model;
        World.Scenes.Register(SceneName, scene => Build(scene, poolSize, tracks));
        World.Scenes.LoadScene(SceneName);
        recorder = new Recorder(heard);
        foreach (var type in new[] { typeof(SoundStateChangedMessage), typeof(MusicStateChangedMessage) }) GlobalMessagesHub.Instance.Subscribe(type, recorder);
    }

    public CoreTestWorld Test { get; }
    public World World => Test.World;
    public AudioModel Model { get; }
    public AudioController Controller { get; private set; } = null!;
    public GameState State => GameState.Instance!;
    public IReadOnlyList<AudioSource> Pool => Controller.SoundSources;
    public IReadOnlyList<AudioSource> Tracks => Controller.MusicSources;

    /// <summary>The switch announcements heard on the hub, in order.</summary>
    public IReadOnlyList<object> Heard => heard;

    public static AudioClip Clip(string name, int seconds = 1) => new(name, 60, 1, new float[60 * seconds]);

    public static SimpleAudioEvent Simple(AudioClip clip, string name = "simple") => new() { clip = clip, name = name };

    public void Frames(int count) => Test.Frames(count);

    public void Dispatch(object message) => GlobalMessagesHub.Instance.Dispatch(message);

    /// <summary>Lends a source as a sound asset would, and starts a clip on it.</summary>
    public AudioSource? Borrow(AudioClip? clip = null)
    {
        var request = GetAudioSourceMessage.Instance;
        Dispatch(request);
        if (request.AudioSource is { } source && clip is not null)
        {
            source.Clip = clip;
            source.Play();
        }
        return request.AudioSource;
    }

    public void Dispose()
    {
        Test.Dispose();
        CoreStatics.Reset();
    }

    private void Build(Scene scene, int poolSize, int tracks)
    {
        new SceneObject("GameController", scene).AddComponent<GameController>().model = new GameModel();
        var sounds = new SceneObject("Sounds", scene);
        for (var i = 1; i <= poolSize; i++)
        {
            var obj = new SceneObject("Source" + i, scene);
            obj.Transform.SetParent(sounds.Transform, worldPositionStays: false);
            obj.AddComponent<AudioSource>().PlayOnAwake = false;
        }
        var music = new SceneObject("Music", scene);
        for (var i = 0; i < tracks; i++) music.AddComponent<AudioSource>().PlayOnAwake = false;
        var controller = new SceneObject("Audio", scene).AddComponent<AudioController>();
        controller.model = Model;
        controller._soundsSources = sounds;
        controller._musicSources = music;
        Controller = controller;
    }

    private sealed class Recorder(List<object> heard) : IMessageHandler
    {
        public void OnMessage(object message) => heard.Add(message);
    }
}
