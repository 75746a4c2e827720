using System.Diagnostics;
using Kelto;
using Kelto.Audio;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The game's sounds and music, made once per process at start-up, and the audio model that plays them: the click, the
/// menu music (0) and the race music (1), and coins heard whenever the wallet pays.
/// </summary>
public sealed class GameAudio
{
    public const int MenuMusic = 0;
    public const int RaceMusic = 1;

    private const int EffectsSeed = 0x5f1e1d;
    private const int MusicSeed = 0x5f1e1e;

    public GameAudio(World world)
    {
        var started = Stopwatch.GetTimestamp();
        // The loops are most of the work: made beside the effects, each from its own seed, so the result never depends
        // on which finishes first.
        var menu = Task.Run(GameMusic.Menu);
        var race = Task.Run(() => GameMusic.Race(new SoundSynth(MusicSeed)));
        Sounds = new GameSounds(new SoundSynth(EffectsSeed));
        Model = new AudioModel
        {
            click = Sounds.Click,
            musicClips =
            [
                new AdjustableAudioClip { clip = menu.Result, volume = 0.8f },
                new AdjustableAudioClip { clip = race.Result, volume = 0.7f },
            ],
            _messageAndAudioPairs = [new MessageAndAudioPair { message = new Product.CoinsCollectedMessagePredicate(), clip = Sounds.Coins }],
        };
        SynthesisTime = Stopwatch.GetElapsedTime(started);
        world.Log.Info($"Synthesised the game's sounds and music in {SynthesisTime.TotalMilliseconds:0.0} ms.");
    }

    public GameSounds Sounds { get; }
    public AudioModel Model { get; }
    public TimeSpan SynthesisTime { get; }
}
