/*
 * Builds the skins' catalogue, which ShopCatalogue.Fill hands to the skins collection. Each entry
 * starts in Skin, directly for a picture from the content or through Painted for a computed
 * pattern. Coins, Videos or ArenaReward then writes the terms onto that same model, and
 * ShopCatalogueKit.Catalogue sorts the three arrays into categories.
 */
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>The skins: seven for coins (three from the content's pictures, the rest painted), two for videos, two arena rewards. A skin's icon is its pattern.</summary>
internal static class SkinCatalogue
{
    /// <summary>
    /// Ids 10 and 11 are also named in ShopCatalogue.ArenaRewardOrder, so renumber them in both
    /// places. The kit groups videos by count: Rainbow (2) and Starry Night (3) land in separate
    /// groups.
    /// </summary>
    public static ItemsCatalogueModel Build() => ShopCatalogueKit.Catalogue(
        ShopCatalogue.SkinsIndex,
        coins:
        [
            Skin(1, "Stripes", new Texture("textures/skin-stripes.png")).Coins(100),
            Skin(2, "Dots", new Texture("textures/skin-dots.png")).Coins(150),
            Skin(3, "Checks", new Texture("textures/skin-checks.png")).Coins(250),
            Painted(4, "Zigzag", SkinPattern.Zigzag(Color.FromBytes(255, 140, 30), Color.FromBytes(110, 50, 160), 6)).Coins(350),
            Painted(5, "Diamonds", SkinPattern.Diamonds(Color.FromBytes(30, 170, 160), Color.FromBytes(240, 250, 250), 5)).Coins(500),
            Painted(6, "Waves", SkinPattern.Waves(Color.FromBytes(30, 50, 120), Color.FromBytes(120, 200, 250), 6)).Coins(700),
            Painted(7, "Camo", SkinPattern.Blobs(Color.FromBytes(95, 110, 60), [Color.FromBytes(60, 75, 40), Color.FromBytes(150, 140, 90), Color.FromBytes(40, 45, 30)], 7)).Coins(900),
        ],
        videos:
        [
            Painted(8, "Rainbow", SkinPattern.Bands(Color.FromBytes(230, 60, 60), Color.FromBytes(250, 150, 40), Color.FromBytes(250, 220, 50),
                Color.FromBytes(80, 190, 80), Color.FromBytes(60, 130, 230), Color.FromBytes(140, 80, 200))).Videos(2),
            Painted(9, "Starry Night", SkinPattern.Stars(Color.FromBytes(20, 24, 70), Color.FromBytes(255, 230, 120), 4)).Videos(3),
        ],
        rewards:
        [
            Painted(10, "Lava", SkinPattern.Blobs(Color.FromBytes(110, 20, 15), [Color.FromBytes(250, 120, 20), Color.FromBytes(255, 200, 60)], 10)).ArenaReward(),
            Painted(11, "Gold Leaf", SkinPattern.Diamonds(Color.FromBytes(255, 215, 90), Color.FromBytes(220, 160, 30), 4)).ArenaReward(),
        ]);

    /// <summary>
    /// The name serves as both texture name and display name. Blobs get a fixed seed, so a skin's
    /// spots do not change between calls.
    /// </summary>
    private static SkinModel Painted(int id, string name, Func<System.Numerics.Vector2, Color> pattern) => Skin(id, name, SkinPattern.Paint(name, pattern));

    /// <summary>
    /// Icon and skin share one texture object, so a pattern is not painted twice.
    /// </summary>
    private static SkinModel Skin(int id, string name, Texture texture) =>
        new() { itemId = id, displayName = name, icon = new Sprite(texture, name: name), skinTexture = texture };
}
