using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class PaletteTests : IDisposable
{
    private readonly CoreTestWorld world = new();
    private readonly MaterialPaletteSettings settings = new()
    {
        _palettes =
        [
            new MaterialPaletteSettings.Palette { name = "foggy", enableFog = true, fogColor = new Color(0.2f, 0.3f, 0.4f), fogDensity = 0.05f },
            new MaterialPaletteSettings.Palette { name = "clear" },
        ],
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_list_gives_no_palette(int index) => Assert.Null(settings.GetPalette(index));

    [Fact]
    public void A_palette_sets_the_scene_fog_and_one_without_fog_turns_it_off_keeping_colour_and_density()
    {
        var fog = world.World.Scenes.ActiveScene.RenderSettings;

        settings.UsePalette(settings.GetPalette(0));
        settings.UsePalette(settings.GetPalette(1));

        Assert.False(fog.FogEnabled);
        Assert.Equal((new Color(0.2f, 0.3f, 0.4f), 0.05f), (fog.FogColor, fog.FogDensity));
        Assert.Equal("clear", settings.CurrentPalette?.name);
        settings.UsePalette(null);
        Assert.Equal("clear", settings.CurrentPalette?.name);
    }
}
