/*
 * Checks that MaterialPaletteSettings can capture the look of two materials and the scene's fog as
 * a palette and put it back later. The usual path is to set up a state, take it with Capture,
 * change the state by hand and call UsePalette, then read the materials and fog. The change in
 * between matters: without it, values left over from the capture would pass for restored ones. The
 * last tests cover the checks made on capturing and on naming a material property.
 */
using System.Numerics;
using Kelto;
using Kelto.EditorGadgets;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;
using Sprintfield.Game.Tests.Core;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class PaletteTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    private readonly CoreTestWorld world = new();
    private readonly Material track = new(Color.White, "Track");
    private readonly Material walls = new(Color.White, "Walls");
    private readonly MaterialPaletteSettings settings = new();

    public PaletteTests()
    {
        settings._materials = [track, walls];
        // Tests reach into this list by position: index 0 is the colour and index 2 the emission
        // colour with its keyword, so a new entry belongs at the end.
        settings._properties =
        [
            new ShaderProperty { name = Material.ColorName, type = ShaderPropertyType.Color },
            new ShaderProperty { name = Material.MainTextureName, type = ShaderPropertyType.Texture },
            new ShaderProperty { name = Material.EmissionColorName, type = ShaderPropertyType.Color, controllingKeyword = MaterialSettings.KEYWORD_EMISSION, allowToToggleKeyword = true },
        ];
        // Comes after both lists are filled; a test that adds a property later calls it again
        // before using a palette.
        settings.OnGameAwake();
    }

    /// <summary>
    /// Looked up in the active scene on each use, so tests read and change the same fog that the
    /// palettes do.
    /// </summary>
    private RenderSettings Fog => world.World.Scenes.ActiveScene.RenderSettings;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_list_gives_no_palette(int index)
    {
        Capture("one", Red);
        Capture("two", Green);

        // Two palettes make 0 and 1 the valid indexes; -1 and 2 lie just outside either end.
        Assert.Null(settings.GetPalette(index));
    }

    [Fact]
    public void Each_palette_puts_back_the_materials_textures_keywords_and_fog_it_captured()
    {
        var stripes = new Texture("textures/stripes.png");
        track.MainTexture = stripes;
        walls.EnableKeyword(Material.EmissionKeyword);
        walls.SetColor(Material.EmissionColorId, Green);
        Fog.FogEnabled = true;
        Fog.FogColor = Green;
        Fog.FogDensity = 0.02f;
        // Capture sets only the two base colours itself, so textures, keyword, emission and fog
        // must be as wanted before this call.
        var glowing = Capture("glowing", Red);
        track.MainTexture = null;
        walls.DisableKeyword(Material.EmissionKeyword);
        Fog.FogColor = Red;
        var plain = Capture("plain", Green);

        settings.UsePalette(glowing);
        Assert.Equal((Red, Red, stripes), (track.Color, walls.Color, track.MainTexture));
        Assert.Equal((true, Green), (walls.IsKeywordEnabled(Material.EmissionKeyword), walls.Emission));
        Assert.Equal((true, Green, 0.02f), (Fog.FogEnabled, Fog.FogColor, Fog.FogDensity));

        settings.UsePalette("plain");
        Assert.Equal((Green, Green, null), (track.Color, walls.Color, track.MainTexture));
        // Emission reads black because the keyword is off; the stored emission colour is not what
        // turned black.
        Assert.Equal((false, Color.Black), (walls.IsKeywordEnabled(Material.EmissionKeyword), walls.Emission));
        Assert.Equal(Red, Fog.FogColor);
        // AddPalette returns the very object it puts in the list, in the order of capture.
        Assert.Same(plain, settings.Palettes[1]);
    }

    [Fact]
    public void A_palette_without_fog_turns_it_off_and_leaves_the_colour_and_density_as_they_were()
    {
        Fog.FogEnabled = true;
        Fog.FogColor = Green;
        Fog.FogDensity = 0.05f;
        var foggy = Capture("foggy", Red);
        Fog.FogEnabled = false;
        var clear = Capture("clear", Red);

        settings.UsePalette(foggy);
        // Using the foggy palette first puts the fog on, so this call has something to switch off.
        settings.UsePalette(clear);

        Assert.False(Fog.FogEnabled);
        Assert.Equal((Green, 0.05f), (Fog.FogColor, Fog.FogDensity));
    }

    [Fact]
    public void No_palette_or_an_unknown_name_changes_nothing()
    {
        var red = Capture("red", Red);
        track.Color = Green;

        // The cast picks the overload, as a bare null would fit both the palette and the name.
        settings.UsePalette((MaterialPaletteSettings.Palette?)null);
        // Names are matched by case, so "Red" does not find "red". After the removal below even
        // the exact name finds nothing; a match would turn the track red.
        settings.UsePalette("Red");
        settings.RemovePalette(red);
        settings.UsePalette("red");

        Assert.Equal(Green, track.Color);
    }

    // Captured with emission off: the palette wants the keyword off, so its emission colour is never written.
    [Theory]
    [InlineData(true, false, MaterialGlobalIlluminationFlags.EmissiveIsBlack)]
    [InlineData(false, true, MaterialGlobalIlluminationFlags.BakedEmissive)]
    public void A_keyword_wanted_off_is_switched_off_only_where_allowed_and_its_colour_is_never_written(
        bool toggleAllowed, bool keywordAfter, MaterialGlobalIlluminationFlags flagsAfter)
    {
        settings._properties[2].allowToToggleKeyword = toggleAllowed;
        walls.SetColor(Material.EmissionColorId, Red);
        var dark = Capture("dark", Color.White);
        // Now everything is set against the palette: keyword on, baked flag, another colour.
        // Whatever differs from this afterwards was done by UsePalette.
        walls.EnableKeyword(Material.EmissionKeyword);
        walls.GlobalIlluminationFlags = MaterialGlobalIlluminationFlags.BakedEmissive;
        walls.SetColor(Material.EmissionColorId, Green);

        settings.UsePalette(dark);

        Assert.Equal(keywordAfter, walls.IsKeywordEnabled(Material.EmissionKeyword));
        // The flag moves together with the keyword: where toggling is not allowed, both stay as
        // they were.
        Assert.Equal(flagsAfter, walls.GlobalIlluminationFlags);
        // GetColor reads the stored colour even with the keyword off, where Emission would give
        // black. Green in both rows shows that the captured red was not written.
        Assert.Equal(Green, walls.GetColor(Material.EmissionColorId));
    }

    [Fact]
    public void A_keyword_wanted_on_is_switched_on_with_baked_emission_and_its_colour_written()
    {
        walls.EnableKeyword(Material.EmissionKeyword);
        walls.SetColor(Material.EmissionColorId, Red);
        var glowing = Capture("glowing", Color.White);
        // Keyword, flag and colour are all turned away from the captured state, so each of the
        // three checks below needs a change made by UsePalette.
        walls.DisableKeyword(Material.EmissionKeyword);
        walls.GlobalIlluminationFlags = MaterialGlobalIlluminationFlags.EmissiveIsBlack;
        walls.SetColor(Material.EmissionColorId, Green);

        settings.UsePalette(glowing);

        Assert.True(walls.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.Equal(MaterialGlobalIlluminationFlags.BakedEmissive, walls.GlobalIlluminationFlags);
        // Needs both steps: with the keyword off this would read black, and without the write it
        // would be green.
        Assert.Equal(Red, walls.Emission);
    }

    /// <summary>
    /// The ending _ST stands for a texture's scale and offset, so it is accepted after _MainTex but
    /// not after _Color, which is no texture.
    /// </summary>
    [Theory]
    [InlineData("_MainTex", true)]
    [InlineData("_MainTex_ST", true)]
    [InlineData("_Color_ST", false)]
    [InlineData("_Unknown", false)]
    public void A_texture_property_and_its_scale_and_offset_are_names_a_vector_value_may_set(string name, bool set)
    {
        // Listing each name as a vector property, even the refused ones, leaves the material as
        // the only thing that can turn a name down.
        settings._properties.Add(new ShaderProperty { name = name, type = ShaderPropertyType.Vector });
        settings.OnGameAwake();
        var value = new Vector4(2, 3, 0.5f, 0.25f);
        // Built by hand instead of captured, so that it holds a value the track does not have yet.
        var palette = new MaterialPaletteSettings.Palette
        {
            materialsSettings = [new MaterialSettings { material = track, vectors = [new ShaderVectorParameterValue { property = name, value = value }] }],
        };

        settings.UsePalette(palette);

        Assert.Equal(set, track.GetVector(name) == value);
    }

    [Fact]
    public void A_value_whose_property_the_palettes_no_longer_handle_is_skipped()
    {
        var red = Capture("red", Red);
        track.Color = Green;
        // Takes away the colour property while the palette still carries its red value, which now
        // has no property to go with it.
        settings._properties.RemoveAt(0);

        settings.UsePalette(red);

        Assert.Equal(Green, track.Color);
    }

    [Fact]
    public void The_palettes_shader_variants_are_warmed_up_when_it_is_used()
    {
        var palette = Capture("warm", Red);
        // Attached after the capture, so UsePalette is the only call that can have warmed it up.
        palette.shaderVariants = new ShaderVariantCollection();
        palette.shaderVariants.Add(Shader.Lit, Material.EmissionKeyword);

        settings.UsePalette(palette);

        Assert.True(palette.shaderVariants.IsWarmedUp);
    }

    [Fact]
    public void Capturing_needs_materials()
    {
        settings._materials = [];

        var failure = Assert.Throws<AssertionException>(() => settings.AddPalette("empty"));

        // Only the start is compared, which leaves the rest of the message free to change.
        Assert.StartsWith("No materials in ", failure.Message);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("_EmissionColor", false)]
    [InlineData("_Glossiness", true)]
    public void A_named_material_property_must_be_one_the_renderers_material_has_unless_it_is_empty(string name, bool fails)
    {
        var renderer = new SceneObject("Pad").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = track;
        var parameter = new ShaderColorParameter { name = name };

        var failure = Record.Exception(() => parameter.AssertExists(renderer));

        // With no exception, failure is null and the type test gives false, which is what the rows
        // that should pass expect.
        Assert.Equal(fails, failure is AssertionException);
        if (fails) Assert.Equal("Track does not contain parameter named _Glossiness", failure!.Message);
        // An empty name stands for no parameter: it passes the check, but there is nothing to set
        // or read back.
        if (name.Length == 0) return;
        // Checking and writing are separate: Set does not repeat the check, so even _Glossiness,
        // refused above, is written and read back.
        parameter.Set(track, Red);
        Assert.Equal(Red, track.GetColor(name));
    }

    /// <summary>
    /// Paints both materials in one colour and then takes the palette, in that order, so the colour
    /// is part of it. The materials keep that colour afterwards; a test that wants to see it
    /// restored must change it first.
    /// </summary>
    private MaterialPaletteSettings.Palette Capture(string name, Color color)
    {
        track.Color = color;
        walls.Color = color;
        return settings.AddPalette(name);
    }
}
