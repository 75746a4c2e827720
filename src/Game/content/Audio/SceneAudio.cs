using Kelto.Audio;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// The race scene's sound: the audio service with a pool of five sources and two music tracks (menu on 0, race on 1),
/// the listener on the camera, and the podium's result stings. The race's runners and stage flow hold their own sounds.
/// </summary>
internal static class SceneAudio
{
    public const int PoolSize = 5;
    public const int MenuTrack = 0;
    public const int RaceTrack = 1;

    // Runner sounds are full within 12 m of the camera and gone past 120 m: the field's front is heard, the far back not.
    private const float NearDistance = 12;
    private const float FarDistance = 120;
    private const float CrossFadeSeconds = 1;

    /// <summary>Each music request fades the other track out over the same second.</summary>
    public static PlayMusicConfig MenuMusic => new() { musicIndex = GameAudio.MenuMusic, trackIndex = MenuTrack, fadeOutTrackIndex = RaceTrack, volumeChangeDuration = CrossFadeSeconds };

    public static PlayMusicConfig RaceMusic => new() { musicIndex = GameAudio.RaceMusic, trackIndex = RaceTrack, fadeOutTrackIndex = MenuTrack, volumeChangeDuration = CrossFadeSeconds };

    public static AudioController Build(Scene scene, GameAudio audio, Camera camera)
    {
        // The service comes after its sources, so they are there when it collects them.
        var root = new SceneObject("Audio", scene);
        var sounds = new SceneObject("Sound Sources", root.Transform);
        for (var i = 1; i <= PoolSize; i++)
        {
            var player = new SceneObject("Source" + i, sounds.Transform).AddComponent<AudioSource>();
            player.PlayOnAwake = false;
            player.MinDistance = NearDistance;
            player.MaxDistance = FarDistance;
        }
        var music = new SceneObject("Music Tracks", root.Transform);
        music.AddComponent<AudioSource>().PlayOnAwake = false;
        music.AddComponent<AudioSource>().PlayOnAwake = false;

        var controller = new SceneObject("Audio Controller", root.Transform).AddComponent<AudioController>();
        controller.model = audio.Model;
        controller._soundsSources = sounds;
        controller._musicSources = music;

        camera.SceneObject.AddComponent<AudioListener>();
        return controller;
    }

    /// <summary>The podium's first camera of either kind comes on as the result is shown: its sting plays then.</summary>
    public static void Stings(LeaderboardController podium, GameSounds sounds)
    {
        podium.firstWinVCamera!.SceneObject.AddComponent<PlayAudioEventOnEnable>().audioEvent = sounds.Win;
        podium.firstLoseVCamera!.SceneObject.AddComponent<PlayAudioEventOnEnable>().audioEvent = sounds.Lose;
    }
}
