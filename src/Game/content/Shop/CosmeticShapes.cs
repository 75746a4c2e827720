using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Game.Content;

/// <summary>
/// Hats and accessories are templates of primitives placed in the head's hat node (its origin on the crown of the
/// head; the head's centre is 0.18 below it, the eyes 0.14 below it and 0.15 in front). Parts are not turned, so an
/// icon can be painted from their placements (<see cref="ItemIcon"/>).
/// </summary>
internal static class CosmeticShapes
{
    public static SceneObject Root(Scene templates, string name) => new(name, templates);

    public static SceneObject Part(this SceneObject root, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject(root.Name + " Part", root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Get(shape);
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        return root;
    }

    public static Material Paint(byte r, byte g, byte b, string name) => new(Color.FromBytes(r, g, b), name);
}
