/*
 * Builds the hats' catalogue from templates of primitive parts. Build runs one method per hat,
 * each making a root in the templates scene and chaining parts onto it; Part returns the root, not
 * the new part, so the parts end up as siblings. Hat then wraps the root in a model, and the price
 * or reward is attached last. Ring serves the laurel wreath here and the halo among the
 * accessories. Heights are measured from the crown of the head, so a negative y sits down over it.
 */
using System.Numerics;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using static Sprintfield.Game.Content.CosmeticShapes;

namespace Sprintfield.Game.Content;

/// <summary>The hats: seven for coins, from a beanie to a party cone; two for videos; two arena rewards.</summary>
internal static class HatCatalogue
{
    private static readonly Material Wool = Paint(230, 70, 80, "Beanie");
    private static readonly Material Snow = Paint(250, 250, 250, "Snow");
    /// <summary>
    /// Shared with the propeller's blade, so a new colour here changes both hats and their icons.
    /// </summary>
    private static readonly Material Denim = Paint(40, 90, 170, "Cap");
    private static readonly Material Khaki = Paint(196, 170, 110, "Bucket Hat");
    private static readonly Material Felt = Paint(35, 35, 40, "Top Hat");
    private static readonly Material Ribbon = Paint(200, 40, 50, "Ribbon");
    private static readonly Material Leather = Paint(140, 90, 50, "Cowboy Hat");
    private static readonly Material DarkLeather = Paint(80, 50, 30, "Hat Band");
    private static readonly Material Pink = Paint(245, 110, 180, "Party Pink");
    private static readonly Material Lemon = Paint(255, 220, 60, "Party Yellow");
    private static readonly Material Steel = Paint(160, 168, 180, "Steel");
    private static readonly Material Ivory = Paint(240, 232, 205, "Ivory");
    private static readonly Material Leaf = Paint(70, 160, 70, "Laurel");
    private static readonly Material Gold = Paint(250, 196, 40, "Gold");
    private static readonly Material Ruby = Paint(210, 30, 60, "Ruby");

    /// <summary>
    /// Ids run on through the three lists, 1 to 11, without a repeat. They need to be unique only
    /// within this catalogue, as the accessories count from 1 too: ShopAssets.ArenaRewards picks
    /// the catalogue first, then the first item with the id.
    /// </summary>
    public static ItemsCatalogueModel Build(Scene templates) => ShopCatalogueKit.Catalogue(
        ShopCatalogue.HatsIndex,
        coins:
        [
            Hat(1, Beanie(templates)).Coins(100),
            Hat(2, Cap(templates)).Coins(150),
            Hat(3, BucketHat(templates)).Coins(250),
            Hat(4, TopHat(templates)).Coins(350),
            Hat(5, CowboyHat(templates)).Coins(500),
            Hat(6, ChefHat(templates)).Coins(700),
            Hat(7, PartyCone(templates)).Coins(900),
        ],
        videos: [Hat(8, PropellerCap(templates)).Videos(2), Hat(9, VikingHelmet(templates)).Videos(3)],
        rewards: [Hat(10, LaurelWreath(templates)).ArenaReward(), Hat(11, GoldenCrown(templates)).ArenaReward()]);

    /// <summary>
    /// The model and the icon hold the same template, so a part moved before the icon is first
    /// painted shows in the picture too.
    /// </summary>
    private static HatModel Hat(int id, SceneObject template) =>
        new() { itemId = id, displayName = template.Name, icon = ItemIcon.Of(template), hatObject = template };

    private static SceneObject Beanie(Scene templates) => Root(templates, "Beanie")
        .Part(PrimitiveShape.Sphere, Wool, new Vector3(0, -0.04f, 0), new Vector3(0.37f, 0.2f, 0.37f))
        .Part(PrimitiveShape.Sphere, Snow, new Vector3(0, 0.07f, 0), new Vector3(0.09f));

    /// <summary>
    /// The peak runs from 0.12 to 0.28 forward and the dome ends at 0.18, so its back edge is
    /// buried in the dome.
    /// </summary>
    private static SceneObject Cap(Scene templates) => Root(templates, "Cap")
        .Part(PrimitiveShape.Sphere, Denim, new Vector3(0, -0.04f, 0), new Vector3(0.36f, 0.16f, 0.36f))
        .Part(PrimitiveShape.Box, Denim, new Vector3(0, -0.06f, 0.2f), new Vector3(0.26f, 0.02f, 0.16f));

    private static SceneObject BucketHat(Scene templates) => Root(templates, "Bucket Hat")
        .Part(PrimitiveShape.Cylinder, Khaki, new Vector3(0, 0.02f, 0), new Vector3(0.32f, 0.07f, 0.32f))
        .Part(PrimitiveShape.Cylinder, Khaki, new Vector3(0, -0.05f, 0), new Vector3(0.48f, 0.012f, 0.48f));

    /// <summary>
    /// The ribbon is 0.01 wider than the crown it circles. At equal width their surfaces would
    /// coincide, and the icon, which draws by how far forward a part reaches, could not tell which
    /// goes on top.
    /// </summary>
    private static SceneObject TopHat(Scene templates) => Root(templates, "Top Hat")
        .Part(PrimitiveShape.Cylinder, Felt, new Vector3(0, -0.04f, 0), new Vector3(0.42f, 0.01f, 0.42f))
        .Part(PrimitiveShape.Cylinder, Felt, new Vector3(0, 0.1f, 0), new Vector3(0.26f, 0.14f, 0.26f))
        .Part(PrimitiveShape.Cylinder, Ribbon, new Vector3(0, 0, 0), new Vector3(0.27f, 0.025f, 0.27f));

    /// <summary>
    /// The brim is wider across (0.62) than from front to back (0.52), which makes it oval; the
    /// band keeps the crown's proportions, 0.01 larger each way.
    /// </summary>
    private static SceneObject CowboyHat(Scene templates) => Root(templates, "Cowboy Hat")
        .Part(PrimitiveShape.Cylinder, Leather, new Vector3(0, -0.04f, 0), new Vector3(0.62f, 0.012f, 0.52f))
        .Part(PrimitiveShape.Cylinder, Leather, new Vector3(0, 0.05f, 0), new Vector3(0.28f, 0.09f, 0.26f))
        .Part(PrimitiveShape.Cylinder, DarkLeather, new Vector3(0, 0, 0), new Vector3(0.29f, 0.02f, 0.27f));

    /// <summary>
    /// The puff starts at 0.04, below the band's top at 0.09, so the two join without a gap.
    /// </summary>
    private static SceneObject ChefHat(Scene templates) => Root(templates, "Chef Hat")
        .Part(PrimitiveShape.Cylinder, Snow, new Vector3(0, 0.02f, 0), new Vector3(0.32f, 0.07f, 0.32f))
        .Part(PrimitiveShape.Sphere, Snow, new Vector3(0, 0.16f, 0), new Vector3(0.42f, 0.24f, 0.42f));

    // A cone of shrinking rings, striped, with a bobble on top.
    private static SceneObject PartyCone(Scene templates) => Root(templates, "Party Cone")
        .Part(PrimitiveShape.Cylinder, Pink, new Vector3(0, 0, 0), new Vector3(0.26f, 0.04f, 0.26f))
        .Part(PrimitiveShape.Cylinder, Lemon, new Vector3(0, 0.08f, 0), new Vector3(0.19f, 0.04f, 0.19f))
        .Part(PrimitiveShape.Cylinder, Pink, new Vector3(0, 0.16f, 0), new Vector3(0.12f, 0.04f, 0.12f))
        .Part(PrimitiveShape.Cylinder, Lemon, new Vector3(0, 0.23f, 0), new Vector3(0.06f, 0.03f, 0.06f))
        .Part(PrimitiveShape.Sphere, Snow, new Vector3(0, 0.28f, 0), new Vector3(0.07f));

    /// <summary>
    /// The shaft rises from 0.03, just inside the dome's top at 0.04, to 0.11, where the blade is
    /// centred on its tip.
    /// </summary>
    private static SceneObject PropellerCap(Scene templates) => Root(templates, "Propeller Cap")
        .Part(PrimitiveShape.Sphere, Lemon, new Vector3(0, -0.04f, 0), new Vector3(0.36f, 0.16f, 0.36f))
        .Part(PrimitiveShape.Cylinder, Steel, new Vector3(0, 0.07f, 0), new Vector3(0.02f, 0.04f, 0.02f))
        .Part(PrimitiveShape.Box, Denim, new Vector3(0, 0.11f, 0), new Vector3(0.36f, 0.01f, 0.05f));

    /// <summary>
    /// Each horn spans 0.17 to 0.23 sideways, so its inner edge sinks into the dome, whose side is
    /// at 0.19.
    /// </summary>
    private static SceneObject VikingHelmet(Scene templates) => Root(templates, "Viking Helmet")
        .Part(PrimitiveShape.Sphere, Steel, new Vector3(0, -0.03f, 0), new Vector3(0.38f, 0.22f, 0.38f))
        .Part(PrimitiveShape.Capsule, Ivory, new Vector3(-0.2f, 0.06f, 0), new Vector3(0.06f, 0.08f, 0.06f))
        .Part(PrimitiveShape.Capsule, Ivory, new Vector3(0.2f, 0.06f, 0), new Vector3(0.06f, 0.08f, 0.06f));

    private static SceneObject LaurelWreath(Scene templates) => Ring(Root(templates, "Laurel Wreath"), Leaf, 0.17f, -0.03f, 10, 0.07f);

    private static SceneObject GoldenCrown(Scene templates)
    {
        // The band is 0.1 tall, from -0.05 to 0.05, with a radius of 0.17.
        var crown = Root(templates, "Golden Crown").Part(PrimitiveShape.Cylinder, Gold, new Vector3(0, 0, 0), new Vector3(0.34f, 0.05f, 0.34f));
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees from the front: i = 1 gives x = 0.13 and z = 0.075.
            var angle = i * MathF.PI / 3;
            // The points start at 0.04, 0.01 below the band's top, so they stand in it. They are
            // moved round the circle but not turned, since the icon reads only position and scale.
            crown.Part(PrimitiveShape.Box, Gold, new Vector3(0.15f * MathF.Sin(angle), 0.08f, 0.15f * MathF.Cos(angle)), new Vector3(0.05f, 0.08f, 0.05f));
        }
        // Centred on the band's front surface, the stone is half sunk. It reaches 0.195 forward,
        // farther than the band or the points, so the icon draws it over them.
        return crown.Part(PrimitiveShape.Sphere, Ruby, new Vector3(0, 0.01f, 0.17f), new Vector3(0.05f));
    }

    /// <summary>Beads of one colour round the head, in a level ring.</summary>
    internal static SceneObject Ring(SceneObject root, Material material, float radius, float height, int beads, float beadSize)
    {
        // With no beads the loop is skipped, so nothing is divided by zero and the root comes back
        // as it was.
        for (var i = 0; i < beads; i++)
        {
            // The product is already a float when divided, so no step is lost to integer division.
            // Bead 0 is at the front; with 10 beads the next is 36 degrees round.
            var angle = i * 2 * MathF.PI / beads;
            root.Part(PrimitiveShape.Sphere, material, new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle)), new Vector3(beadSize));
        }
        // The caller's own root, so further parts can be chained on.
        return root;
    }
}
