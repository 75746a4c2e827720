using System.Numerics;

namespace Sprintfield.Engine.Rendering;

/// <summary>
/// The shared meshes of the primitive shapes, made once per process. Every renderer of a shape draws the same
/// mesh: never edit one in place; take a <see cref="Mesh.Copy"/>.
/// </summary>
public static class PrimitiveMeshes
{
    // Fine enough for smooth shading at game sizes and no finer: a software renderer pays for every small triangle.
    private const int Slices = 12;
    private const int SphereRings = 8;
    private const int CapRings = 3;

    private static readonly Mesh[] Meshes = Build();

    public static Mesh Get(PrimitiveShape shape) => Meshes[(int)shape];

    private static Mesh[] Build()
    {
        var meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
        meshes[(int)PrimitiveShape.Box] = Box();
        meshes[(int)PrimitiveShape.Sphere] = LatheGeometry.Build("Sphere", [.. LatheGeometry.Arc(0.5f, 0, 90, -90, SphereRings)], Slices);
        meshes[(int)PrimitiveShape.Capsule] = LatheGeometry.Build(
            "Capsule",
            [.. LatheGeometry.Arc(0.5f, 0.5f, 90, 0, CapRings), .. LatheGeometry.Arc(0.5f, -0.5f, 0, -90, CapRings)],
            Slices);
        meshes[(int)PrimitiveShape.Cylinder] = LatheGeometry.Build(
            "Cylinder",
            [
                (0, 1, Vector2.UnitY), (0.5f, 1, Vector2.UnitY),
                (0.5f, 1, Vector2.UnitX), (0.5f, -1, Vector2.UnitX),
                (0.5f, -1, -Vector2.UnitY), (0, -1, -Vector2.UnitY),
            ],
            Slices);
        meshes[(int)PrimitiveShape.Plane] = Quads("Plane", 10, 0, [(Vector3.UnitY, Vector3.UnitZ)]);
        return meshes;
    }

    private static Mesh Box() => Quads("Box", 1, 0.5f,
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
    ]);

    /// <summary>
    /// One square face per entry, <paramref name="size"/> across, <paramref name="distance"/> from the centre along
    /// its normal. Up is the face's texture v as seen from outside.
    /// </summary>
    private static Mesh Quads(string name, float size, float distance, (Vector3 Normal, Vector3 Up)[] faces)
    {
        var vertices = new Vector3[faces.Length * 4];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[faces.Length * 6];
        var half = size / 2;
        for (var f = 0; f < faces.Length; f++)
        {
            var (normal, up) = faces[f];
            // Right as seen by someone in front of the face looking at it (left-handed: up x forward).
            var right = Vector3.Cross(up, -normal);
            var centre = normal * distance;
            var first = f * 4;
            vertices[first] = centre - right * half - up * half;
            vertices[first + 1] = centre - right * half + up * half;
            vertices[first + 2] = centre + right * half + up * half;
            vertices[first + 3] = centre + right * half - up * half;
            uvs[first] = new Vector2(0, 0);
            uvs[first + 1] = new Vector2(0, 1);
            uvs[first + 2] = new Vector2(1, 1);
            uvs[first + 3] = new Vector2(1, 0);
            for (var i = 0; i < 4; i++) normals[first + i] = normal;
            // Lower left, upper left, upper right: clockwise seen from outside.
            triangles[f * 6] = first;
            triangles[f * 6 + 1] = first + 1;
            triangles[f * 6 + 2] = first + 2;
            triangles[f * 6 + 3] = first;
            triangles[f * 6 + 4] = first + 2;
            triangles[f * 6 + 5] = first + 3;
        }
        var mesh = new Mesh(name) { Vertices = vertices, Normals = normals, Uvs = uvs, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
