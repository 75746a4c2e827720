/*
 * Checks the built-in meshes: each has its expected size centred on the origin, consistent data,
 * unit normals, texture coordinates from 0 to 1, and triangles that face outwards.
 */
using System.Numerics;
using Sprintfield.Engine.Rendering;

namespace Sprintfield.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Capsule and cylinder are 2 high and 1 across; the plane is flat, so its height is 0. A new
    /// shape needs a row here, whereas Shapes below picks it up from the enum.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> Sizes => new()
    {
        { PrimitiveShape.Box, new Vector3(1, 1, 1) },
        { PrimitiveShape.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveShape.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveShape.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveShape.Plane, new Vector3(10, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachShapeHasItsSizeAboutTheOrigin(PrimitiveShape shape, Vector3 size)
    {
        var bounds = PrimitiveMeshes.Get(shape).Bounds;

        Assert.True(Vector3.Distance(size, bounds.Size) < 1e-4f, $"{shape}: {bounds.Size}");
        Assert.True(bounds.Center.Length() < 1e-4f, $"{shape}: centred at {bounds.Center}");
    }

    public static TheoryData<PrimitiveShape> Shapes => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwardsTheWayItsNormalsSay(PrimitiveShape shape)
    {
        var mesh = PrimitiveMeshes.Get(shape);
        // Comes first because the loop below uses the triangle indices without checking them.
        Assert.Null(mesh.FindProblem());
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
        Assert.All(mesh.Uvs, uv => Assert.True(uv is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{shape}: uv {uv}"));

        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Triangles[i], mesh.Triangles[i + 1], mesh.Triangles[i + 2]);
            // This points to the side from which the corners run clockwise, and its length is
            // twice the triangle's area, so a length near 0 means a collapsed triangle.
            var front = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            Assert.True(front.Length() > 1e-7f, $"{shape}: triangle {i / 3} has no area");
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // Only the same side is asked for, not the same direction, as the vertex normals of a
            // rounded shape lean away from the flat face.
            Assert.True(Vector3.Dot(front, normals) > 0, $"{shape}: triangle {i / 3} faces inwards");
            // Winding and normals could both be reversed and still agree. The closed shapes
            // surround the origin, so there the direction to the triangle's middle settles which
            // way is out. The plane passes through the origin, where that product would be 0.
            if (shape != PrimitiveShape.Plane)
            {
                var centre = (v[a] + v[b] + v[c]) / 3;
                Assert.True(Vector3.Dot(front, centre) > 0, $"{shape}: triangle {i / 3} faces the centre");
            }
        }
    }
}
