/*
 * Fills the three cosmetic lists from one entry point, Fill, which pairs each item's id, name and
 * price with what it looks like. For a hat or an accessory, a builder method makes an empty root
 * in the world's template scene and hangs primitives under it through Part; the model then keeps
 * that root as its object. A skin has no scene object, just a texture made from a path. The lists
 * belong to the caller and are only added to here, and the materials are static, so they outlive
 * any one world passed in.
 */
using System.Numerics;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The cosmetic items the rivals are dressed from until the shop brings its own: three hats, three skins and three
/// accessories, each at a cheap, a middle and a dear price, so the rivals wear the cheap ones most. Hats and
/// accessories are built from primitives in the head's hat node (its origin on the crown of the head).
/// </summary>
public static class RivalCatalogue
{
    /// <summary>
    /// One material serves each item: both parts of the beanie use Wool, so changing its colour at
    /// run time recolours them together.
    /// </summary>
    private static readonly Material Wool = new(Color.FromBytes(230, 70, 80), "Beanie");
    private static readonly Material Denim = new(Color.FromBytes(40, 90, 170), "Cap");
    private static readonly Material Felt = new(Color.FromBytes(35, 35, 40), "Top Hat");
    private static readonly Material Lens = new(Color.FromBytes(20, 20, 24), "Shades");
    private static readonly Material Wire = new(Color.FromBytes(200, 200, 210), "Antenna");
    private static readonly Material Bulb = new(Color.FromBytes(120, 240, 120), "Antenna Bulb");
    private static readonly Material Phones = new(Color.FromBytes(250, 160, 40), "Headphones");

    /// <summary>
    /// Appends without clearing or looking for existing ids, so a second call on the same lists
    /// would build the templates again and leave two entries for each id. Ids are unique only
    /// within their own list: 1 is the Beanie, the Stripes and the Shades.
    /// </summary>
    public static void Fill(World world, AllHatsModel hats, AllSkinsModel skins, AllAccessoriesModel accessories)
    {
        var templates = world.Scenes.Templates;
        hats.items.Add(Hat(1, "Beanie", 100, Beanie(templates)));
        hats.items.Add(Hat(2, "Cap", 200, Cap(templates)));
        hats.items.Add(Hat(3, "Top Hat", 300, TopHat(templates)));
        skins.items.Add(Skin(1, "Stripes", 100, "textures/skin-stripes.png"));
        skins.items.Add(Skin(2, "Dots", 200, "textures/skin-dots.png"));
        skins.items.Add(Skin(3, "Checks", 300, "textures/skin-checks.png"));
        accessories.items.Add(Accessory(1, "Shades", 100, Shades(templates)));
        accessories.items.Add(Accessory(2, "Antenna", 250, Antenna(templates)));
        accessories.items.Add(Accessory(3, "Headphones", 400, Headphones(templates)));
    }

    private static HatModel Hat(int id, string name, int price, SceneObject template) =>
        new() { id = id, itemName = name, coinsPrice = price, hatObject = template };

    private static SkinModel Skin(int id, string name, int price, string texture) =>
        new() { id = id, itemName = name, coinsPrice = price, skinTexture = new Texture(texture) };

    private static AccessoryModel Accessory(int id, string name, int price, SceneObject template) =>
        new() { id = id, itemName = name, coinsPrice = price, accessoryObject = template };

    private static SceneObject Beanie(Scene templates)
    {
        var root = new SceneObject("Beanie", templates);
        Part(root, new Vector3(0, -0.04f, 0), new Vector3(0.37f, 0.2f, 0.37f), PrimitiveShape.Sphere, Wool);
        Part(root, new Vector3(0, 0.07f, 0), new Vector3(0.09f), PrimitiveShape.Sphere, Wool);
        return root;
    }

    private static SceneObject Cap(Scene templates)
    {
        var root = new SceneObject("Cap", templates);
        Part(root, new Vector3(0, -0.04f, 0), new Vector3(0.36f, 0.16f, 0.36f), PrimitiveShape.Sphere, Denim);
        // The peak is pushed towards +Z, the side the face is on, as with the shades; a negative Z
        // would turn the cap backwards.
        Part(root, new Vector3(0, -0.06f, 0.2f), new Vector3(0.26f, 0.02f, 0.16f), PrimitiveShape.Box, Denim);
        return root;
    }

    private static SceneObject TopHat(Scene templates)
    {
        var root = new SceneObject("Top Hat", templates);
        Part(root, new Vector3(0, -0.04f, 0), new Vector3(0.42f, 0.01f, 0.42f), PrimitiveShape.Cylinder, Felt);
        Part(root, new Vector3(0, 0.1f, 0), new Vector3(0.26f, 0.14f, 0.26f), PrimitiveShape.Cylinder, Felt);
        return root;
    }

    // In front of the eyes, which sit 0.14 below the hat node.
    private static SceneObject Shades(Scene templates)
    {
        var root = new SceneObject("Shades", templates);
        Part(root, new Vector3(0, -0.14f, 0.17f), new Vector3(0.28f, 0.07f, 0.03f), PrimitiveShape.Box, Lens);
        return root;
    }

    private static SceneObject Antenna(Scene templates)
    {
        var root = new SceneObject("Antenna", templates);
        Part(root, new Vector3(0, 0.1f, 0), new Vector3(0.02f, 0.1f, 0.02f), PrimitiveShape.Cylinder, Wire);
        Part(root, new Vector3(0, 0.22f, 0), new Vector3(0.07f), PrimitiveShape.Sphere, Bulb);
        return root;
    }

    private static SceneObject Headphones(Scene templates)
    {
        var root = new SceneObject("Headphones", templates);
        Part(root, new Vector3(0, 0.01f, 0), new Vector3(0.38f, 0.03f, 0.05f), PrimitiveShape.Box, Phones);
        // Mirrors the ear cups by the sign of X alone: 0.18 to either side, just inside the band's
        // half width of 0.19 (0.38 / 2). The scale stays positive for both, so neither mesh is
        // turned inside out.
        foreach (var side in new[] { -1f, 1f })
            Part(root, new Vector3(side * 0.18f, -0.16f, 0), new Vector3(0.06f, 0.12f, 0.12f), PrimitiveShape.Sphere, Phones);
        return root;
    }

    /// <summary>
    /// Position and scale are local to the root, which keeps its own transform untouched, so an
    /// item can be placed by its root and its parts follow.
    /// </summary>
    private static void Part(SceneObject root, Vector3 position, Vector3 scale, PrimitiveShape shape, Material material)
    {
        // Parts of one item share a name, such as "Beanie Part" twice, so a lookup by name can't
        // tell them apart.
        var part = new SceneObject(root.Name + " Part", root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
