using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelto;
using Kelto.Audio;
using Sprintfield.Engine;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Content;

namespace Sprintfield.Bench;

/// <summary>
/// Making the game's sounds and music at start-up, and a headless frame of the race scene's audio in which sounds
/// play in 2D and in the world every frame while the menu and race music cross-fade back and forth.
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private readonly ManualClock clock = new();
    private World world = null!;
    private GameAudio audio = null!;
    private RequestPlayMusicMessage toRace = null!;
    private RequestPlayMusicMessage toMenu = null!;
    private RequestSetMusicVolumeMessage menuOut = null!;
    private RequestSetMusicVolumeMessage raceOut = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        // The game's own filter: the hub's line per message stays out, as in the game.
        GameSetup.CreateLogFilter().OnEnable();
        world = new World(clock, new LogSink(TextWriter.Null), new GlobalRandom(1));
        GameState.Instance = new GameState { IsSoundEnabled = true, IsMusicEnabled = true };
        audio = new GameAudio(world);
        world.Scenes.Register("Audio", scene => SceneAudio.Build(scene, audio, new SceneObject("Camera", scene).AddComponent<Camera>()));
        world.Scenes.LoadScene("Audio");
        var (race, menu) = (SceneAudio.RaceMusic, SceneAudio.MenuMusic);
        toRace = new RequestPlayMusicMessage(race);
        toMenu = new RequestPlayMusicMessage(menu);
        menuOut = new RequestSetMusicVolumeMessage(0, menu.trackIndex, race.volumeChangeDuration);
        raceOut = new RequestSetMusicVolumeMessage(0, race.trackIndex, menu.volumeChangeDuration);
        for (var i = 0; i < 600; i++) Frame(); // the pool grown to what this load needs
    }

    [Benchmark]
    public GameAudio Synthesis() => new(world);

    /// <summary>A frame with a click, a boost and a respawn, and a cross-fade every second.</summary>
    [Benchmark]
    public void Frame()
    {
        var hub = GlobalMessagesHub.Instance;
        frame++;
        if (frame % 60 == 0)
        {
            var racing = frame % 120 == 0;
            hub.Dispatch(racing ? toRace : toMenu);
            hub.Dispatch(racing ? menuOut : raceOut);
        }
        audio.Sounds.Click.Play();
        audio.Sounds.SpeedBoost.Play(new Vector3(frame % 7, 0, frame % 11));
        audio.Sounds.Respawn.Play(new Vector3(-3, 0, 5));
        clock.Advance(1.0 / 60);
        world.RunFrame();
    }
}
