/*
 * Checks the capsule mesh that CapsuleGeometry.Build makes, using one coarse capsule for both its
 * size and the direction its triangles face.
 */
using System.Numerics;
using Sprintfield.Desktop.Rendering;

namespace Sprintfield.Desktop.Tests.Rendering;

public class CapsuleGeometryTests
{
    private readonly MeshGeometry capsule = CapsuleGeometry.Build(slices: 12, ringsPerCap: 4);

    [Fact]
    public void IsTwoHighAndOneWideAboutTheOrigin()
    {
        var top = capsule.Positions.Max(p => p.Y);
        var bottom = capsule.Positions.Min(p => p.Y);
        // Distance from the Y axis, so 0.5 is the radius and the capsule is one wide.
        var widest = capsule.Positions.Max(p => new Vector2(p.X, p.Z).Length());

        Assert.Equal(1f, top, 1e-5f);
        Assert.Equal(-1f, bottom, 1e-5f);
        Assert.Equal(0.5f, widest, 1e-5f);
    }

    [Fact]
    public void EveryTriangleFacesOutwardsCounterClockwise()
    {
        // Indices are checked first, because the loop below uses them to look up positions and
        // normals.
        Assert.All(capsule.Indices, index => Assert.InRange(index, 0, capsule.Positions.Length - 1));
        Assert.All(capsule.Normals, normal => Assert.Equal(1f, normal.Length(), 1e-5f));
        for (var i = 0; i < capsule.Indices.Length; i += 3)
        {
            var (a, b, c) = (capsule.Indices[i], capsule.Indices[i + 1], capsule.Indices[i + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise; it
            // must agree with the summed vertex normals.
            var face = Vector3.Cross(capsule.Positions[b] - capsule.Positions[a], capsule.Positions[c] - capsule.Positions[a]);
            if (face.Length() < 1e-6f) continue; // the collapsed triangles at the poles
            var outward = capsule.Normals[a] + capsule.Normals[b] + capsule.Normals[c];
            Assert.True(Vector3.Dot(face, outward) > 0, $"triangle {i / 3} faces inwards");
        }
    }
}
