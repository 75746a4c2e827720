using System.Numerics;
using Sprintfield.Engine;
using Sprintfield.Engine.Rendering;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The shop picture of a hat or an accessory: its primitive parts seen from the front, fitted into a square with a
/// margin, the nearer parts over the farther, each shaded lighter towards its top. Painted on first use, 2 x 2
/// samples a pixel so the edges come out smooth.
/// </summary>
internal static class ItemIcon
{
    private const int Size = 128;
    private const float Margin = 0.12f;
    private const int Samples = 2;

    public static Sprite Of(SceneObject template)
    {
        var texture = new Texture(template.Name + " Icon", Size, Size, () => Paint(template));
        return new Sprite(texture, name: template.Name);
    }

    private static byte[] Paint(SceneObject template)
    {
        var shapes = Shapes(template);
        var (min, max) = Bounds(shapes);
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        var centre = (min + max) / 2;
        var scale = extent / (1 - 2 * Margin);
        var image = new PixelImage(Size, Size);
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var sum = Vector4.Zero;
                for (var sample = 0; sample < Samples * Samples; sample++)
                {
                    var u = (column + (sample % Samples + 0.5f) / Samples) / Size - 0.5f;
                    var v = 0.5f - (row + (sample / Samples + 0.5f) / Samples) / Size;
                    sum += ColorAt(shapes, centre + new Vector2(u, v) * scale);
                }
                var average = sum / (Samples * Samples);
                // Stored unpremultiplied: the colour of what was covered, the coverage as alpha.
                var covered = average.W > 0 ? new Vector3(average.X, average.Y, average.Z) / average.W : Vector3.Zero;
                image.SetPixel(column, row, new Color(covered.X, covered.Y, covered.Z, average.W));
            }
        }
        return image.Rgba;
    }

    // Nearest last, so it paints over the rest. Seen from the front, the runner's right is on the picture's left.
    private static List<Shape> Shapes(SceneObject template)
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < template.Transform.ChildCount; i++)
        {
            var part = template.Transform.GetChild(i);
            if (part.SceneObject.GetComponent<MeshFilter>()?.SharedMesh is not { } mesh || part.SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material) continue;
            var kind = ShapeOf(mesh);
            var position = part.LocalPosition;
            var size = part.LocalScale;
            var half = kind is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? new Vector2(size.X / 2, size.Y) : new Vector2(size.X / 2, size.Y / 2);
            shapes.Add(new Shape(kind, new Vector2(-position.X, position.Y), half, position.Z + size.Z / 2, material.Color));
        }
        shapes.Sort((a, b) => a.Front.CompareTo(b.Front));
        return shapes;
    }

    private static PrimitiveShape ShapeOf(Mesh mesh)
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            if (ReferenceEquals(PrimitiveMeshes.Get(shape), mesh)) return shape;
        }
        return PrimitiveShape.Box;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(List<Shape> shapes)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in shapes)
        {
            min = Vector2.Min(min, shape.Centre - shape.Half);
            max = Vector2.Max(max, shape.Centre + shape.Half);
        }
        return shapes.Count == 0 ? (-Vector2.One, Vector2.One) : (min, max);
    }

    private static Vector4 ColorAt(List<Shape> shapes, Vector2 at)
    {
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var shape = shapes[i];
            var local = (at - shape.Centre) / shape.Half;
            if (!shape.Covers(local)) continue;
            // Lighter towards the top, as under the sun.
            var light = 0.8f + 0.25f * local.Y;
            return new Vector4(shape.Color.R * light, shape.Color.G * light, shape.Color.B * light, 1);
        }
        return Vector4.Zero;
    }

    /// <summary>A part as seen from the front: its kind, centre and half size in the picture, how far forward it reaches, its colour.</summary>
    private readonly record struct Shape(PrimitiveShape Kind, Vector2 Centre, Vector2 Half, float Front, Color Color)
    {
        /// <summary>Whether a point, in units of the half size from the centre, is on the part.</summary>
        public bool Covers(Vector2 local)
        {
            if (MathF.Abs(local.X) > 1 || MathF.Abs(local.Y) > 1) return false;
            switch (Kind)
            {
                case PrimitiveShape.Sphere:
                    return local.LengthSquared() <= 1;
                case PrimitiveShape.Capsule:
                    // Round ends as tall as the capsule is wide.
                    var cap = Half.X / Half.Y;
                    var y = MathF.Max(0, MathF.Abs(local.Y) - (1 - cap)) / cap;
                    return local.X * local.X + y * y <= 1;
                default:
                    return true;
            }
        }
    }
}
