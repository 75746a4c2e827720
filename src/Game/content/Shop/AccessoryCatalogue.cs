/*
 * Builds the accessories' catalogue. Build calls one method per item, which hangs primitive parts
 * under a new root in the templates scene, and Accessory wraps the finished root in a model that
 * takes its name and icon from it. The halo borrows the bead ring of HatCatalogue. The materials
 * are static, so a repeated Build would add new roots but reuse the same paints.
 */
using System.Numerics;
using Modules.Collection;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using static Sprintfield.Game.Content.CosmeticShapes;

namespace Sprintfield.Game.Content;

/// <summary>The accessories, worn with any hat: four for coins, one for videos, one arena reward.</summary>
internal static class AccessoryCatalogue
{
    private static readonly Material Lens = Paint(20, 20, 24, "Shades");
    private static readonly Material Clown = Paint(235, 30, 40, "Clown Nose");
    private static readonly Material Phones = Paint(250, 160, 40, "Headphones");
    private static readonly Material Wire = Paint(200, 200, 210, "Antenna");
    private static readonly Material Bulb = Paint(120, 240, 120, "Antenna Bulb");
    private static readonly Material Whiskers = Paint(90, 55, 30, "Moustache");
    private static readonly Material Glow = Paint(255, 236, 120, "Halo");

    public static ItemsCatalogueModel Build(Scene templates) => ShopCatalogueKit.Catalogue(
        ShopCatalogue.AccessoriesIndex,
        coins:
        [
            Accessory(1, Shades(templates)).Coins(150),
            Accessory(2, ClownNose(templates)).Coins(250),
            Accessory(3, Headphones(templates)).Coins(400),
            Accessory(4, Antenna(templates)).Coins(600),
        ],
        videos: [Accessory(5, Moustache(templates)).Videos(2)],
        rewards: [Accessory(6, HatCatalogue.Ring(Root(templates, "Halo"), Glow, 0.15f, 0.16f, 12, 0.05f)).ArenaReward()]);

    /// <summary>
    /// The root's name becomes the shop name. The icon is painted from the root's direct children,
    /// so a part nested deeper would be missing from the picture.
    /// </summary>
    private static AccessoryModel Accessory(int id, SceneObject template) =>
        new() { itemId = id, displayName = template.Name, icon = ItemIcon.Of(template), accessoryObject = template };

    /// <summary>
    /// The box reaches from 0.155 to 0.185 forward, just clear of the eyes at 0.15.
    /// </summary>
    private static SceneObject Shades(Scene templates) => Root(templates, "Shades")
        .Part(PrimitiveShape.Box, Lens, new Vector3(0, -0.14f, 0.17f), new Vector3(0.28f, 0.07f, 0.03f));

    private static SceneObject ClownNose(Scene templates) => Root(templates, "Clown Nose")
        .Part(PrimitiveShape.Sphere, Clown, new Vector3(0, -0.19f, 0.18f), new Vector3(0.08f));

    /// <summary>
    /// The band's ends, 0.19 out, are hidden inside the cups, which span 0.15 to 0.21 on each side.
    /// </summary>
    private static SceneObject Headphones(Scene templates) => Root(templates, "Headphones")
        .Part(PrimitiveShape.Box, Phones, new Vector3(0, 0.01f, 0), new Vector3(0.38f, 0.03f, 0.05f))
        .Part(PrimitiveShape.Sphere, Phones, new Vector3(-0.18f, -0.16f, 0), new Vector3(0.06f, 0.12f, 0.12f))
        .Part(PrimitiveShape.Sphere, Phones, new Vector3(0.18f, -0.16f, 0), new Vector3(0.06f, 0.12f, 0.12f));

    /// <summary>
    /// A cylinder's y scale is half its height: 0.1 stands the wire from 0 to 0.2, and the bulb,
    /// starting at 0.185, swallows its tip.
    /// </summary>
    private static SceneObject Antenna(Scene templates) => Root(templates, "Antenna")
        .Part(PrimitiveShape.Cylinder, Wire, new Vector3(0, 0.1f, 0), new Vector3(0.02f, 0.1f, 0.02f))
        .Part(PrimitiveShape.Sphere, Bulb, new Vector3(0, 0.22f, 0), new Vector3(0.07f));

    /// <summary>
    /// The tips start 0.055 out and the bar ends at 0.07, so they overlap and leave no gap.
    /// </summary>
    private static SceneObject Moustache(Scene templates) => Root(templates, "Moustache")
        .Part(PrimitiveShape.Box, Whiskers, new Vector3(0, -0.22f, 0.17f), new Vector3(0.14f, 0.03f, 0.02f))
        .Part(PrimitiveShape.Sphere, Whiskers, new Vector3(-0.08f, -0.23f, 0.17f), new Vector3(0.05f, 0.04f, 0.03f))
        .Part(PrimitiveShape.Sphere, Whiskers, new Vector3(0.08f, -0.23f, 0.17f), new Vector3(0.05f, 0.04f, 0.03f));
}
