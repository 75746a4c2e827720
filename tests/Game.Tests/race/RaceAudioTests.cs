using Kelto.Audio;
using Sprintfield.Game.Content;

namespace Sprintfield.Game.Tests.Race;

/// <summary>The race scene as wired: the menu and race music on their tracks, and what a whole stage is heard to play.</summary>
public class RaceAudioTests
{
    [Fact]
    public void Menu_music_gives_way_to_race_music_at_the_start_and_comes_back_with_the_menu()
    {
        using var game = new RaceGame(autoplay: true);
        var tracks = game.World.FindFirst<AudioController>()!.MusicSources;
        var (menu, race) = (tracks[SceneAudio.MenuTrack], tracks[SceneAudio.RaceTrack]);
        Assert.Equal("Menu Music", menu.Clip?.Name);
        Assert.True(menu.IsPlaying);

        Assert.True(game.RunUntil(() => game.StagesStarted == 1, 600));
        game.Frames(70); // the cross-fade takes a second of real time
        Assert.Equal("Race Music", race.Clip?.Name);
        Assert.Equal((0f, 0.7f, true), (menu.Volume, race.Volume, menu.IsPlaying));

        Assert.True(game.RunUntil(() => game.Restarts == 1, 60 * 90), "the autoplay finishes and continues");
        game.Frames(100); // the menu slides in for 0.4 s before its music is asked for
        Assert.Equal((0.8f, 0f), (menu.Volume, race.Volume));
    }

    [Fact]
    public void A_stage_is_heard_from_the_start_beeps_to_the_click_on_continue()
    {
        using var game = new RaceGame(autoplay: true);
        var pool = game.World.FindFirst<AudioController>()!.SoundSources;
        var heard = new HashSet<string>();

        Assert.True(game.RunUntil(() =>
        {
            foreach (var source in pool)
            {
                if (source.IsPlaying && source.Clip is { } clip) heard.Add(clip.Name);
            }
            return game.Restarts == 1;
        }, 60 * 90), "the autoplay finishes and continues");

        Assert.Superset(new HashSet<string> { "Stage Start", "Finish", "Coins", "Click" }, heard);
        Assert.True(heard.Contains("Win") ^ heard.Contains("Lose"), "one result sting: " + string.Join(", ", heard));
    }
}
