/*
 * Runs the real game through its arenas and checks that the colours on screen follow the current
 * arena's palette. Each pass picks an arena, requests a restart, lets the stage build, and records
 * the colours of the shared materials, the camera and the fog. The recorded looks are then
 * compared with one another. Because the materials outlive the game instance, the test ends by
 * applying the first palette again.
 */
using Kelto;
using Module.Stages;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Content;
using Sprintfield.Game.Tests.Race;

namespace Sprintfield.Game.Tests.Presentation;

/// <summary>The arenas' looks as the game builds and uses them.</summary>
public sealed class ArenaPaletteTests
{
    [Fact]
    public void Before_every_stage_the_current_arenas_palette_colours_the_track_walls_sky_and_fog_and_the_next_arena_puts_its_own_back()
    {
        using var game = new RaceGame();
        var palettes = game.Flow.materialPaletteSettings!;
        var arenas = game.Flow.allArenasModel!;
        var state = GameState.Instance!;
        var fog = game.World.Scenes.ActiveScene.RenderSettings;
        var camera = game.World.FindFirst<Camera>()!;
        var looks = new List<(Color Track, Color Walls, Color Sky, Color Fog, bool Glow)>();

        // The pass at -1 reaches no arena and leaves the arena index alone, which adds one look to
        // those of the numbered arenas.
        for (var arena = -1; arena < arenas.ArenasCount; arena++)
        {
            state.ArenasReachedIndex = arena < 0 ? 0u : 1u;
            if (arena >= 0) arenas.CurrentArenaIndex = arena;
            GlobalMessagesHub.Instance.Dispatch(new RequestRestartGameMessage());
            // The restart has to take effect before the colours are read.
            game.Frames(2);

            var palette = palettes.GetPalette(arenas.CurrentArena.PaletteIndex)!;
            Assert.Equal(palette.fogColor, fog.FogColor);
            Assert.Equal(ArenaPalettes.Sky.Color, camera.Background);
            looks.Add((SegmentKit.Surface.Color, SegmentKit.Post.Color, camera.Background, fog.FogColor, SegmentKit.Post.IsKeywordEnabled(Material.EmissionKeyword)));
        }

        // There is one look more than there are arenas, so this also requires one palette more
        // than arenas.
        Assert.Equal(palettes.Palettes.Count, looks.Count);
        Assert.Equal(looks.Count, looks.Select(look => (look.Track, look.Walls, look.Sky, look.Fog)).Distinct().Count());
        // Five looks are expected, and only the last one has glowing walls; the four before it
        // show that the keyword stays off for them.
        Assert.Equal([false, false, false, false, true], looks.Select(look => look.Glow));
        // The materials are the process's: the next test starts from the first arena's look.
        palettes.UsePalette(palettes.GetPalette(0));
    }
}
