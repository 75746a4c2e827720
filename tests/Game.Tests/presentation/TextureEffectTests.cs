/*
 * Checks two effects that animate a material's main texture: AnimatedMaterialByOffset, which
 * scrolls it, and AnimatedMaterialByTiles, which steps through it as a flipbook. Scroller and
 * Flipbook put the effect on an inactive object with the shared test material and activate it once
 * it is wired. The tests then run frames at 60 a second and read the offset and scale back from
 * that material.
 */
using System.Numerics;
using Kelto.Animation.Tween;
using Kelto.Effects;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Testing;

namespace Sprintfield.Game.Tests.Presentation;

public sealed class TextureEffectTests : IDisposable
{
    private readonly CoreTestWorld test = new();
    /// <summary>
    /// Shared by the renderers of a test, so what an effect writes can be read here without asking
    /// the renderer.
    /// </summary>
    private readonly Material material = new(Color.White, "Arrows");

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(30, 0.25f)]   // half a second at half a texture a second
    [InlineData(90, 0.75f)]
    [InlineData(121, 0.00833f)] // just past two seconds: once round, back at the start
    [InlineData(150, 0.25f)]
    public void A_scrolling_texture_moves_at_its_speed_and_wraps(int frames, float x)
    {
        var scroller = Scroller(new Vector2(0.5f, 0), EaseType.Linear, Vector2.Zero);

        test.Frames(frames);

        Assert.Equal(x, scroller.Offset.X, 3);
        Assert.Equal(new Vector2(x, 0), material.GetTextureOffset(Material.MainTextureName), new Near(1e-3f));
    }

    [Fact]
    public void A_texture_scrolling_backwards_stays_within_zero_to_one_and_is_eased_on_the_way_to_the_material()
    {
        var scroller = Scroller(new Vector2(-0.5f, 0.25f), EaseType.SimpleSmoothStart, new Vector2(0.1f, 0));

        test.Frames(30);

        // Half a second moves x from 0.1 by -0.25 to -0.15, which wraps to 0.85; y goes from 0 to
        // 0.125. Offset holds this value before easing.
        Assert.Equal(new Vector2(0.85f, 0.125f), scroller.Offset, new Near(1e-3f));
        // SimpleSmoothStart squares the progress, so the material gets about 0.7225 and 0.0156.
        Assert.Equal(new Vector2(0.85f * 0.85f, 0.125f * 0.125f), material.GetTextureOffset(Material.MainTextureName), new Near(1e-3f));
    }

    [Fact]
    public void Every_renderer_sharing_the_material_scrolls_and_destroying_the_effect_puts_the_texture_back()
    {
        var scroller = Scroller(new Vector2(0.5f, 0), EaseType.Linear, new Vector2(0.1f, 0.2f));
        var twin = new SceneObject("Twin", test.World.Scenes.ActiveScene).AddComponent<MeshRenderer>();
        twin.SharedMaterial = material;
        test.Frames(30);
        // The twin has no effect of its own and moves through the shared material: x is 0.1 +
        // 0.25, and y has no speed.
        Assert.Equal(new Vector2(0.35f, 0.2f), twin.SharedMaterial.GetTextureOffset(Material.MainTextureName), new Near(1e-3f));

        SceneObject.DestroyNow(scroller.SceneObject);

        // The texture returns to the effect's initialOffset, not to zero.
        Assert.Equal(new Vector2(0.1f, 0.2f), material.GetTextureOffset(Material.MainTextureName));
    }

    /// <summary>
    /// A tile lasts two frames, so the odd counts fall in the middle of one: 11 frames are 5.5
    /// tiles and show index 5. With 4 columns and 16 rows, index 5 is column 1 of row 1, so x = 1/4
    /// and y = 1 - 2/16 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(11, 5, 0.25f, 0.875f)]   // frame 5: the second tile of the second row from the top
    [InlineData(129, 0, 0f, 0.9375f)]    // frame 64 of 64 tiles wraps to the first
    [InlineData(1, 0, 0f, 0.9375f)]
    [InlineData(9, 4, 0f, 0.875f)]       // frame 4: the first tile of the second row
    public void A_flipbook_shows_its_tiles_row_by_row_from_the_top_left(int frames, int index, float x, float y)
    {
        var flipbook = Flipbook(_ => { });

        test.Frames(frames);

        Assert.Equal(index, flipbook.Index);
        Assert.Equal(new Vector2(x, y), material.GetTextureOffset(Material.MainTextureName), Near.Default);
        Assert.Equal(new Vector2(0.25f, 0.0625f), material.GetTextureScale(Material.MainTextureName));
    }

    [Fact]
    public void A_flipbook_of_no_tiles_says_so_and_leaves_the_texture_alone()
    {
        // No columns means no tile width to compute. The effect must log this and leave the scale
        // at one.
        Flipbook(f => f.uvAnimationTileX = 0);

        test.Frames(5);

        Assert.Equal(Vector2.One, material.GetTextureScale(Material.MainTextureName));
        Assert.Contains(test.Texts, line => line.Contains("cannot cut its texture into 0 x 16 tiles", StringComparison.Ordinal));
    }

    /// <summary>
    /// The wire callback runs before activation, so it can replace the default grid of 4 x 16
    /// tiles.
    /// </summary>
    private AnimatedMaterialByTiles Flipbook(Action<AnimatedMaterialByTiles> wire)
    {
        var obj = new SceneObject("Flame", test.World.Scenes.ActiveScene);
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        var flipbook = obj.AddComponent<AnimatedMaterialByTiles>();
        flipbook.rendererComponent = renderer;
        wire(flipbook);
        obj.SetActive(true);
        return flipbook;
    }

    private AnimatedMaterialByOffset Scroller(Vector2 speed, EaseType ease, Vector2 initial)
    {
        var obj = new SceneObject("Booster Arrows", test.World.Scenes.ActiveScene);
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        var scroller = obj.AddComponent<AnimatedMaterialByOffset>();
        scroller.rendererComponent = renderer;
        scroller.offsetSpeed = speed;
        scroller.easeType = ease;
        scroller.initialOffset = initial;
        obj.SetActive(true);
        return scroller;
    }
}
